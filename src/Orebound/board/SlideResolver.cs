using Orebound.Rules;
using static Orebound.Board.GameBoardManager;

namespace Orebound.Board;

/// <summary>
/// The slide rule, free of any scene: a hammer walks the cells ahead with its running health, mining each block
/// or key it may mine, and stops in front of a wall, another hammer, a power-up or a block too strong for it or
/// met with no health left; it stops on lava, and at the board's edge.
/// </summary>
public static class SlideResolver
{
    /// <summary>
    /// Resolves the hammer at <paramref name="start"/> on a board of <paramref name="columns"/> columns, cell 0
    /// at the bottom left; the hammer's own cell is not read.
    /// </summary>
    public static SlideOutcome Resolve(ReadOnlySpan<SlideCell> cells, int columns, int start, SlideDirection direction,
        float health, int level)
    {
        var rows = cells.Length / columns;
        var (stepX, stepY) = direction switch
        {
            SlideDirection.Left => (-1, 0),
            SlideDirection.Right => (1, 0),
            SlideDirection.Up => (0, 1),
            _ => (0, -1),
        };
        var mined = new List<int>();
        var stop = start;
        var x = start % columns + stepX;
        var y = start / columns + stepY;
        for (; x >= 0 && x < columns && y >= 0 && y < rows; x += stepX, y += stepY)
        {
            var index = x + y * columns;
            var cell = cells[index];
            if (cell.Kind == SlideCellKind.Empty)
            {
                stop = index;
                continue;
            }
            if (cell.Kind != SlideCellKind.Mineable || cell.Level > level || health <= 0f)
            {
                var intoLava = cell.Kind == SlideCellKind.Lava;
                return new SlideOutcome(intoLava ? index : stop, mined, index, intoLava);
            }
            mined.Add(index);
            health += MiningCost.HealthChange(cell.Level, level);
            stop = index;
        }
        return new SlideOutcome(stop, mined, null, false);
    }
}
