namespace Orebound.Board;

/// <summary>A tile that is collected when it is mined, before its object goes.</summary>
public abstract class CollectableTile : GameBoardTile
{
    public abstract void Collect();

    public override void MineThis()
    {
        Collect();
        base.MineThis();
    }
}
