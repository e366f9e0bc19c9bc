namespace Orebound.Board;

/// <summary>One level's board: the layout string and the cells whose blocks carry a coin.</summary>
public sealed class ScriptableGameboardLayout
{
    /// <summary>The cells separated by "|": "X" wall, "K" key, "N" nothing, an integer the block kind of that number.</summary>
    public string GameBoardString { get; set; } = "";

    /// <summary>Cells whose block carries a coin; the board edits this list in place.</summary>
    public List<int> AllEncrustedIndices { get; set; } = [];
}
