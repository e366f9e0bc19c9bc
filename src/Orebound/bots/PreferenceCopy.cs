using Orebound.Platform.Preferences;

namespace Orebound.Bots;

/// <summary>Copies of a save: a quit-and-restart keeps the store, a look ahead starts from a copy of it.</summary>
public static class PreferenceCopy
{
    public static MemoryPreferenceStore Of(IPreferenceStore source) => Of(source.Entries);

    public static MemoryPreferenceStore Of(IReadOnlyDictionary<string, PreferenceValue> entries)
    {
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in entries)
        {
            copy.Set(key, value);
        }
        return copy;
    }
}
