using System.Globalization;
using System.Text.Json;
using Orebound.Platform.Storage;

namespace Orebound.Platform.Preferences;

public sealed partial class FilePreferenceStore
{
    private MemoryPreferenceStore Load()
    {
        // A leftover temp file from an interrupted save is never read: the main file is still the last good one.
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return new MemoryPreferenceStore(log);
        }
        if (TryRead(FilePath, out var loaded, out var bytes, out var fault))
        {
            mainFileBytes = bytes;
            // The backup answers for values the main file holds in a form the game cannot use.
            var backup = File.Exists(backupPath) && TryRead(backupPath, out var backupValues, out _, out _) ? backupValues : null;
            return new MemoryPreferenceStore(loaded, log, backup);
        }
        var keptAs = MoveAside();
        var kept = keptAs is null ? "it could not be moved aside" : $"kept it as '{keptAs}'";
        if (!File.Exists(backupPath) && !Directory.Exists(backupPath))
        {
            log.Error($"Preferences file '{FilePath}' is damaged ({fault}); {kept}; there is no backup, starting on defaults.");
            return new MemoryPreferenceStore(log);
        }
        if (!TryRead(backupPath, out var restored, out _, out var backupFault))
        {
            log.Error($"Preferences file '{FilePath}' is damaged ({fault}); {kept}; the backup is damaged too ({backupFault}), starting on defaults.");
            return new MemoryPreferenceStore(log);
        }
        log.Error($"Preferences file '{FilePath}' is damaged ({fault}); {kept}; restored the backup.");
        var recovered = new MemoryPreferenceStore(restored, log);
        // Write the recovered values back at once, so the main file is whole again before anything else happens.
        dirty = true;
        return recovered;
    }

    private static bool TryRead(string path, out Dictionary<string, PreferenceValue> values, out byte[] bytes, out string fault)
    {
        values = [];
        if (!RegularFile.TryReadAllBytes(path, RegularFile.DefaultMaxBytes, out bytes, out fault))
        {
            return false;
        }
        var json = RegularFile.SkipByteOrderMark(bytes);
        if (json.IsEmpty)
        {
            fault = "the file is empty";
            return false;
        }
        try
        {
            var file = JsonSerializer.Deserialize(json, PreferenceJsonContext.Default.PreferenceFile);
            if (file?.Version == PreferenceFile.CurrentVersion && file.Values is { } read)
            {
                values = read;
                fault = "";
                return true;
            }
            fault = file is null ? "the file holds null"
                : file.Version != PreferenceFile.CurrentVersion ? $"unknown format version {file.Version}"
                : "the file has no values";
        }
        catch (JsonException ex)
        {
            fault = ex.Message;
        }
        return false;
    }

    private string? MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{FilePath}.damaged-{stamp}-{n}";
        }
        try
        {
            // A folder in the file's place is moved aside as well, so the next save can put a file there.
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, target);
            }
            else
            {
                File.Move(FilePath, target);
            }
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
