using System.Text.Json;
using Orebound.Platform.Logging;

namespace Orebound.Platform.Preferences;

/// <summary>
/// The desktop preference store: one JSON file, replaced atomically, with the previous good file kept as
/// "&lt;name&gt;.bak". Changes are written about a second after the last one (driven by <see cref="Tick"/>)
/// and on <see cref="Flush"/>, which the owner calls at quit.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    /// <summary>Real seconds without a change before the pending changes are written.</summary>
    public const double SaveDelaySeconds = 1.0;

    /// <summary>Real seconds between attempts while saving keeps failing.</summary>
    public const double RetryIntervalSeconds = 5.0;

    private readonly string backupPath;
    private readonly string tempPath;
    private readonly GameLog log;
    private readonly MemoryPreferenceStore values;
    private bool mainFileIsGood;
    private bool dirty;
    private double now;
    private double lastChangeAt;
    private double retryAt = double.NegativeInfinity;

    public FilePreferenceStore(string path, GameLog log)
    {
        FilePath = Path.GetFullPath(path);
        backupPath = FilePath + ".bak";
        tempPath = FilePath + ".tmp";
        this.log = log;
        values = Load();
        if (dirty)
        {
            Save();
        }
    }

    /// <summary>Raised once when saving starts to fail; again only after a save has succeeded in between.</summary>
    public event Action? SaveFailed;

    public string FilePath { get; }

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
        if (dirty && now - lastChangeAt >= SaveDelaySeconds && now >= retryAt)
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
        dirty = true;
        lastChangeAt = now;
    }

    private void Save()
    {
        try
        {
            Write();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            retryAt = now + RetryIntervalSeconds;
            if (!LastSaveFailed)
            {
                LastSaveFailed = true;
                log.Error($"Could not save preferences to '{FilePath}': {ex.Message} They are kept in memory and saving is retried.");
                SaveFailed?.Invoke();
            }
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

    private void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var file = new PreferenceFile { Version = PreferenceFile.CurrentVersion, Values = values.Snapshot() };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(file, PreferenceJsonContext.Default.PreferenceFile);
        using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (mainFileIsGood && File.Exists(FilePath))
        {
            File.Copy(FilePath, backupPath, overwrite: true);
        }
        // The rename is atomic: a reader sees the old file or the new one, never a mix.
        File.Move(tempPath, FilePath, overwrite: true);
        mainFileIsGood = true;
    }
}
