namespace Orebound.Content.Data;

/// <summary>The block kinds, in the order the layout numbers index them.</summary>
public sealed record BlockCatalog
{
    public required IReadOnlyList<BlockKindDefinition> Blocks { get; init; }
}
