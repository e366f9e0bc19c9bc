using Orebound.Flow.Economy;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;

namespace Orebound.SaveTorture;

/// <summary>
/// The wallet and two upgrades of the game on the writer's store: every step sells something and, when the cash
/// allows, buys a level through the game's own purchase. A save holds its money whole when its cash is what its
/// sales brought in less the price of every level bought.
/// </summary>
public sealed class TortureShop
{
    public const string SalesKey = "Sales";
    public const float SaleValue = 25f;

    /// <summary>The two upgrades' keys; one price list serves both, its last price for every level past it.</summary>
    public static readonly IReadOnlyList<string> UpgradeKeys = ["HammerLevel", "HammerHealth"];

    private static readonly UpgradeCostTable Costs = new([20f, 35f, 50f]);

    private readonly GameHost host;
    private readonly IPreferenceStore store;
    private readonly CurrencyManager wallet;
    private readonly ScriptableUpgrade[] upgrades;

    public TortureShop(IPreferenceStore store)
    {
        this.store = store;
        host = HeadlessHost.Create(preferences: store);
        wallet = host.CreateObject("Wallet").AddComponent<CurrencyManager>();
        upgrades = [.. UpgradeKeys.Select(key => new ScriptableUpgrade(key, key, int.MaxValue, Costs, store))];
        host.Step(0);
    }

    /// <summary>One sale, as the pile makes it (its pay handed to the store with its record), then one try to buy.</summary>
    public void Trade(int step)
    {
        host.MakeCurrent();
        wallet.IncrementCash(SaleValue, "Sale");
        store.SetInt(SalesKey, store.GetInt(SalesKey) + 1);
        wallet.SavePending();
        UpgradePurchase.TryBuy(upgrades[step % upgrades.Length], wallet, store);
    }

    /// <summary>A frame of game time, in which the wallet and the store may write on their own schedules.</summary>
    public void Step(double seconds) => host.Step(seconds);

    /// <summary>The levels bought, over both upgrades.</summary>
    public static int LevelsBought(IPreferenceStore store) => UpgradeKeys.Sum(key => store.GetInt(key));

    /// <summary>Null when the saved cash and total are the sales' pay less the price of every level; else what is wrong.</summary>
    public static string? Inconsistency(IPreferenceStore store)
    {
        var sales = store.GetInt(SalesKey);
        var spent = UpgradeKeys.Sum(key => Spent(store.GetInt(key)));
        var expected = sales * (double)SaleValue - spent;
        var cash = store.GetFloat(CurrencyManager.CashKey);
        var total = store.GetFloat(CurrencyManager.TotalCashKey);
        return cash == expected && total == expected ? null
            : $"cash {cash} and total {total} after {sales} sales and levels {string.Join("/", UpgradeKeys.Select(k => store.GetInt(k)))} where {expected} was paid for";
    }

    private static double Spent(int level)
    {
        var spent = 0.0;
        for (var l = 0; l < level; l++)
        {
            spent += Costs[l];
        }
        return spent;
    }
}
