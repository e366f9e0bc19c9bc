using Orebound.Mechanics;
using Orebound.Platform.Objects;

namespace Orebound.Board;

/// <summary>
/// Whether any slide from here on could still mine, collect or set anything off. The hammer may first roam
/// the empty cells it can reach; from each of them every way is tried. Lava does not count: walking into it
/// only ends the attempt, which the give-up button does better.
/// </summary>
public static class StuckCheck
{
    private static readonly (int X, int Y)[] Ways = [(-1, 0), (1, 0), (0, 1), (0, -1)];

    /// <summary>True when no living hammer on the board has anything left in reach.</summary>
    public static bool IsStuck(IReadOnlyList<GameBoardTile?> cells, GameGrid grid)
    {
        for (var cell = 0; cell < cells.Count; cell++)
        {
            if (cells[cell] is HammerTile { Alive: true } hammer && hammer.IsPresent() && CanGain(cells, grid, hammer, cell))
            {
                return false;
            }
        }
        return true;
    }

    private static bool CanGain(IReadOnlyList<GameBoardTile?> cells, GameGrid grid, HammerTile hammer, int start)
    {
        // It runs after every slide: the cells seen and the queue of those still to try live on the stack.
        const int OnStack = 1024;
        var seen = cells.Count <= OnStack ? stackalloc bool[cells.Count] : new bool[cells.Count];
        var open = cells.Count <= OnStack ? stackalloc int[cells.Count] : new int[cells.Count];
        var (head, tail) = (0, 0);
        seen[start] = true;
        open[tail++] = start;
        while (head < tail)
        {
            var from = open[head++];
            foreach (var way in Ways)
            {
                var (stop, gains) = Walk(cells, grid, hammer, start, from, way);
                if (gains)
                {
                    return true;
                }
                if (!seen[stop])
                {
                    seen[stop] = true;
                    open[tail++] = stop;
                }
            }
        }
        return false;
    }

    /// <summary>Slides over empty cells (the hammer's own cell is empty once it has left it) to what lies ahead.</summary>
    private static (int Stop, bool Gains) Walk(IReadOnlyList<GameBoardTile?> cells, GameGrid grid, HammerTile hammer, int home, int from, (int X, int Y) way)
    {
        var (columns, rows) = grid.GridXY;
        var (x, y) = grid.GetGridPositionForIndex(from);
        var stop = from;
        while (true)
        {
            (x, y) = (x + way.X, y + way.Y);
            if (x < 0 || y < 0 || x >= columns || y >= rows)
            {
                return (stop, false);
            }
            var cell = grid.GetGridIndexForGridXY(x, y);
            var ahead = cells[cell];
            if (cell == home || !ahead.IsPresent())
            {
                stop = cell;
                continue;
            }
            var passes = !ahead!.IsBlock && ahead.IsMineable && ahead.MineIndex <= hammer.MineIndex && hammer.CurrentHealth > 0f;
            return (stop, passes || ahead is PowerupTile);
        }
    }
}
