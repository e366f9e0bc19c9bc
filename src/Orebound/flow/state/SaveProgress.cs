using Orebound.Platform.Preferences;

namespace Orebound.Flow.State;

/// <summary>How far a save has come, told by the counters that only ever rise in play: the level and the attempts ended.</summary>
public static class SaveProgress
{
    /// <summary>The candidate is behind when either counter of it is lower than the kept save's.</summary>
    public static bool IsBehind(IReadOnlyDictionary<string, PreferenceValue> candidate, IReadOnlyDictionary<string, PreferenceValue> kept) =>
        Counter(candidate, GameManager.LevelOnCurrentKey) < Counter(kept, GameManager.LevelOnCurrentKey)
        || Counter(candidate, GameManager.TotalLevelsPlayedKey) < Counter(kept, GameManager.TotalLevelsPlayedKey);

    private static int Counter(IReadOnlyDictionary<string, PreferenceValue> save, string key) =>
        save.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.IntValue : 0;
}
