using System.Globalization;
using Orebound.Platform.Storage;

namespace Orebound.Platform.Preferences;

public sealed partial class FilePreferenceStore
{
    private MemoryPreferenceStore Load()
    {
        var backup = ReadBackup(out var backupFault);
        // A leftover temp file from an interrupted save is never read: the main file is still the last good one.
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
        {
            return new MemoryPreferenceStore(log);
        }
        if (RegularFile.IsUnreadable(FilePath))
        {
            // Replacing a file nobody here can read would lose it for good: it stays, and this run writes nothing.
            mainFileUnreadable = true;
            Recovery = new SaveRecovery(SaveRecoveryKind.Unreadable, backup is null ? null : BackupSavedAt());
            log.Error($"Preferences file '{FilePath}' cannot be read with this user's permissions; it is left as it is and nothing is saved this run; "
                + (backup is null ? "starting on defaults." : "playing on the backup."));
            return backup is null ? new MemoryPreferenceStore(log) : new MemoryPreferenceStore(Usable(backup, null, out _), log);
        }
        if (TryRead(FilePath, out var loaded, out var bytes, out var fault))
        {
            mainFileBytes = bytes;
            mainFileValues = new Dictionary<string, PreferenceValue>(loaded.Values);
            var values = Usable(loaded, backup, out var mended);
            if (mended is not null)
            {
                log.Error($"Preferences file '{FilePath}' holds values the game cannot use as they stand; the rest are kept: {mended}.");
                // The file as it stands must not become the backup; the mended values are written at once.
                mainFileBytes = null;
                dirty = true;
            }
            // The backup answers for values the main file holds in a form the game cannot use.
            return new MemoryPreferenceStore(values, log, backup?.Values);
        }
        var keptAs = MoveAside(FilePath, "damaged");
        var kept = keptAs is null ? "it could not be moved aside" : $"kept it as '{keptAs}'";
        if (backup is null)
        {
            Recovery = new SaveRecovery(SaveRecoveryKind.Damaged, null);
            log.Error(backupFault is null
                ? $"Preferences file '{FilePath}' is damaged ({fault}); {kept}; there is no backup, starting on defaults."
                : $"Preferences file '{FilePath}' is damaged ({fault}); {kept}; the backup is damaged too ({backupFault}), starting on defaults.");
            return new MemoryPreferenceStore(log);
        }
        Recovery = new SaveRecovery(SaveRecoveryKind.Damaged, BackupSavedAt());
        var restored = Usable(backup, null, out var backupMended);
        log.Error($"Preferences file '{FilePath}' is damaged ({fault}); {kept}; restored the backup"
            + (backupMended is null ? "." : $", whose values the game could not all use as they stood: {backupMended}."));
        // Write the recovered values back at once, so the main file is whole again before anything else happens.
        dirty = true;
        return new MemoryPreferenceStore(restored, log);
    }

    /// <summary>The backup's contents, or none when there is no backup (fault null) or it cannot be read (fault says why).</summary>
    private PreferenceFileContents? ReadBackup(out string? fault)
    {
        fault = null;
        if (!File.Exists(backupPath) && !Directory.Exists(backupPath))
        {
            return null;
        }
        if (TryRead(backupPath, out var contents, out _, out var why))
        {
            backupValues = new Dictionary<string, PreferenceValue>(contents.Values);
            return contents;
        }
        // Something is there that may still hold progress: it is kept aside before a save would replace it.
        backupIsUnknown = true;
        fault = why;
        return null;
    }

    private DateTime? BackupSavedAt()
    {
        try
        {
            return File.GetLastWriteTime(backupPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The values to play on: those read, and for each entry that could not be read the backup's, when it holds
    /// one, else nothing (its default). <paramref name="mended"/> lists every change for the log; null when none.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Usable(PreferenceFileContents read, PreferenceFileContents? backup, out string? mended)
    {
        var values = read.Values;
        var changes = new List<string>(read.Mended);
        foreach (var (key, why) in read.Unreadable)
        {
            if (backup is not null && backup.Values.TryGetValue(key, out var saved))
            {
                values[key] = saved;
                changes.Add($"\"{key}\" cannot be read ({why}), the backup's value is used");
            }
            else
            {
                changes.Add($"\"{key}\" cannot be read ({why}), left to its default");
            }
        }
        mended = changes.Count == 0 ? null : string.Join("; ", changes);
        return values;
    }

    private static bool TryRead(string path, out PreferenceFileContents contents, out byte[] bytes, out string fault)
    {
        contents = new PreferenceFileContents();
        if (!RegularFile.TryReadAllBytes(path, RegularFile.DefaultMaxBytes, out bytes, out fault))
        {
            return false;
        }
        var start = bytes.Length - RegularFile.SkipByteOrderMark(bytes).Length;
        if (start == bytes.Length)
        {
            fault = "the file is empty";
            return false;
        }
        return PreferenceFileReader.TryRead(bytes.AsMemory(start), out contents, out fault);
    }

    /// <summary>Renames what is at the path to "&lt;path&gt;.&lt;why&gt;-&lt;time&gt;" beside it; null when it cannot be moved.</summary>
    private static string? MoveAside(string path, string why)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.{why}-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.{why}-{stamp}-{n}";
        }
        try
        {
            // A folder in the file's place is moved aside as well, so the next save can put a file there.
            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
