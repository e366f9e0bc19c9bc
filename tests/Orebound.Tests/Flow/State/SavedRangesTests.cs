/*
 * Runs SavedRanges.Clamp on a bare in-memory store, then starts a whole headless game on a damaged
 * save to see the same limits take effect. The store is changed in place and the log tells whether
 * anything was corrected, so the tests check both. The limit of an upgrade key comes from the
 * upgrade passed in, while the level and cash keys need no such entry.
 */
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;
using Orebound.Ui;

namespace Orebound.Tests.Flow.State;

/// <summary>Levels, upgrade levels and cash saved outside their ranges are used, and shown, clamped.</summary>
public sealed class SavedRangesTests
{
    /// <summary>
    /// The 5 is the highest level allowed under the HammerLevel key, so 999 becomes 5 and a stored
    /// 5 stays. The store given here is not the one the tests clamp.
    /// </summary>
    private static readonly ScriptableUpgrade Hammer = new("Hammer Level", "HammerLevel", 5, new UpgradeCostTable([60f]), new MemoryPreferenceStore());

    /// <summary>
    /// The top level is int.MaxValue - 1, which leaves room to add one without overflow. NaN needs
    /// a case of its own, as it compares false with both ends of a range; it becomes 0, while
    /// positive infinity becomes the largest finite float.
    /// </summary>
    public static TheoryData<string, PreferenceValue, PreferenceValue> OutOfRange => new()
    {
        { "LevelOnCurrent", PreferenceValue.OfInt(-6), PreferenceValue.OfInt(0) },
        { "LevelOnCurrent", PreferenceValue.OfInt(int.MinValue), PreferenceValue.OfInt(0) },
        { "LevelOnCurrent", PreferenceValue.OfInt(int.MaxValue), PreferenceValue.OfInt(int.MaxValue - 1) },
        { "HammerLevel", PreferenceValue.OfInt(999), PreferenceValue.OfInt(5) },
        { "HammerLevel", PreferenceValue.OfInt(-3), PreferenceValue.OfInt(0) },
        { "Cash", PreferenceValue.OfFloat(-50f), PreferenceValue.OfFloat(0f) },
        { "Cash", PreferenceValue.OfFloat(float.NaN), PreferenceValue.OfFloat(0f) },
        { "Cash", PreferenceValue.OfFloat(float.PositiveInfinity), PreferenceValue.OfFloat(float.MaxValue) },
        { "TotalCash", PreferenceValue.OfFloat(float.NegativeInfinity), PreferenceValue.OfFloat(0f) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_is_stored_clamped_with_one_line(string key, PreferenceValue saved, PreferenceValue clamped)
    {
        var store = new MemoryPreferenceStore();
        store.Set(key, saved);
        // No upgrade with this key is passed to Clamp, so the entry has to survive and add no log
        // line of its own.
        store.SetInt("HammerHealth", 1);
        var log = new GameLog();

        SavedRanges.Clamp(store, [Hammer], log);

        Assert.Equal(clamped, store.Entries[key]);
        Assert.Contains($"\"{key}\"", Assert.Single(log.Entries).Text);
        Assert.Equal(1, store.GetInt("HammerHealth"));
    }

    [Fact]
    public void Values_in_range_and_values_of_another_type_are_left_alone()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("LevelOnCurrent", 19);
        store.SetInt("HammerLevel", 5);
        store.SetFloat("Cash", 0f);
        store.SetString("TotalCash", "-3");
        // A copy is taken, since comparing the store with itself after the call would prove
        // nothing. The saved 5 and 0 sit exactly on their limits, and the string "-3" is kept
        // because a cash key is only clamped when it holds a float.
        var before = store.Entries.ToDictionary();
        var log = new GameLog();

        SavedRanges.Clamp(store, [Hammer], log);

        Assert.Equal(before, store.Entries);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_game_started_on_values_out_of_range_shows_and_plays_them_clamped()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, -6);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetInt("HammerLevel", 1000);
        save.SetFloat(CurrencyManager.CashKey, -50f);
        save.SetFloat(CurrencyManager.TotalCashKey, -50f);

        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));

        var title = game.Host.Scenes.FindObjectOfType<LevelTitle>()!.Label!.Text;
        var bar = game.Host.Scenes.FindObjectOfType<HealthBarController>()!.LevelText!.Text;
        var button = game.Host.Scenes.FindObjectsOfType<UpgradeButton>(includeInactive: true).Single(b => b.AssociatedUpgrade!.UpgradeString == "HammerLevel");
        // Levels are stored from 0 and shown from 1: -6 is clamped to 0 and reads LEVEL 1, and a
        // hammer level of 1000 is clamped to 5 and reads LEVEL 6.
        Assert.StartsWith("LEVEL 1 · ", title);
        Assert.Equal(("HAMMER LEVEL 6", "LEVEL 6", true), (bar, button.LevelText!.Text, button.IsMaxLevel));
        Assert.Equal((0, 0f, 0f), (game.Level, game.Cash, CurrencyManager.Instance!.TotalEarnedCash));
        // Four saved values are out of range here, yet the start of the game logs one line for
        // them together.
        Assert.Single(game.Host.Log.Entries, e => e.Text.StartsWith("Saved values out of their ranges", StringComparison.Ordinal));
    }
}
