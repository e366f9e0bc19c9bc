using System.Numerics;
using Orebound.Board;
using Orebound.Content.Data;
using Orebound.Content.Looks;

namespace Orebound.Content.Scenes;

/// <summary>
/// Where a level's pieces stand around its board: the door over the top edge beside the start column, the
/// pile's stacks and the seller under the bottom edge, and the rectangle the cameras must show.
/// </summary>
public sealed class LevelFrame
{
    /// <summary>World size of a pile stack and its items, against a board cell.</summary>
    public const float PileScale = 0.4f;

    /// <summary>How far below the board's bottom edge the stacks stand; they grow up towards the board.</summary>
    public const float PileDepth = 3.4f;

    public const float SellerScale = 0.7f;

    private const float DoorLift = 0.95f;
    private const float DoorTop = 2.35f;
    private const float SellerWidth = 2.2f;

    public LevelFrame(LevelDefinition level)
    {
        var grid = new GameGrid { GridXY = (level.GridX, level.GridY) };
        HalfWidth = level.GridX * GameGrid.GridSize / 2f;
        HalfHeight = level.GridY * GameGrid.GridSize / 2f;
        var (startColumn, _) = grid.GetGridPositionForIndex(level.StartCell);
        // The door stands one column in from the start column, so the waiting hammer is beside it, not inside it.
        var doorColumn = startColumn < level.GridX / 2f ? startColumn + 1 : startColumn - 1;
        DoorPosition = new Vector3(grid.GetWorldPositionForGridXY(doorColumn, 0).X, HalfHeight + DoorLift, 0f);
        var stacks = Math.Max(3, level.GridX - 3);
        var left = -HalfWidth + 0.4f;
        var right = HalfWidth - SellerWidth;
        var step = stacks > 1 ? (right - left) / (stacks - 1) : 0f;
        StackPositions = [.. Enumerable.Range(0, stacks).Select(i => new Vector3(left + i * step, -HalfHeight - PileDepth, -0.3f))];
        SellerPosition = new Vector3(HalfWidth - SellerWidth / 2f + 0.3f, -HalfHeight - 2.1f, -0.3f);
        ContentMin = new Vector2(-HalfWidth - 0.2f, -HalfHeight - PileDepth - LookMetrics.CellSize * PileScale);
        ContentMax = new Vector2(HalfWidth + 0.2f, HalfHeight + DoorTop);
    }

    public float HalfWidth { get; }

    public float HalfHeight { get; }

    public Vector3 DoorPosition { get; }

    public IReadOnlyList<Vector3> StackPositions { get; }

    public Vector3 SellerPosition { get; }

    /// <summary>The lower left corner of what the cameras show: the board, the door over it and the pile under it.</summary>
    public Vector2 ContentMin { get; }

    public Vector2 ContentMax { get; }

    /// <summary>The middle of the board, door and pile together.</summary>
    public Vector3 Focus => new((ContentMin.X + ContentMax.X) / 2f, (ContentMin.Y + ContentMax.Y) / 2f, 0f);
}
