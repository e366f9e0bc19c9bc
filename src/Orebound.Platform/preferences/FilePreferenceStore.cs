using System.Text.Json;
using Orebound.Platform.Logging;
using Orebound.Platform.Storage;

namespace Orebound.Platform.Preferences;

/// <summary>
/// The desktop preference store: one JSON file, replaced atomically, with the previous good file kept as
/// "&lt;name&gt;.bak". Changes are written about a second after the last one (driven by <see cref="Tick"/>),
/// never later than <see cref="MaxPendingSeconds"/> after the first unwritten one, and on <see cref="Flush"/>,
/// which the owner calls at quit. A link to the file is followed: the file it points to is the one replaced.
/// A backup that holds more progress than the file about to replace it, or that could not be read, is first kept
/// aside as "&lt;name&gt;.bak.kept-&lt;time&gt;"; a main file this user may not read is never replaced.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    /// <summary>Real seconds without a change before the pending changes are written.</summary>
    public const double SaveDelaySeconds = 1.0;

    /// <summary>Real seconds a change may wait at most, however many follow it.</summary>
    public const double MaxPendingSeconds = 1.25;

    /// <summary>Real seconds between attempts while saving keeps failing.</summary>
    public const double RetryIntervalSeconds = 5.0;

    private readonly string backupPath;
    private readonly string tempPath;
    private readonly string backupTempPath;
    private readonly GameLog log;
    private readonly SingleInstanceLock? writeLock;
    private readonly ProgressBehind? isBehind;
    private readonly MemoryPreferenceStore values;
    // What the main file holds now, as far as this store knows: it becomes the backup at the next save.
    private byte[]? mainFileBytes;
    private IReadOnlyDictionary<string, PreferenceValue>? mainFileValues;
    // What the backup holds now; unknown when something is there that could not be read.
    private IReadOnlyDictionary<string, PreferenceValue>? backupValues;
    private bool backupIsUnknown;
    private bool mainFileUnreadable;
    private bool dirty;
    private double now;
    private double lastChangeAt;
    private double firstPendingAt;
    private double retryAt = double.NegativeInfinity;

    /// <param name="writeLock">When given, the file is written only while this lock is held; it is retried at every save.</param>
    /// <param name="isBehind">Tells when a file would replace a backup that holds more progress; without it no backup is kept aside for that.</param>
    public FilePreferenceStore(string path, GameLog log, SingleInstanceLock? writeLock = null, ProgressBehind? isBehind = null)
    {
        FilePath = RegularFile.FollowLinks(path);
        backupPath = FilePath + ".bak";
        tempPath = FilePath + ".tmp";
        backupTempPath = backupPath + ".tmp";
        this.log = log;
        this.writeLock = writeLock;
        this.isBehind = isBehind;
        values = Load();
        values.RepairedFromBackup += OnRepairedFromBackup;
        if (writeLock is not null && writeLock.TryAcquire() != LockOutcome.Acquired)
        {
            // Nothing may be written until the lock is ours; the retries below keep asking for it.
            dirty = true;
            Fail(LockProblem(writeLock));
        }
        else if (dirty)
        {
            Save();
        }
    }

    /// <summary>Raised once when saving starts to fail; again only after a save has succeeded in between.</summary>
    public event Action? SaveFailed;

    public string FilePath { get; }

    /// <summary>How the values were come by when the save could not be used as it stood; none when it could.</summary>
    public SaveRecovery? Recovery { get; private set; }

    /// <summary>Whether the latest attempt to write the file failed; the values are still held in memory.</summary>
    public bool LastSaveFailed { get; private set; }

    /// <summary>Whether there are changes not yet written to the file.</summary>
    public bool HasPendingChanges => dirty;

    public IReadOnlyDictionary<string, PreferenceValue> Entries => values.Entries;

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.OfString(value));

    public bool HasKey(string key) => values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        if (values.Entries.Count > 0)
        {
            values.DeleteAll();
            MarkChanged();
        }
    }

    public void Flush()
    {
        if (dirty)
        {
            Save();
        }
    }

    public void Tick(double realTimeSeconds)
    {
        now = realTimeSeconds;
        if (dirty && now >= retryAt && (now - lastChangeAt >= SaveDelaySeconds || now - firstPendingAt >= MaxPendingSeconds))
        {
            Save();
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        if (values.Set(key, value))
        {
            MarkChanged();
        }
    }

    private void MarkChanged()
    {
        // The latest tick is the closest real time known for a change made between ticks.
        if (!dirty)
        {
            firstPendingAt = now;
        }
        dirty = true;
        lastChangeAt = now;
    }

    /// <summary>
    /// A value read from the main file was unusable and the backup's was taken: the main file must not become
    /// the backup, and the repair is written soon.
    /// </summary>
    private void OnRepairedFromBackup()
    {
        mainFileBytes = null;
        MarkChanged();
    }

    private void Save()
    {
        if (mainFileUnreadable)
        {
            return;
        }
        try
        {
            if (writeLock is not null && writeLock.TryAcquire() != LockOutcome.Acquired)
            {
                throw new IOException(LockProblem(writeLock));
            }
            Write();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Fail($"Could not save preferences to '{FilePath}': {ex.Message} They are kept in memory and saving is retried.");
            return;
        }
        dirty = false;
        retryAt = double.NegativeInfinity;
        if (LastSaveFailed)
        {
            LastSaveFailed = false;
            log.Message($"Saved preferences to '{FilePath}' again.");
        }
    }

    private void Fail(string message)
    {
        retryAt = now + RetryIntervalSeconds;
        if (!LastSaveFailed)
        {
            LastSaveFailed = true;
            log.Error(message);
            SaveFailed?.Invoke();
        }
    }

    private static string LockProblem(SingleInstanceLock instanceLock) => instanceLock.IsHeld ? ""
        : instanceLock.FailureReason.Length == 0
            ? $"Another copy of Orebound holds '{instanceLock.FilePath}'; this one does not save until it closes."
            : $"The lock file '{instanceLock.FilePath}' cannot be used ({instanceLock.FailureReason}): progress is kept in memory and saving is retried.";

    /// <summary>
    /// New file first, then the old main file as a new backup, each written whole beside its target and renamed
    /// into place: a process killed at any moment leaves a whole main file and a whole backup.
    /// </summary>
    private void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (RegularFile.WhyNotWritable(FilePath) is { } problem)
        {
            throw new IOException($"'{FilePath}' cannot be replaced: {problem}.");
        }
        var file = new PreferenceFile { Version = PreferenceFile.CurrentVersion, Values = values.Snapshot() };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(file, PreferenceJsonContext.Default.PreferenceFile);
        WriteWhole(tempPath, bytes);
        if (mainFileBytes is { } previous)
        {
            KeepBackupAsideWhenAhead();
            WriteWhole(backupTempPath, previous);
            File.Move(backupTempPath, backupPath, overwrite: true);
            backupValues = mainFileValues;
        }
        // The rename is atomic: a reader sees the old file or the new one, never a mix.
        File.Move(tempPath, FilePath, overwrite: true);
        mainFileBytes = bytes;
        mainFileValues = file.Values;
    }

    /// <summary>Renames the backup out of the way when the file about to replace it knows less, or when what it holds is unknown.</summary>
    private void KeepBackupAsideWhenAhead()
    {
        var why = backupIsUnknown ? "could not be read"
            : backupValues is not null && mainFileValues is not null && isBehind?.Invoke(mainFileValues, backupValues) == true
                ? "holds more progress than the file about to replace it"
                : null;
        if (why is null)
        {
            return;
        }
        // Nothing replaces it until it is safe: a backup that cannot be moved fails the save, which is retried.
        var keptAs = MoveAside(backupPath, "kept") ?? throw new IOException($"the backup '{backupPath}' {why} and cannot be moved aside");
        log.Message($"The backup '{backupPath}' {why}; it is kept as '{keptAs}'.");
        backupIsUnknown = false;
        backupValues = null;
    }

    private static void WriteWhole(string path, byte[] bytes)
    {
        // Made anew: a link planted at the temporary name is removed, never written through.
        using var stream = RegularFile.CreateNew(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
