using Orebound.Platform.Preferences;

namespace Orebound.Flow.Economy;

/// <summary>
/// Something the player buys level by level, such as the hammer's level or its health. The level lives in
/// the preference store under <see cref="UpgradeString"/>; the price of every level comes from one table
/// shared by all upgrades of the game, read from the upgrades file. The upgrade never touches the wallet: the buyer pays the reported cost.
/// </summary>
public sealed class ScriptableUpgrade
{
    private readonly IPreferenceStore preferences;

    public ScriptableUpgrade(string name, string upgradeString, int maxLevel, UpgradeCostTable costs, IPreferenceStore preferences)
    {
        Name = name;
        UpgradeLevelCost = costs;
        UpgradeString = upgradeString;
        MaxLevel = maxLevel;
        this.preferences = preferences;
    }

    /// <summary>Raised with the new level after every stored change.</summary>
    public event Action<int>? OnLevelChanged;

    /// <summary>The price list shared by every upgrade of the game.</summary>
    public UpgradeCostTable UpgradeLevelCost { get; }

    /// <summary>The asset's name; the wallet is told it when the upgrade is paid for.</summary>
    public string Name { get; }

    /// <summary>The preference key that holds this upgrade's level.</summary>
    public string UpgradeString { get; }

    /// <summary>The highest level a purchase may reach.</summary>
    public int MaxLevel { get; }

    public int GetUpgradeLevel() => preferences.GetInt(UpgradeString, 0);

    /// <summary>The table's price for a level, levels outside the table taking its nearest end.</summary>
    public float GetCostForLevel(int level) => UpgradeLevelCost[level];

    public float GetCurrentCost() => GetCostForLevel(GetUpgradeLevel());

    /// <summary>
    /// Complete once the level reaches the smaller of <see cref="MaxLevel"/> and the table's last level;
    /// a purchase checks <see cref="MaxLevel"/> alone, so levels beyond the table still sell at its last price.
    /// </summary>
    public bool IsMaxLevel() => GetUpgradeLevel() >= Math.Min(MaxLevel, UpgradeLevelCost.Count - 1);

    /// <summary>Stores one level more unless the upgrade is at <see cref="MaxLevel"/>; the cost is reported either way.</summary>
    public bool TryIncrementUpgradeLevel(out float cost)
    {
        var level = GetUpgradeLevel();
        cost = GetCostForLevel(level);
        if (level >= MaxLevel)
        {
            return false;
        }
        preferences.SetInt(UpgradeString, level + 1);
        OnLevelChanged?.Invoke(level + 1);
        return true;
    }

    /// <summary>Forgets the level, writes the store to disk at once and announces level 0.</summary>
    public void ClearLevel()
    {
        preferences.DeleteKey(UpgradeString);
        preferences.Flush();
        OnLevelChanged?.Invoke(0);
    }
}
