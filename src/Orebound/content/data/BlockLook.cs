namespace Orebound.Content.Data;

/// <summary>How a block kind is drawn: a base colour, an optional accent for specks and veins, and a style.</summary>
public readonly record struct BlockLook
{
    /// <summary>The styles a block may be drawn in.</summary>
    public static readonly IReadOnlyList<string> Styles = ["dirt", "stone", "ore", "crystal", "lava", "power"];

    /// <summary>"#rrggbb".</summary>
    public required string Colour { get; init; }

    /// <summary>"#rrggbb" for specks, veins or the power-up symbol.</summary>
    public string? Accent { get; init; }

    /// <summary>One of <see cref="Styles"/>.</summary>
    public required string Style { get; init; }
}
