using System.Text.Json;
using Orebound.Platform.Logging;
using Orebound.Platform.Storage;

namespace Orebound.Desktop.Window;

/// <summary>Reads and writes the window's settings file; a missing or damaged file means the defaults.</summary>
public sealed class DesktopSettingsFile(string path, GameLog log)
{
    /// <summary>The file holds one choice; anything much larger is not this program's.</summary>
    public const long MaxBytes = 64 * 1024;

    public string FilePath { get; } = path;

    /// <summary>False in a copy that must not write the running copy's files: its choices then last the session.</summary>
    public bool Writes { get; init; } = true;

    public DesktopSettings Load()
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return new DesktopSettings();
        }
        if (!RegularFile.TryReadAllBytes(FilePath, MaxBytes, out var bytes, out var fault))
        {
            log.Error($"Desktop settings in {FilePath} could not be read ({fault}); using the defaults.");
            return new DesktopSettings();
        }
        try
        {
            return JsonSerializer.Deserialize(RegularFile.SkipByteOrderMark(bytes), DesktopSettingsJson.Default.DesktopSettings) ?? new DesktopSettings();
        }
        catch (JsonException ex)
        {
            log.Error($"Desktop settings in {FilePath} could not be read ({ex.Message}); using the defaults.");
            return new DesktopSettings();
        }
    }

    /// <summary>Replaces the file whole, so a crash mid-write leaves the old one.</summary>
    public void Save(DesktopSettings settings)
    {
        if (!Writes)
        {
            return;
        }
        var temp = FilePath + ".tmp";
        try
        {
            if (RegularFile.WhyNotWritable(FilePath) is { } problem)
            {
                throw new IOException(problem);
            }
            using (var stream = RegularFile.CreateNew(temp))
            {
                JsonSerializer.Serialize(stream, settings, DesktopSettingsJson.Default.DesktopSettings);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Desktop settings could not be saved to {FilePath}: {ex.Message}");
        }
    }
}
