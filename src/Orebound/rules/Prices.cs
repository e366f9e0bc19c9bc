using Orebound.Content.Data;
using Orebound.Flow.Economy;

namespace Orebound.Rules;

/// <summary>The upgrades on sale: one cost table for both and the highest level each may reach.</summary>
public sealed class Prices
{
    private readonly UpgradeCostTable costs;

    public Prices(IReadOnlyList<float> costTable, int hammerMaxLevel, int healthMaxLevel)
    {
        costs = new UpgradeCostTable(costTable);
        // An upgrade counts as complete at the smaller of its own limit and the table's last level.
        HammerMaxLevel = Math.Min(hammerMaxLevel, Math.Max(costs.Count - 1, 0));
        HealthMaxLevel = Math.Min(healthMaxLevel, Math.Max(costs.Count - 1, 0));
    }

    public int HammerMaxLevel { get; }

    public int HealthMaxLevel { get; }

    /// <summary>The prices of a data set; an upgrade it does not name cannot be bought.</summary>
    public static Prices From(UpgradeCatalog upgrades) => new(upgrades.CostTable,
        upgrades.Find(UpgradeDefinition.HammerLevel)?.MaxLevel ?? 0, upgrades.Find(UpgradeDefinition.HammerHealth)?.MaxLevel ?? 0);

    public int MaxLevelOf(Upgrade upgrade) => upgrade == Upgrade.HammerLevel ? HammerMaxLevel : HealthMaxLevel;

    /// <summary>The price of the upgrade's next level.</summary>
    public float PriceOf(Upgrade upgrade, in Wallet wallet) => costs[wallet.LevelOf(upgrade)];

    /// <summary>Below its highest level and paid for by the cash held.</summary>
    public bool CanBuy(Upgrade upgrade, in Wallet wallet) =>
        wallet.LevelOf(upgrade) < MaxLevelOf(upgrade) && wallet.Cash >= PriceOf(upgrade, wallet);

    /// <summary>The wallet after one purchase; unchanged when it cannot be made.</summary>
    public Wallet Buy(Upgrade upgrade, in Wallet wallet)
    {
        if (!CanBuy(upgrade, wallet))
        {
            return wallet;
        }
        var paid = wallet.Earn(-PriceOf(upgrade, wallet));
        return upgrade == Upgrade.HammerLevel ? paid with { HammerLevel = paid.HammerLevel + 1 } : paid with { HealthLevel = paid.HealthLevel + 1 };
    }
}
