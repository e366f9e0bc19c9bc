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
        var inner = frame.SizeDelta.X - 16;
        var cellSide = inner / Math.Max(level.GridX, level.GridY);
        for (var k = 0; k < Math.Min(layout.Count, level.GridX * level.GridY); k++)
        {
            var (x, y) = (k % level.GridX, k / level.GridX);
            var at = new Vector2((x - (level.GridX - 1) / 2f) * cellSide, (y - (level.GridY - 1) / 2f) * cellSide);
            var cell = layout[k];
            var colour = cell.Kind switch
            {
                LayoutCellKind.Wall => CellLook.Wall,
                LayoutCellKind.Key => CellLook.StartGold,
                LayoutCellKind.Block when cell.BlockKind >= 0 && cell.BlockKind < kinds.Count => Platform.Rendering.Color.FromHex(kinds[cell.BlockKind].Look.Colour),
                _ => (Platform.Rendering.Color?)null,
            };
            if (colour is { } c)
            {
                var size = cell.Kind == LayoutCellKind.Key ? cellSide * 0.6f : cellSide * 0.9f;
                cells.Add(UiKit.Image(frame.Transform, "Cell", c, at, new Vector2(size, size), cornerRadius: size * 0.2f).SceneObject);
            }
            if (k == level.StartCell)
            {
                cells.Add(UiKit.Image(frame.Transform, "Start", CellLook.StartGold, at + new Vector2(0, cellSide * 0.35f), new Vector2(cellSide * 0.5f, cellSide * 0.25f), cornerRadius: cellSide * 0.1f).SceneObject);
            }
        }
    }
}
