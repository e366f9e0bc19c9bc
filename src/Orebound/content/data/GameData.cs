namespace Orebound.Content.Data;

/// <summary>Everything the designer authored: the levels on offer, block kinds, resource kinds and upgrades.</summary>
public sealed record GameData
{
    /// <summary>Number of hammer level models; the hammer-level upgrade must stay below it, and so must every block's mine index.</summary>
    public const int HammerLevelModels = 6;

    /// <summary>The levels that read cleanly, in level order; a faulty level is left out.</summary>
    public required IReadOnlyList<LevelDefinition> Levels { get; init; }

    /// <summary>The block kinds, indexed by the numbers in layout cells.</summary>
    public required IReadOnlyList<BlockKindDefinition> BlockKinds { get; init; }

    public required IReadOnlyList<ResourceKindDefinition> ResourceKinds { get; init; }

    public required UpgradeCatalog Upgrades { get; init; }

    /// <summary>False when a block, resource or upgrade file is missing or broken, or no level reads cleanly.</summary>
    public required bool IsPlayable { get; init; }

    /// <summary>The resource kind with an id, or null.</summary>
    public ResourceKindDefinition? FindResource(string id) => ResourceKinds.FirstOrDefault(r => r.Id == id);
}
