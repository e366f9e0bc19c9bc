using System.Globalization;
using Orebound.Platform.Logging;

namespace Orebound.Platform.Preferences;

/// <summary>
/// A preference store that lives in memory only: for tests, bots and a second running copy of the game.
/// A key read as another type than it holds gives the default, with one error in the log until it is written again;
/// a store loaded beside a backup takes the backup's value instead when that one is of the type read (and finite).
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> entries;
    private readonly GameLog? log;
    private readonly HashSet<string> misreadKeys = [];
    private readonly IReadOnlyDictionary<string, PreferenceValue>? backup;

    public MemoryPreferenceStore(GameLog? log = null)
        : this([], log)
    {
    }

    internal MemoryPreferenceStore(Dictionary<string, PreferenceValue> entries, GameLog? log,
        IReadOnlyDictionary<string, PreferenceValue>? backup = null)
    {
        this.entries = entries;
        this.log = log;
        this.backup = backup;
    }

    /// <summary>Raised when a value that could not be used was replaced by the backup's.</summary>
    internal event Action? RepairedFromBackup;

    public IReadOnlyDictionary<string, PreferenceValue> Entries => entries;

    /// <summary>How often the store was flushed, for checks that something forces a save.</summary>
    public int FlushCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, defaultValue, out var value) ? value.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, defaultValue, out var value) ? value.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, defaultValue, out var value) ? value.StringValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.OfString(value));

    /// <summary>Stores the value and tells whether anything changed.</summary>
    public bool Set(string key, PreferenceValue value)
    {
        if (entries.TryGetValue(key, out var old) && old == value)
        {
            return false;
        }
        entries[key] = value;
        misreadKeys.Remove(key);
        return true;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => Remove(key);

    /// <summary>Removes the key and tells whether it was there.</summary>
    public bool Remove(string key)
    {
        misreadKeys.Remove(key);
        return entries.Remove(key);
    }

    public void DeleteAll()
    {
        entries.Clear();
        misreadKeys.Clear();
    }

    internal Dictionary<string, PreferenceValue> Snapshot() => new(entries);

    public void Flush() => FlushCount++;

    public void Tick(double realTimeSeconds)
    {
    }

    // The default is spelled out only for the log line of a misread key: the game reads settings every frame.
    private bool TryGet<T>(string key, PreferenceKind kind, T defaultValue, out PreferenceValue value)
        where T : notnull
    {
        if (!entries.TryGetValue(key, out value))
        {
            return false;
        }
        var usable = value.Kind == kind && (kind != PreferenceKind.Float || float.IsFinite(value.FloatValue));
        if (!usable && backup is not null && backup.TryGetValue(key, out var saved) && saved.Kind == kind
            && (kind != PreferenceKind.Float || float.IsFinite(saved.FloatValue)))
        {
            log?.Error($"Preference \"{key}\" holds {Describe(value)} where {Describe(kind)} is read; using the backup's value");
            entries[key] = saved;
            value = saved;
            RepairedFromBackup?.Invoke();
            return true;
        }
        if (value.Kind == kind)
        {
            return true;
        }
        if (log is not null && misreadKeys.Add(key))
        {
            log.Error($"Preference \"{key}\" holds {Describe(value.Kind)} where {Describe(kind)} is read; using the default {DefaultText(defaultValue)}");
        }
        return false;
    }

    private static string DefaultText(object defaultValue) =>
        defaultValue is IFormattable number ? number.ToString(null, CultureInfo.InvariantCulture) : $"\"{defaultValue}\"";

    private static string Describe(PreferenceValue value) =>
        value.Kind == PreferenceKind.Float && !float.IsFinite(value.FloatValue)
            ? string.Create(CultureInfo.InvariantCulture, $"the float {value.FloatValue}")
            : Describe(value.Kind);

    private static string Describe(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "an int",
        PreferenceKind.Float => "a float",
        _ => "a string",
    };
}
