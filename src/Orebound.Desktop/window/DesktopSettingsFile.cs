/*
 * Load and Save pass the settings through JSON using the metadata in DesktopSettingsJson. The
 * failures they catch are logged and go no further, so a bad read yields defaults and a failed
 * save does not stop the caller.
 */
using System.Text.Json;
using Orebound.Platform.Logging;

namespace Orebound.Desktop.Window;

/// <summary>Reads and writes the window's settings file; a missing or damaged file means the defaults.</summary>
public sealed class DesktopSettingsFile(string path, GameLog log)
{
    public string FilePath { get; } = path;

    public DesktopSettings Load()
    {
        if (!File.Exists(FilePath))
        {
            return new DesktopSettings();
        }
        try
        {
            // A file holding only the JSON word null parses without an exception but gives null,
            // hence the fallback.
            return JsonSerializer.Deserialize(File.ReadAllText(FilePath), DesktopSettingsJson.Default.DesktopSettings) ?? new DesktopSettings();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Desktop settings in {FilePath} could not be read ({ex.Message}); using the defaults.");
            return new DesktopSettings();
        }
    }

    /// <summary>Replaces the file whole, so a crash mid-write leaves the old one.</summary>
    public void Save(DesktopSettings settings)
    {
        var temp = FilePath + ".tmp";
        try
        {
            // The temporary file shares the target's folder, so the move need not cross volumes;
            // it runs only once the text is fully written.
            File.WriteAllText(temp, JsonSerializer.Serialize(settings, DesktopSettingsJson.Default.DesktopSettings));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Desktop settings could not be saved to {FilePath}: {ex.Message}");
        }
    }
}
