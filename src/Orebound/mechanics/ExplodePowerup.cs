using Orebound.Board;
using Orebound.Platform.Objects;
using Orebound.Services.Audio;

namespace Orebound.Mechanics;

/// <summary>Mines the blocks around it in a cross that grows by one cell every 150 ms, whatever their level.</summary>
public sealed class ExplodePowerup : PowerupTile
{
    private const int Rings = 5;
    private const int RingMilliseconds = 150;

    /// <summary>The effect placed on every reached cell; it removes itself when it has played.</summary>
    public Template? TileExploder { get; set; }

    public AudioSourceWrapper? ExplodeSound { get; set; }

    /// <summary>True from the trigger until the last ring has had its wait: the board takes no slide meanwhile.</summary>
    public bool IsExploding { get; private set; }

    public override void ActivateThis(HammerTile hammer)
    {
        IsExploding = true;
        StartSequence(Explode);
    }

    private async Task Explode()
    {
        try
        {
            await SpreadRings();
        }
        finally
        {
            IsExploding = false;
        }
    }

    private async Task SpreadRings()
    {
        if (GameBoardManager.Instance is not { } board)
        {
            return;
        }
        var grid = board.GameGrid;
        var (x, y) = grid.GetGridPositionForIndex(WorldIndex);
        var (columns, rows) = grid.GridXY;
        for (var i = 0; i < Rings; i++)
        {
            ExplodeSound?.Play();
            ReachCell(board, x + i, y, columns, rows);
            ReachCell(board, x - i, y, columns, rows);
            ReachCell(board, x, y + i, columns, rows);
            ReachCell(board, x, y - i, columns, rows);
            await WaitRealMilliseconds(RingMilliseconds);
        }
    }

    private void ReachCell(GameBoardManager board, int column, int row, int columns, int rows)
    {
        // Without this check, column 7 of row 2 in a grid 7 wide would become index 21, which is
        // column 0 of row 3.
        if (column < 0 || column >= columns || row < 0 || row >= rows)
        {
            return;
        }
        if (TileExploder is not null)
        {
            Host.Instantiate(TileExploder, board.GameGrid.GetWorldPositionForGridXY(column, row));
        }
        var tile = board.GetTileAtIndex(column + row * columns);
        // The exact type is compared, so a tile of a class derived from MineableTile is left
        // alone.
        if (tile.IsPresent() && tile!.GetType() == typeof(MineableTile))
        {
            tile.MineThis();
        }
    }
}
