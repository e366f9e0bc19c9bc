namespace Orebound.Generator;

/// <summary>How a generated board is laid out before its blocks are drawn.</summary>
public enum BoardShape
{
    /// <summary>Lanes between rows of wall, each wall open at one end (sometimes both, the second opening lava): the hammer winds down.</summary>
    Lanes,

    /// <summary>Blocks everywhere with walls scattered among them: the hammer finds its own way.</summary>
    Open,

    /// <summary>Columns of wall hanging from the top with gaps low down: the hammer drops, crosses and climbs.</summary>
    Shafts,
}
