using Orebound.Rules;
using Orebound.Texts;

namespace Orebound.Solver;

/// <summary>
/// Why a level can never be won, where a glance at its cells proves it: every cell a hammer ever passes joins its
/// start through cells it can pass, so a key outside that region of the board is out of reach for good. The
/// region is widened by the blasts a hammer can set off in it (a blast mines blocks of any level), and narrowed
/// step by step: walls and power-ups, then blocks no buyable hammer level mines, then lava. A door that needs
/// more keys than the board holds, and upgrades dearer than all the cash the level can ever pay, prove it too.
/// </summary>
public static class Reachability
{
    /// <summary>The reason, or null when this argument finds none.</summary>
    public static Phrase? WhyUnwinnable(RulesState state)
    {
        var level = state.Level;
        if (state.KeysFound + KeysLeft(state) < level.KeysNeeded)
        {
            return new Phrase("why.keysShort", ("needed", Keys(level.KeysNeeded)), ("held", Keys(level.KeysOnBoard)));
        }
        var maxLevel = level.Prices.HammerMaxLevel;
        var open = new bool[level.CellCount];
        if (UnreachedKey(state, open, int.MaxValue, lavaStops: false) is { } walled)
        {
            return AtKey("why.walledIn", level, walled);
        }
        if (UnreachedKey(state, open, Math.Max(maxLevel, state.HammerLevel), lavaStops: false) is { } strong)
        {
            return AtKey("why.tooHard", level, strong);
        }
        if (UnreachedKey(state, open, Math.Max(maxLevel, state.HammerLevel), lavaStops: true) is { } lava)
        {
            return AtKey("why.onlyLava", level, lava);
        }
        return WhyUnaffordable(state, open);
    }

    /// <summary>A reason about the key in a cell, placed as the player reads the board: rows from the top, columns from the left, both from 1.</summary>
    private static Phrase AtKey(string name, RulesLevel level, int cell) =>
        new(name, ("row", level.Rows - level.Row(cell)), ("column", level.Column(cell) + 1));

    /// <summary>
    /// The keys need a hammer level; when buying it costs more than the cash held and every block that can still
    /// be mined (with its coin) will ever pay, the level cannot be won.
    /// </summary>
    private static Phrase? WhyUnaffordable(RulesState state, bool[] open)
    {
        var level = state.Level;
        var needed = state.HammerLevel;
        while (UnreachedKey(state, open, needed, lavaStops: true) is not null)
        {
            needed++;
        }
        // The region at the highest level is the most any line of attempts can mine.
        UnreachedKey(state, open, Math.Max(level.Prices.HammerMaxLevel, state.HammerLevel), lavaStops: true);
        var earnable = state.Wallet.Cash + state.PileValue + state.CoinsHeld;
        for (var cell = 0; cell < level.CellCount; cell++)
        {
            if (open[cell] && state.KindAt(cell) == CellKind.Block)
            {
                earnable += level[cell].Value * (level[cell].Coin ? 2f : 1f);
            }
        }
        var price = 0f;
        var wallet = state.Wallet;
        for (var at = wallet.HammerLevel; at < needed; at++)
        {
            price += level.Prices.PriceOf(Upgrade.HammerLevel, wallet with { HammerLevel = at });
        }
        return price > earnable
            ? new Phrase("why.tooDear", ("level", needed + 1), ("price", Whole(price)), ("most", Whole(earnable)))
            : null;
    }

    private static int KeysLeft(RulesState state)
    {
        var left = 0;
        for (var cell = 0; cell < state.Level.CellCount; cell++)
        {
            left += state.KindAt(cell) == CellKind.Key ? 1 : 0;
        }
        return left;
    }

    /// <summary>
    /// Fills <paramref name="open"/> with the region a hammer of at most <paramref name="hammerLevel"/> could pass
    /// from its start, blasts included, and gives a key outside it, or null when every key left is inside.
    /// </summary>
    private static int? UnreachedKey(RulesState state, bool[] open, int hammerLevel, bool lavaStops)
    {
        var level = state.Level;
        Array.Clear(open);
        var blasted = new bool[level.CellCount];
        var setOff = new bool[level.CellCount];
        var queue = new Queue<int>();
        var start = state.HammerCell >= 0 ? state.HammerCell : level.StartCell;
        open[start] = true;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var next in Neighbours(level, cell))
            {
                if (open[next])
                {
                    continue;
                }
                if (state.KindAt(next) == CellKind.ExplodePowerup && !state.IsSpent(next) && !setOff[next])
                {
                    setOff[next] = true;
                    // Stopping in front of it sets it off: its cross opens whatever blocks it reaches.
                    Blast(level, next, blasted, open, queue);
                }
                if (Passable(state, next, hammerLevel, lavaStops) || blasted[next] && state.KindAt(next) == CellKind.Block)
                {
                    open[next] = true;
                    queue.Enqueue(next);
                }
            }
        }
        for (var cell = 0; cell < level.CellCount; cell++)
        {
            if (state.KindAt(cell) == CellKind.Key && !open[cell])
            {
                return cell;
            }
        }
        return null;
    }

    private static void Blast(RulesLevel level, int cell, bool[] blasted, bool[] open, Queue<int> queue)
    {
        var (x, y) = (level.Column(cell), level.Row(cell));
        for (var ring = 1; ring < GameRules.BlastRings; ring++)
        {
            foreach (var (bx, by) in new[] { (x + ring, y), (x - ring, y), (x, y + ring), (x, y - ring) })
            {
                if (bx >= 0 && bx < level.Columns && by >= 0 && by < level.Rows)
                {
                    blasted[bx + by * level.Columns] = true;
                }
            }
        }
        // A cell met before its blast was known is looked at again from its open neighbours.
        for (var c = 0; c < level.CellCount; c++)
        {
            if (open[c])
            {
                queue.Enqueue(c);
            }
        }
    }

    private static bool Passable(RulesState state, int cell, int hammerLevel, bool lavaStops) => state.KindAt(cell) switch
    {
        CellKind.Empty => true,
        CellKind.Key => true,
        CellKind.Block => state.Level[cell].Level <= hammerLevel,
        CellKind.Lava => !lavaStops,
        _ => false,
    };

    private static IEnumerable<int> Neighbours(RulesLevel level, int cell)
    {
        var (x, y) = (level.Column(cell), level.Row(cell));
        if (x > 0)
        {
            yield return cell - 1;
        }
        if (x < level.Columns - 1)
        {
            yield return cell + 1;
        }
        if (y > 0)
        {
            yield return cell - level.Columns;
        }
        if (y < level.Rows - 1)
        {
            yield return cell + level.Columns;
        }
    }

    private static Phrase Keys(int count) => Phrase.Counted("why.keys", count);

    /// <summary>Cash as the reasons give it, to the nearest whole coin.</summary>
    private static long Whole(float cash) => (long)MathF.Round(cash, MidpointRounding.AwayFromZero);
}
