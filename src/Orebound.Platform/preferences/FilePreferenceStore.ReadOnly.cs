using Orebound.Platform.Logging;

namespace Orebound.Platform.Preferences;

public sealed partial class FilePreferenceStore
{
    /// <summary>
    /// The saved values as they stand, for a copy of the game that may show them but must not write them: the
    /// main file, else its backup, else nothing. Nothing on disk is touched, not even a damaged file.
    /// </summary>
    public static MemoryPreferenceStore ReadCopy(string path, GameLog log)
    {
        var full = Path.GetFullPath(path);
        foreach (var candidate in (ReadOnlySpan<string>)[full, full + ".bak"])
        {
            if (File.Exists(candidate) && TryRead(candidate, out var contents, out _, out _))
            {
                return new MemoryPreferenceStore(Usable(contents, null, out _), log);
            }
        }
        return new MemoryPreferenceStore(log);
    }
}
