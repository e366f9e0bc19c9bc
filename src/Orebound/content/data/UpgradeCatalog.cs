namespace Orebound.Content.Data;

/// <summary>The upgrades and the one cost table they share: entry L is the price of going from level L to L + 1.</summary>
public sealed record UpgradeCatalog
{
    /// <summary>Number of entries the cost table holds.</summary>
    public const int CostTableLength = 20;

    public required IReadOnlyList<float> CostTable { get; init; }

    public required IReadOnlyList<UpgradeDefinition> Upgrades { get; init; }

    /// <summary>The upgrade stored under a key, or null.</summary>
    public UpgradeDefinition? Find(string upgradeString) =>
        Upgrades.FirstOrDefault(u => u.UpgradeString == upgradeString);
}
