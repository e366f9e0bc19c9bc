using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.Flow.State;

/// <summary>
/// Brings the saved level, upgrade levels and cash into their ranges once, when the game starts on a save, so
/// that what is shown and what is played agree: a level from 0, an upgrade from 0 to its highest level, cash
/// from 0 to the largest float. A save edited by hand or damaged may hold anything; play never goes outside.
/// </summary>
public static class SavedRanges
{
    /// <summary>The highest level counted: one more is still a number the level's title can show.</summary>
    public const int HighestLevel = int.MaxValue - 1;

    /// <summary>Clamps every value out of its range in the store, with one log line naming them all.</summary>
    public static void Clamp(IPreferenceStore store, IEnumerable<ScriptableUpgrade> upgrades, GameLog log)
    {
        var clamped = new List<string>();
        ClampInt(store, GameManager.LevelOnCurrentKey, HighestLevel, clamped);
        foreach (var upgrade in upgrades)
        {
            ClampInt(store, upgrade.UpgradeString, Math.Max(0, upgrade.MaxLevel), clamped);
        }
        ClampCash(store, CurrencyManager.CashKey, clamped);
        ClampCash(store, CurrencyManager.TotalCashKey, clamped);
        if (clamped.Count > 0)
        {
            log.Error($"Saved values out of their ranges are used clamped: {string.Join("; ", clamped)}.");
        }
    }

    private static void ClampInt(IPreferenceStore store, string key, int highest, List<string> clamped)
    {
        if (!store.Entries.TryGetValue(key, out var saved) || saved.Kind != PreferenceKind.Int)
        {
            return;
        }
        var kept = Math.Clamp(saved.IntValue, 0, highest);
        if (kept != saved.IntValue)
        {
            store.SetInt(key, kept);
            clamped.Add(string.Create(CultureInfo.InvariantCulture, $"\"{key}\" {saved.IntValue} as {kept}"));
        }
    }

    private static void ClampCash(IPreferenceStore store, string key, List<string> clamped)
    {
        if (!store.Entries.TryGetValue(key, out var saved) || saved.Kind != PreferenceKind.Float)
        {
            return;
        }
        var kept = float.IsNaN(saved.FloatValue) ? 0f : Math.Clamp(saved.FloatValue, 0f, float.MaxValue);
        if (!kept.Equals(saved.FloatValue))
        {
            store.SetFloat(key, kept);
            clamped.Add(string.Create(CultureInfo.InvariantCulture, $"\"{key}\" {saved.FloatValue} as {kept}"));
        }
    }
}
