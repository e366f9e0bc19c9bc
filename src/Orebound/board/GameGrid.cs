using System.Numerics;

namespace Orebound.Board;

/// <summary>
/// The geometry of the board: cells known by an index (x + y × X), by column and row, and by a world
/// position. The board is centred on the origin in the plane z = 0; column 0 and row 0 lie at the smallest x and y.
/// </summary>
public sealed class GameGrid
{
    /// <summary>Edge length of one cell in world units.</summary>
    public const float GridSize = 1.08f;

    /// <summary>Number of columns (X) and rows (Y).</summary>
    public (int X, int Y) GridXY { get; set; }

    public int CellCount => GridXY.X * GridXY.Y;

    /// <summary>Column and row of an index; the row is the single-precision quotient floored, the column the truncated remainder.</summary>
    public (int X, int Y) GetGridPositionForIndex(int index)
    {
        var columns = GridXY.X;
        return (index % columns, (int)MathF.Floor((float)index / columns));
    }

    public int GetGridIndexForGridXY(int x, int y) => x + y * GridXY.X;

    public bool IsIndexInsideBounds(int index) => index >= 0 && index < CellCount;

    public Vector3 GetWorldPositionForGridXY((int X, int Y) gridXY) => GetWorldPositionForGridXY(gridXY.X, gridXY.Y);

    public Vector3 GetWorldPositionForGridXY(int x, int y)
    {
        const float half = GridSize * 0.5f;
        var worldX = (-GridXY.X * 0.5f + x) * GridSize + half;
        var worldY = (-GridXY.Y * 0.5f + y) * GridSize + half;
        return new Vector3(worldX, worldY, 0f);
    }

    public Vector3 GetWorldPositionForGridIndex(int index) => GetWorldPositionForGridXY(GetGridPositionForIndex(index));

    /// <summary>A design-time search over every cell; on a tie the lowest column, then the lowest row, wins; -1 on an empty grid.</summary>
    public int GetNearestGridForWorldPositionSLOWEDITORONLY(Vector3 worldPosition)
    {
        var best = float.PositiveInfinity;
        var result = -1;
        for (var x = 0; x < GridXY.X; x++)
        {
            for (var y = 0; y < GridXY.Y; y++)
            {
                var distance = Vector3.Distance(GetWorldPositionForGridXY(x, y), worldPosition);
                if (distance < best)
                {
                    best = distance;
                    result = x + y * GridXY.X;
                }
            }
        }
        return result;
    }
}
