namespace Orebound.Content.Data;

/// <summary>A resource kind: what its items are called, what one is worth and how its icon looks.</summary>
public sealed record ResourceKindDefinition
{
    /// <summary>The icon styles a resource may be drawn in.</summary>
    public static readonly IReadOnlyList<string> Icons = ["pebble", "lump", "nugget", "ingot", "gem", "shard"];

    public required string Id { get; init; }

    /// <summary>The name shown in the payout list.</summary>
    public required string Name { get; init; }

    /// <summary>Cash value of one item.</summary>
    public required float ValuePerItem { get; init; }

    /// <summary>"#rrggbb".</summary>
    public required string Colour { get; init; }

    /// <summary>One of <see cref="Icons"/>.</summary>
    public required string Icon { get; init; }
}
