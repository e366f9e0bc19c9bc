using Orebound.Platform.Preferences;

namespace Orebound.Flow.Economy;

/// <summary>
/// One purchase of an upgrade level. The level and its price reach the store together and are written at once:
/// no save, whatever stops the game, holds a level that was not paid for or a payment without its level.
/// </summary>
public static class UpgradePurchase
{
    /// <summary>Buys the next level when the wallet can pay for it and the upgrade has one to sell.</summary>
    public static bool TryBuy(ScriptableUpgrade upgrade, CurrencyManager wallet, IPreferenceStore store)
    {
        if (wallet.Cash < upgrade.GetCurrentCost() || !upgrade.TryIncrementUpgradeLevel(out var cost))
        {
            return false;
        }
        wallet.IncrementCash(-cost, upgrade.Name);
        // The wallet would hand the lower cash over half a second later, and the store may write in between.
        wallet.SavePending();
        store.Flush();
        return true;
    }
}
