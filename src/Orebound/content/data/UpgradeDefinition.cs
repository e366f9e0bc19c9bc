namespace Orebound.Content.Data;

/// <summary>An upgrade the player buys level by level; its level lives in the preference store under <see cref="UpgradeString"/>.</summary>
public sealed record UpgradeDefinition
{
    /// <summary>The key of the hammer-level upgrade.</summary>
    public const string HammerLevel = "HammerLevel";

    /// <summary>The key of the hammer-health upgrade.</summary>
    public const string HammerHealth = "HammerHealth";

    /// <summary>The preference key that holds this upgrade's level.</summary>
    public required string UpgradeString { get; init; }

    /// <summary>The name shown on the upgrade button.</summary>
    public required string Name { get; init; }

    /// <summary>The highest level a purchase may reach.</summary>
    public required int MaxLevel { get; init; }
}
