namespace Orebound.Platform.Preferences;

/// <summary>What a readable preferences file held: the usable values, what had to be changed to use them, and the entries that could not be read.</summary>
internal sealed class PreferenceFileContents
{
    public Dictionary<string, PreferenceValue> Values { get; } = [];

    /// <summary>One phrase for each value changed or field passed over, for the log.</summary>
    public List<string> Mended { get; } = [];

    /// <summary>Each entry that could not be read, with why.</summary>
    public Dictionary<string, string> Unreadable { get; } = [];

    public bool IsWhole => Mended.Count == 0 && Unreadable.Count == 0;
}
