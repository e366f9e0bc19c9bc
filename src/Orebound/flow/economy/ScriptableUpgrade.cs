using System.Collections.Frozen;
using Orebound.Platform.Preferences;

namespace Orebound.Flow.Economy;

/// <summary>
/// Something the player buys level by level, such as the hammer's level or its health. The level lives in
/// the preference store under <see cref="UpgradeString"/>; the price of every level comes from one table
/// shared by all upgrades. The upgrade never touches the wallet: the buyer pays the reported cost.
/// </summary>
public sealed class ScriptableUpgrade
{
    private readonly IPreferenceStore preferences;

    public ScriptableUpgrade(string name, string upgradeString, int maxLevel, IPreferenceStore preferences)
    {
        Name = name;
        UpgradeString = upgradeString;
        MaxLevel = maxLevel;
        this.preferences = preferences;
    }

    /// <summary>Raised with the new level after every stored change.</summary>
    public event Action<int>? OnLevelChanged;

    /// <summary>
    /// Entry L is the price of going from level L to L + 1. It does not rise throughout: level 11 costs far
    /// less than level 10, and the prices climb again from there.
    /// </summary>
    public static FrozenDictionary<int, float> UpgradeLevelCost { get; } = new Dictionary<int, float>
    {
        [0] = 60, [1] = 150, [2] = 350, [3] = 1300, [4] = 1600,
        [5] = 4400, [6] = 4500, [7] = 9000, [8] = 18000, [9] = 24000,
        [10] = 26000, [11] = 800, [12] = 950, [13] = 1100, [14] = 1300,
        [15] = 1500, [16] = 1750, [17] = 2075, [18] = 2425, [19] = 2850,
    }.ToFrozenDictionary();

    /// <summary>The asset's name; the wallet is told it when the upgrade is paid for.</summary>
    public string Name { get; }

    /// <summary>The preference key that holds this upgrade's level.</summary>
    public string UpgradeString { get; }

    /// <summary>The highest level a purchase may reach.</summary>
    public int MaxLevel { get; }

    public int GetUpgradeLevel() => preferences.GetInt(UpgradeString, 0);

    /// <summary>The table's price for a level, levels outside the table taking its nearest end.</summary>
    public float GetCostForLevel(int level) => UpgradeLevelCost[Math.Clamp(level, 0, UpgradeLevelCost.Count - 1)];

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
