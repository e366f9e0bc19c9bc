namespace Orebound.Custom;

/// <summary>What a click on the editor's grid puts in the cell.</summary>
public enum EditorToolKind
{
    Empty,
    Wall,
    Key,
    Block,
    Coin,
    Start,
}
