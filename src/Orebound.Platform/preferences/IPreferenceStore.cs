namespace Orebound.Platform.Preferences;

/// <summary>The persistent key-value store that holds everything surviving a restart.</summary>
public interface IPreferenceStore
{
    /// <summary>Every value held, as a copy of the save is made from it.</summary>
    IReadOnlyDictionary<string, PreferenceValue> Entries { get; }

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes every pending change to storage now.</summary>
    void Flush();

    /// <summary>Called by the frame loop with the real time in seconds, so a store may write pending changes on its own schedule.</summary>
    void Tick(double realTimeSeconds);
}
