namespace Orebound.Platform.Preferences;

/// <summary>A preference store that lives in memory only: for tests, bots and a second running copy of the game.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> entries;

    public MemoryPreferenceStore()
        : this([])
    {
    }

    internal MemoryPreferenceStore(Dictionary<string, PreferenceValue> entries)
    {
        this.entries = entries;
    }

    public IReadOnlyDictionary<string, PreferenceValue> Entries => entries;

    /// <summary>How often the store was flushed, for checks that something forces a save.</summary>
    public int FlushCount { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.StringValue : defaultValue;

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
        return true;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => Remove(key);

    /// <summary>Removes the key and tells whether it was there.</summary>
    public bool Remove(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    internal Dictionary<string, PreferenceValue> Snapshot() => new(entries);

    public void Flush() => FlushCount++;

    public void Tick(double realTimeSeconds)
    {
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value) =>
        entries.TryGetValue(key, out value) && value.Kind == kind;
}
