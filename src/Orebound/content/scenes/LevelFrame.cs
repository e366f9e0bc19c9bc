using System.Numerics;
using Orebound.Board;
using Orebound.Content.Data;
using Orebound.Content.Looks;

namespace Orebound.Content.Scenes;

/// <summary>
/// Where a level's pieces stand around its board: the door over the top edge beside the start column, the
/// heap of mined blocks and the seller's cart under the bottom edge, and the rectangles the cameras show.
/// </summary>
public sealed class LevelFrame
{
    /// <summary>World size of a heap item against a board cell.</summary>
    public const float PileScale = 0.3f;

    /// <summary>Height of one item on a heap stack, in the stack's own units: the blocks sink into each other like a heap.</summary>
    public const float PileStep = 0.72f;

    /// <summary>How far below the board's bottom edge the heap's first items lie; it grows up towards the board.</summary>
    public const float PileDepth = 2.3f;

    public const float SellerScale = 0.7f;

    private const float DoorLift = 0.95f;
    private const float DoorTop = 2.35f;
    /// <summary>The seller's cart's width at its own scale, which the heap leaves room for.</summary>
    public const float SellerWidth = 2.2f;
    private const float StackSpacing = 0.34f;
    private const float BoardMargin = 0.12f;

    public LevelFrame(LevelDefinition level)
    {
        var grid = new GameGrid { GridXY = (level.GridX, level.GridY) };
        HalfWidth = level.GridX * GameGrid.GridSize / 2f;
        HalfHeight = level.GridY * GameGrid.GridSize / 2f;
        var (startColumn, _) = grid.GetGridPositionForIndex(level.StartCell);
        // The door stands one column in from the start column, so the waiting hammer is beside it, not inside it.
        var doorColumn = startColumn < level.GridX / 2f ? startColumn + 1 : startColumn - 1;
        DoorPosition = new Vector3(grid.GetWorldPositionForGridXY(doorColumn, 0).X, HalfHeight + DoorLift, 0f);
        SellerPosition = new Vector3(HalfWidth - SellerWidth / 2f + 0.3f, -HalfHeight - 1.55f, -0.3f);
        var heapLeft = -HalfWidth + 0.3f;
        var heapRight = HalfWidth - SellerWidth - 0.1f;
        // An odd number of stacks, so the heap has a middle to rise from.
        var stacks = Math.Max(3, (int)((heapRight - heapLeft) / StackSpacing) | 1);
        var middle = (heapLeft + heapRight) / 2f;
        HeapCentre = new Vector3(middle, -HalfHeight - PileDepth, -0.3f);
        HeapWidth = stacks * StackSpacing;
        StackPositions = [.. Enumerable.Range(0, stacks).Select(i => HeapCentre with { X = middle + (i - stacks / 2) * StackSpacing })];
        StackOrder = HeapOrder(stacks);
        BoardMin = new Vector2(-HalfWidth - BoardMargin, -HalfHeight - BoardMargin);
        BoardMax = new Vector2(HalfWidth + BoardMargin, HalfHeight + BoardMargin);
        DoorTopY = HalfHeight + DoorTop;
        ContentMin = new Vector2(-HalfWidth - 0.2f, -HalfHeight - PileDepth - LookMetrics.CellSize * PileScale);
        ContentMax = new Vector2(HalfWidth + 0.2f, HalfHeight + DoorTop);
    }

    public float HalfWidth { get; }

    public float HalfHeight { get; }

    public Vector3 DoorPosition { get; }

    /// <summary>The heap's stacks from left to right.</summary>
    public IReadOnlyList<Vector3> StackPositions { get; }

    /// <summary>
    /// The stacks in the order items go on them, by index into <see cref="StackPositions"/>: the middle comes
    /// up most often and the edges least, so the pile grows as a mound from its middle outwards.
    /// </summary>
    public IReadOnlyList<int> StackOrder { get; }

    /// <summary>The middle of the heap's foot.</summary>
    public Vector3 HeapCentre { get; }

    public float HeapWidth { get; }

    public Vector3 SellerPosition { get; }

    /// <summary>How far under the cart's opening its wheels reach, at its scale, with a hair of room for the perspective.</summary>
    private const float SellerFoot = 0.85f;

    /// <summary>The seller's cart's box in the board's plane, from its wheels to its closed lid.</summary>
    public (Vector2 Min, Vector2 Max) SellerBox => (
        new Vector2(SellerPosition.X - SellerWidth * SellerScale / 2f, SellerPosition.Y - SellerFoot),
        new Vector2(SellerPosition.X + SellerWidth * SellerScale / 2f, SellerPosition.Y + SellerLid));

    private const float SellerLid = 0.1f;

    /// <summary>The board with a hair of margin: what the view in play shows.</summary>
    public Vector2 BoardMin { get; }

    public Vector2 BoardMax { get; }

    /// <summary>The height of the door's top: the view in play takes the door in where the board is wide enough to leave room for it.</summary>
    public float DoorTopY { get; }

    /// <summary>The lower left corner of what the pre-game view shows: the board, the door over it and the pile under it.</summary>
    public Vector2 ContentMin { get; }

    public Vector2 ContentMax { get; }

    /// <summary>The middle of the board, door and pile together.</summary>
    public Vector3 Focus => new((ContentMin.X + ContentMax.X) / 2f, (ContentMin.Y + ContentMax.Y) / 2f, 0f);

    /// <summary>Passes over ever narrower spans around the middle, the narrowest first: 2, 1 2 3, 0 1 2 3 4.</summary>
    private static int[] HeapOrder(int stacks)
    {
        var middle = stacks / 2;
        var order = new List<int>();
        for (var reach = 0; reach <= middle; reach++)
        {
            for (var i = middle - reach; i <= middle + reach; i++)
            {
                order.Add(i);
            }
        }
        return [.. order];
    }
}
