namespace Orebound.Board;

/// <summary>A wall: stops every slide, never moves and is never mined.</summary>
public sealed class BlockerTile : GameBoardTile
{
    public override bool IsBlock => true;

    public override bool IsMineable => false;

    public override bool CanSlide => false;

    public override int MineIndex { get; set; } = int.MaxValue;
}
