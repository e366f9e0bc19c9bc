using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Screens;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Custom.Screens;

/// <summary>
/// A small picture of a level's board for its line in the level select: one flat square a cell, keys in
/// gold; a file that cannot be read shows a mark in the fault colour instead.
/// </summary>
public sealed class LevelThumbnail
{
    /// <summary>Squares a side at most, whatever the board's size.</summary>
    private const int MostSquaresASide = 24;

    /// <summary>How much of its square a cell covers, the rest the gap between cells.</summary>
    private const float CellShare = 0.9f;

    private readonly RectTransform frame;
    private readonly TextLabel faultMark;
    private readonly IReadOnlyList<BlockKindDefinition> kinds;
    private readonly List<SceneObject> cells = [];
    private LevelDefinition? shown;
    private bool showsAnything;

    public LevelThumbnail(Transform parent, Vector2 position, float side, IReadOnlyList<BlockKindDefinition> kinds)
    {
        this.kinds = kinds;
        frame = UiKit.Image(parent, "Thumbnail", CellLook.Empty, position, new Vector2(side, side), cornerRadius: 18).Rect;
        faultMark = LevelsKit.Text(frame.Transform, "Fault", "!", 90, LevelsPalette.Fault, Vector2.Zero, new Vector2(side, side));
    }

    public void Show(LevelDefinition? level)
    {
        if (showsAnything && ReferenceEquals(level, shown))
        {
            return;
        }
        showsAnything = true;
        shown = level;
        foreach (var cell in cells)
        {
            cell.Destroy();
        }
        cells.Clear();
        faultMark.SceneObject.SetActive(level is null);
        if (level is null)
        {
            return;
        }
        var layout = LevelLayout.Parse(level.Layout);
        // A board larger than the picture has room for is drawn in squares of several cells, each in the look
        // most of its cells have, gold where a key lies: a square a cell would be under a pixel anyway, and a
        // large board's ten thousand squares took seconds to make.
        var step = (Math.Max(level.GridX, level.GridY) + MostSquaresASide - 1) / MostSquaresASide;
        var (columns, rows) = ((level.GridX + step - 1) / step, (level.GridY + step - 1) / step);
        var inner = frame.SizeDelta.X - 16;
        var squareSide = inner / Math.Max(columns, rows);
        var cellCount = Math.Min(layout.Count, level.GridX * level.GridY);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var at = new Vector2((column - (columns - 1) / 2f) * squareSide, (row - (rows - 1) / 2f) * squareSide);
                var (colour, isKey) = Square(layout, level, cellCount, column * step, row * step, step);
                if (colour is { } c)
                {
                    var size = isKey ? squareSide * 0.6f : squareSide * CellShare;
                    cells.Add(UiKit.Image(frame.Transform, "Cell", c, at, new Vector2(size, size), cornerRadius: size * 0.2f).SceneObject);
                }
                if (Holds(level.StartCell % level.GridX, level.StartCell / level.GridX, column * step, row * step, step))
                {
                    // The mark lies whole inside the top of its cell, not over its edge into the gap or out of the picture.
                    var mark = new Vector2(0.5f, 0.24f) * squareSide;
                    var lift = (squareSide * CellShare - mark.Y) / 2 - squareSide * 0.05f;
                    cells.Add(UiKit.Image(frame.Transform, "Start", CellLook.StartGold, at + new Vector2(0, lift), mark, cornerRadius: mark.Y * 0.4f).SceneObject);
                }
            }
        }
    }

    /// <summary>What a square of step x step cells from (left, bottom) shows: a key if one lies in it, else the look most of its cells have (none for empty).</summary>
    private (Platform.Rendering.Color? Colour, bool IsKey) Square(IReadOnlyList<LayoutCell> layout, LevelDefinition level, int cellCount, int left, int bottom, int step)
    {
        var counts = new Dictionary<Platform.Rendering.Color, int>();
        var empty = 0;
        for (var y = bottom; y < Math.Min(bottom + step, level.GridY); y++)
        {
            for (var x = left; x < Math.Min(left + step, level.GridX); x++)
            {
                var k = y * level.GridX + x;
                if (k >= cellCount)
                {
                    continue;
                }
                if (layout[k].Kind == LayoutCellKind.Key)
                {
                    return (CellLook.StartGold, true);
                }
                if (Colour(layout[k]) is { } colour)
                {
                    counts[colour] = counts.GetValueOrDefault(colour) + 1;
                }
                else
                {
                    empty++;
                }
            }
        }
        return counts.Count > 0 && counts.MaxBy(c => c.Value) is var most && most.Value > empty ? (most.Key, false) : (null, false);
    }

    private static bool Holds(int x, int y, int left, int bottom, int step) => x >= left && x < left + step && y >= bottom && y < bottom + step;

    private Platform.Rendering.Color? Colour(LayoutCell cell) => cell.Kind switch
    {
        LayoutCellKind.Wall => CellLook.Wall,
        LayoutCellKind.Block when cell.BlockKind >= 0 && cell.BlockKind < kinds.Count => Platform.Rendering.Color.FromHex(kinds[cell.BlockKind].Look.Colour),
        _ => null,
    };
}
