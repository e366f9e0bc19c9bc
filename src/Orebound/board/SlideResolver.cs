using Orebound.Rules;
using static Orebound.Board.GameBoardManager;

namespace Orebound.Board;

/// <summary>
/// The slide rule on cells as they stand, for a hammer the board's rules do not follow: a hammer walks the cells
/// ahead with its running health, mining each block or key it may mine, and stops in front of a wall, another
/// hammer, a power-up or a block too strong for it or met with no health left; it stops on lava, and at the
/// board's edge. The walk is the rules' own, on a level made of these cells.
/// </summary>
public static class SlideResolver
{
    private static readonly Prices NothingOnSale = new([], 0, 0);

    /// <summary>
    /// Resolves the hammer at <paramref name="start"/> on a board of <paramref name="columns"/> columns, cell 0
    /// at the bottom left; the hammer's own cell is not read.
    /// </summary>
    public static SlideOutcome Resolve(ReadOnlySpan<SlideCell> cells, int columns, int start, SlideDirection direction,
        float health, int level)
    {
        var levelCells = new LevelCell[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            levelCells[i] = i == start ? default : cells[i].Kind switch
            {
                SlideCellKind.Empty => default,
                SlideCellKind.Mineable => new LevelCell(CellKind.Block, cells[i].Level),
                SlideCellKind.Lava => new LevelCell(CellKind.Lava),
                _ => new LevelCell(CellKind.Wall),
            };
        }
        var rules = new RulesLevel("", columns, cells.Length / columns, levelCells, start, int.MaxValue, NothingOnSale);
        var state = RulesState.Start(rules, new Wallet(0f, HammerLevel: level));
        state.Restore(state.Figures with { HammerCell = start, Health = health, Phase = AttemptPhase.InPlay }, state.SpentWords);
        var events = new RulesEventLog();
        GameRules.Play(state, (Slide)direction, events);
        var mined = new List<int>();
        foreach (var happened in events.Events)
        {
            if (happened.Kind == RulesEventKind.Mined)
            {
                mined.Add(happened.Cell);
            }
            else if (happened.Kind == RulesEventKind.Stopped)
            {
                return new SlideOutcome(happened.Cell, mined, happened.Other >= 0 ? happened.Other : null, happened.Cause == StopCause.Lava);
            }
        }
        return new SlideOutcome(start, mined, null, false);
    }
}
