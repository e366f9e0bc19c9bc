/*
 * Wraps a MemoryPreferenceStore and forwards reads and writes to it, so code under test sees
 * ordinary store behaviour while SetFloat also logs each call. Tests use the log to tell when, how
 * often and in what order amounts are saved.
 */
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Flow.Economy;

/// <summary>A store in memory that also remembers every float written, in order.</summary>
internal sealed class RecordingPreferenceStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore inner = new();

    /// <summary>
    /// Repeated writes of an unchanged value are kept, which lets tests count saves. Callers clear
    /// the list to drop seeding and startup writes.
    /// </summary>
    public List<(string Key, float Value)> FloatWrites { get; } = [];

    public int FlushCount => inner.FlushCount;

    public IReadOnlyDictionary<string, PreferenceValue> Entries => inner.Entries;

    /// <summary>
    /// Counts since the list was last cleared.
    /// </summary>
    public int WritesOf(string key) => FloatWrites.Count(w => w.Key == key);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetFloat(string key, float value)
    {
        FloatWrites.Add((key, value));
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Flush() => inner.Flush();

    public void Tick(double realTimeSeconds) => inner.Tick(realTimeSeconds);
}
