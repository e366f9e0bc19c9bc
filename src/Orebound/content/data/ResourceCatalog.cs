namespace Orebound.Content.Data;

/// <summary>The resource kinds blocks may release.</summary>
public sealed record ResourceCatalog
{
    public required IReadOnlyList<ResourceKindDefinition> Resources { get; init; }
}
