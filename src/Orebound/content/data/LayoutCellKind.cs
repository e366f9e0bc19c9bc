namespace Orebound.Content.Data;

/// <summary>What one cell of a layout string holds.</summary>
public enum LayoutCellKind
{
    /// <summary>"N", or an empty cell between two bars.</summary>
    Nothing,

    /// <summary>"X".</summary>
    Wall,

    /// <summary>"K".</summary>
    Key,

    /// <summary>A decimal integer: the block kind with that number, which may not exist.</summary>
    Block,

    /// <summary>Any other text; the game leaves the cell empty.</summary>
    Unrecognised,
}
