using Orebound.Rules;

namespace Orebound.Solver;

/// <summary>
/// Works out the hint from a state at rest or waiting for its drop, on the rules alone. The attempt is searched
/// whole within a budget; the best gain is the most keys, then the most cash (blocks and coins); the hint is the
/// shortest line to it. When nothing is left to gain it looks at the next attempt: an upgrade that lets it gain
/// more is named. Before the drop, an affordable upgrade that lets this attempt gain more is named first.
/// </summary>
public sealed class HintSolver
{
    /// <summary>States one question may search; a whole attempt of any shipped level takes far fewer.</summary>
    public const int DefaultBudget = 300_000;

    private static readonly Upgrade[] Upgrades = [Upgrade.HammerLevel, Upgrade.HammerHealth];

    private readonly AttemptSearch search;
    private readonly RulesState scratch;
    private readonly List<Slide> line = [];
    private readonly List<int> cells = [];

    public HintSolver(RulesLevel level)
    {
        Level = level;
        search = new AttemptSearch(level);
        scratch = RulesState.Start(level, default);
    }

    public RulesLevel Level { get; }

    public Hint Advise(RulesState state, int budget = DefaultBudget)
    {
        if (state.Phase is not (AttemptPhase.InPlay or AttemptPhase.Waiting))
        {
            return Hint.NothingToGain;
        }
        var best = Best(state, budget);
        // Taken before a look at the upgrades uses the search again.
        search.LineTo(best.Index, line);
        search.CellsTo(best.Index, cells);
        if (state.Phase == AttemptPhase.Waiting && BetterUpgrade(state, best.Gain, budget) is { } first)
        {
            return new Hint(HintKind.BuyFirst, [], [], first);
        }
        if (best.Gain.Any)
        {
            return new Hint(HintKind.Slide, [.. line], [.. cells]);
        }
        if (!best.Complete)
        {
            return Hint.NoneFound;
        }
        if (state.Phase == AttemptPhase.InPlay)
        {
            scratch.CopyFrom(state);
            GameRules.GiveUp(scratch);
            GameRules.NextAttempt(scratch);
            if (scratch.Phase == AttemptPhase.Waiting)
            {
                var next = scratch.Copy();
                var fresh = Best(next, budget).Gain;
                if (BetterUpgrade(next, fresh, budget) is { } then)
                {
                    return new Hint(HintKind.GiveUpAndBuy, [], [], then);
                }
            }
        }
        return Hint.NothingToGain;
    }

    /// <summary>The affordable upgrade with which a waiting hammer gains more keys, or gains at all where it would not.</summary>
    private Upgrade? BetterUpgrade(RulesState waiting, Gain without, int budget)
    {
        Upgrade? pick = null;
        var most = without;
        foreach (var upgrade in Upgrades)
        {
            var bought = waiting.Copy();
            if (!GameRules.Buy(bought, upgrade))
            {
                continue;
            }
            var with = Best(bought, budget).Gain;
            if (with.Keys > most.Keys || (!most.Any && with.Any))
            {
                (pick, most) = (upgrade, with);
            }
        }
        return pick;
    }

    /// <summary>Searches the attempt and finds the state of the best gain on the shortest line.</summary>
    private (int Index, Gain Gain, bool Complete) Best(RulesState from, int budget)
    {
        search.Run(from, budget);
        var origin = search.FiguresOf(0);
        var (index, gain) = (0, default(Gain));
        for (var i = 1; i < search.Count; i++)
        {
            var figures = search.FiguresOf(i);
            var found = new Gain(figures.KeysFound - origin.KeysFound,
                figures.PileValue + figures.CoinsHeld - origin.PileValue - origin.CoinsHeld,
                figures.PileItems - origin.PileItems);
            // States come shortest line first, so only a strictly better gain moves the target.
            if (found.CompareTo(gain) > 0)
            {
                (index, gain) = (i, found);
            }
        }
        return (index, gain, search.Complete);
    }

    /// <summary>What a line gains: keys first, then cash, then blocks mined.</summary>
    private readonly record struct Gain(int Keys, float Cash, int Blocks) : IComparable<Gain>
    {
        public bool Any => Keys > 0 || Cash > 0f || Blocks > 0;

        public int CompareTo(Gain other) => (Keys, Cash, Blocks).CompareTo((other.Keys, other.Cash, other.Blocks));
    }
}
