using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>The mine's back wall behind the board: a dark slab with faint seams, one cell behind the tiles.</summary>
public static class BackdropLooks
{
    /// <summary>Dresses an object at the board's centre for a board of the given columns and rows.</summary>
    public static void Build(SceneObject backdrop, int columns, int rows)
    {
        var width = columns * CellSize;
        var height = rows * CellSize;
        var wall = LookParts.Group(backdrop.Transform, "BackWall", new Vector3(0, 0, CellSize));
        LookParts.Add(wall, "Slab", Shape.Cube, Palette.Backdrop, Vector3.Zero, new Vector3(width + 2 * CellSize, height + 2 * CellSize, 0.1f));
        for (var x = 0; x <= columns; x++)
        {
            LookParts.Add(wall, "Seam", Shape.Cube, Palette.BackdropSeam, new Vector3(-width / 2 + x * CellSize, 0, -0.06f), new Vector3(0.03f, height, 0.01f));
        }
        for (var y = 0; y <= rows; y++)
        {
            LookParts.Add(wall, "Seam", Shape.Cube, Palette.BackdropSeam, new Vector3(0, -height / 2 + y * CellSize, -0.06f), new Vector3(width, 0.03f, 0.01f));
        }
    }
}
