/*
 * Checks the levels and prices of ScriptableUpgrade against the shipped price list, and once
 * through a whole headless game with an edited list. An upgrade keeps its level in the preference
 * store under its key and looks up the price at that level as an index into the table. A purchase
 * reports the price of the level being left, stores the next level and announces it to listeners.
 */
using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Tests.Content.Data;

namespace Orebound.Tests.Flow.Economy;

public sealed class ScriptableUpgradeTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so levels stored by one test don't
    /// reach another.
    /// </summary>
    private readonly MemoryPreferenceStore store = new();

    private ScriptableUpgrade Upgrade(int maxLevel, int storedLevel = 0)
    {
        // The level is seeded before the upgrade is built. The key then exists even for level 0,
        // so the test of a fresh store builds its upgrade without this helper.
        store.SetInt("HammerLevel", storedLevel);
        return new ScriptableUpgrade("Hammer Level", "HammerLevel", maxLevel, ShippedCosts.Table, store);
    }

    [Fact]
    public void The_shipped_price_list_has_twenty_levels_that_drop_after_the_tenth()
    {
        var table = ShippedCosts.Table;
        Assert.Equal(
            [60f, 150, 350, 1300, 1600, 4400, 4500, 9000, 18000, 24000, 26000, 800, 950, 1100, 1300, 1500, 1750, 2075, 2425, 2850],
            Enumerable.Range(0, table.Count).Select(l => table[l]));
    }

    [Fact]
    public void The_upgrades_file_sets_the_price_the_game_asks_and_charges()
    {
        using var data = new DataFolder();
        // The edit has to come before the game is set up from this folder. Only the first price
        // changes, from 60 to 45.
        data.Edit(GameDataReader.UpgradeFile, "[60, 150,", "[45, 150,");
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, 1);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetFloat(CurrencyManager.CashKey, 100f);
        save.SetFloat(CurrencyManager.TotalCashKey, 10_000f);
        var game = new HeadlessGame(ShippedGame.Setup(data.Path), save);
        Assert.True(game.WaitUntilReady(3_000));

        var hammerLevel = game.Hammer!.HammerLevelUpgrade!;
        // The two hammer upgrades share the list: one asks the edited price at level 0, the other
        // still finds 150 at level 1.
        Assert.Equal((45f, 150f), (hammerLevel.GetCurrentCost(), game.Hammer.HammerHealthUpgrade!.GetCostForLevel(1)));
        Assert.True(game.TryBuy(hammerLevel));
        // 100 in cash less the edited price of 45 leaves 55.
        Assert.Equal((1, 55f), (hammerLevel.GetUpgradeLevel(), game.Cash));
    }

    [Fact]
    public void Without_a_price_list_nothing_is_on_sale()
    {
        var upgrade = new ScriptableUpgrade("Hammer Level", "HammerLevel", 5, new UpgradeCostTable([]), store);

        // An infinite price is more than any finite amount of cash can cover.
        Assert.True(float.IsPositiveInfinity(upgrade.GetCurrentCost()));
    }

    /// <summary>
    /// The index is clamped to 0 through 19, so -3 costs 60 and 25 costs 2850. The highest level of
    /// 5 doesn't limit which prices can be looked up.
    /// </summary>
    [Theory]
    [InlineData(-3, 60f)]
    [InlineData(0, 60f)]
    [InlineData(10, 26000f)]
    [InlineData(11, 800f)]
    [InlineData(19, 2850f)]
    [InlineData(25, 2850f)]
    public void Levels_outside_the_table_cost_its_nearest_end(int level, float cost) =>
        Assert.Equal(cost, Upgrade(5).GetCostForLevel(level));

    [Fact]
    public void A_fresh_store_means_level_zero_at_the_first_price()
    {
        var upgrade = new ScriptableUpgrade("Hammer Health", "HammerHealth", 10, ShippedCosts.Table, store);
        Assert.Equal((0, 60f, false), (upgrade.GetUpgradeLevel(), upgrade.GetCurrentCost(), upgrade.IsMaxLevel()));
    }

    [Fact]
    public void Purchases_climb_to_the_highest_level_then_refuse_but_still_report_the_price()
    {
        var upgrade = Upgrade(maxLevel: 5);
        var hammerHeard = new List<int>();
        var buttonHeard = new List<int>();
        upgrade.OnLevelChanged += hammerHeard.Add;
        upgrade.OnLevelChanged += buttonHeard.Add;
        var costs = new List<float>();

        for (var i = 0; i < 5; i++)
        {
            Assert.False(upgrade.IsMaxLevel());
            Assert.True(upgrade.TryIncrementUpgradeLevel(out var cost));
            costs.Add(cost);
        }
        Assert.True(upgrade.IsMaxLevel());
        Assert.False(upgrade.TryIncrementUpgradeLevel(out var refused));

        Assert.Equal([60f, 150, 350, 1300, 1600], costs);
        // The refused purchase reports the table's price for level 5.
        Assert.Equal(4400f, refused);
        Assert.Equal(5, store.GetInt("HammerLevel"));
        Assert.Equal([1, 2, 3, 4, 5], hammerHeard);
        Assert.Equal(hammerHeard, buttonHeard);
        // Purchases write the level without flushing the store, whereas ClearLevel flushes once.
        Assert.Equal(0, store.FlushCount);
    }

    [Fact]
    public void Past_the_table_the_upgrade_reads_complete_yet_still_sells_at_the_last_price()
    {
        // The last table index is 19, so the upgrade reads as complete there although its own
        // highest level is 25. Purchases go by the 25: levels 19 and 20 both sell at the clamped
        // price of 2850, and the level ends at 21.
        var upgrade = Upgrade(maxLevel: 25, storedLevel: 19);
        Assert.True(upgrade.IsMaxLevel());

        Assert.True(upgrade.TryIncrementUpgradeLevel(out var first));
        Assert.True(upgrade.TryIncrementUpgradeLevel(out var second));

        Assert.Equal((2850f, 2850f, 21), (first, second, upgrade.GetUpgradeLevel()));
    }

    [Fact]
    public void The_price_drops_after_level_ten()
    {
        var upgrade = Upgrade(maxLevel: 19, storedLevel: 10);
        upgrade.TryIncrementUpgradeLevel(out var atTen);
        upgrade.TryIncrementUpgradeLevel(out var atEleven);
        Assert.Equal((26000f, 800f), (atTen, atEleven));
    }

    [Fact]
    public void Clearing_forgets_the_level_flushes_and_announces_zero()
    {
        var upgrade = Upgrade(maxLevel: 10, storedLevel: 7);
        var heard = new List<int>();
        upgrade.OnLevelChanged += heard.Add;

        upgrade.ClearLevel();

        // The key is deleted rather than set to 0, and reading a missing key gives level 0.
        Assert.Equal((0, false, 1), (upgrade.GetUpgradeLevel(), store.HasKey("HammerLevel"), store.FlushCount));
        Assert.Equal([0], heard);
    }
}
