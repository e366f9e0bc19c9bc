using System.Globalization;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;

namespace Orebound.Hints;

/// <summary>
/// How many hints were used on each level, kept in the store under "HintsUsed" as "level:count" pairs
/// ("3:1|7:2", levels counted from 0); a level never hinted is absent.
/// </summary>
public static class HintLedger
{
    public const string HintsUsedKey = "HintsUsed";

    /// <summary>Hints used on the level being played (the one just cleared, while its door is still being taken).</summary>
    public static int UsedOnCurrentLevel => UsedOn(GameHost.Current.Preferences, GameManager.LevelOnCurrent);

    /// <summary>Hints used on a level, counted from 0.</summary>
    public static int UsedOn(IPreferenceStore store, int levelIndex) => Read(store).GetValueOrDefault(levelIndex);

    /// <summary>Counts one more hint on the level.</summary>
    public static void Add(IPreferenceStore store, int levelIndex)
    {
        var counts = Read(store);
        counts[levelIndex] = counts.GetValueOrDefault(levelIndex) + 1;
        store.SetString(HintsUsedKey, string.Join("|", counts.OrderBy(c => c.Key).Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Key}:{c.Value}"))));
    }

    /// <summary>The counts stored; a damaged pair is left out rather than failing the rest.</summary>
    private static Dictionary<int, int> Read(IPreferenceStore store)
    {
        var counts = new Dictionary<int, int>();
        foreach (var pair in store.GetString(HintsUsedKey, "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0)
            {
                counts[level] = count;
            }
        }
        return counts;
    }
}
