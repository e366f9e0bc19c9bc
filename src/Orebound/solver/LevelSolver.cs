using System.Diagnostics;
using System.Globalization;
using Orebound.Rules;
using Orebound.Texts;

namespace Orebound.Solver;

/// <summary>
/// Judges a level by searching over its attempts, fewest first. Between attempts it tries the purchases worth
/// making; each attempt is searched whole (<see cref="AttemptSearch"/>), and every state it can end in (worn out,
/// in lava, or given up at rest) is one way into the next attempt once its pile is sold. The ways already met are
/// dropped; of the rest the beam keeps those with the most keys and then the most cash and upgrades. Kept whole
/// (<see cref="SolverBudget.Exhaustive"/>), the search proves a level cannot be won when it runs out of ways.
/// </summary>
public sealed class LevelSolver
{
    private const int GiveUpStops = 3;

    private readonly RulesLevel level;
    private readonly AttemptSearch search;
    private readonly RulesState scratch;
    private readonly List<Slide> lineBuffer = [];
    private readonly Action<string>? trace;
    private long positions;
    private long kept;
    private (List<AttemptPlan> Plans, float Cash, int Slides)? won;

    public LevelSolver(RulesLevel level, Action<string>? trace = null)
    {
        this.level = level;
        this.trace = trace;
        search = new AttemptSearch(level);
        scratch = RulesState.Start(level, default);
    }

    /// <summary>Judges the level as it starts with this wallet (the level's top-up already paid).</summary>
    public LevelJudgement Judge(Wallet wallet, SolverBudget budget) => Judge(RulesState.Start(level, wallet), budget);

    /// <summary>Judges the level from a state waiting for its drop.</summary>
    public LevelJudgement Judge(RulesState start, SolverBudget budget)
    {
        positions = 0;
        kept = 0;
        if (start.Phase == AttemptPhase.DoorOpen)
        {
            return LevelJudgement.Winnable([], 0);
        }
        if (Reachability.WhyUnwinnable(start) is { } reason)
        {
            return LevelJudgement.CannotBeWon(reason);
        }
        var clock = Stopwatch.StartNew();
        var found = Search(start, budget, clock);
        if (found is not null || budget.Exhaustive || !budget.Widen)
        {
            return found ?? LevelJudgement.NotDecided(budget.Exhaustive ? new Phrase("why.outOfTime") : OutOfBudget(), positions);
        }
        // The beam found no line: every line is tried now, with what is left of the budget.
        return Search(start, budget.Exhaustively(), clock) ?? LevelJudgement.NotDecided(OutOfBudget(), positions);
    }

    private Phrase OutOfBudget() => new("why.outOfBudget", ("positions", positions));

    /// <summary>The judgement, or null when the budget ran out first.</summary>
    private LevelJudgement? Search(RulesState start, SolverBudget budget, Stopwatch clock)
    {
        var expanded = new StateTable(level.Words);
        var ways = new StateTable(level.Words);
        var found = new List<Way>();
        var layer = new List<Node> { new(start.Figures, start.SpentWords.ToArray(), null, null, 0f) };
        expanded.Add(start, -1, Slide.Down, 0, out _);
        won = null;
        for (var attempt = 1; attempt <= budget.MaxAttempts; attempt++)
        {
            ways.Clear();
            found.Clear();
            foreach (var node in layer)
            {
                foreach (var purchases in PurchaseOptions(node, budget.Exhaustive))
                {
                    if (OutOfBudget(budget, clock))
                    {
                        return null;
                    }
                    Attempt(node, purchases, budget, clock, expanded, ways, found);
                    if (!search.Complete && budget.Exhaustive)
                    {
                        return null;
                    }
                }
            }
            // Of the lines that take the door after this many attempts, the one that leaves the most cash: an
            // upgrade the line does not need stays unbought, and of two that serve the cheaper is bought.
            if (won is { } line)
            {
                return LevelJudgement.Winnable(line.Plans, positions);
            }
            if (found.Count == 0)
            {
                return budget.Exhaustive
                    ? LevelJudgement.CannotBeWon(new Phrase("why.noLine", ("positions", positions)), positions)
                    : null;
            }
            layer = Keep(ways, found, budget.Beam);
            foreach (var node in layer)
            {
                scratch.Restore(node.Figures, node.Spent);
                expanded.Add(scratch, -1, Slide.Down, 0, out _);
            }
            trace?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"attempt {attempt}: {found.Count} ways on, kept {string.Join(", ", layer.Select(n => $"{n.Figures.KeysFound} keys {n.Figures.Wallet.Cash:0}+{n.Invested:0} L{n.Figures.Wallet.HammerLevel}H{n.Figures.Wallet.HealthLevel} {SpentCount(n.Spent)} spent"))}"));
        }
        return null;
    }

    private bool OutOfBudget(SolverBudget budget, Stopwatch clock) =>
        positions >= budget.MaxStates || kept >= budget.MaxKept || budget.Cancel.IsCancellationRequested
        || (budget.Time is { } time && clock.Elapsed > time);

    /// <summary>
    /// Plays one attempt from a node after its purchases: every way it can end that no earlier attempt met is a
    /// way into the next attempt; a way that opens the door is a line found, kept when it leaves the most worth.
    /// </summary>
    private void Attempt(Node node, IReadOnlyList<Upgrade> purchases, SolverBudget budget, Stopwatch clock,
        StateTable expanded, StateTable ways, List<Way> found)
    {
        scratch.Restore(node.Figures, node.Spent);
        var invested = node.Invested;
        foreach (var upgrade in purchases)
        {
            invested += level.Prices.PriceOf(upgrade, scratch.Wallet);
            GameRules.Buy(scratch, upgrade);
        }
        search.Run(scratch, budget.StatesPerAttempt);
        positions += search.Count;
        for (var index = 1; index < search.Count; index++)
        {
            if ((index & 1023) == 0 && OutOfBudget(budget, clock))
            {
                return;
            }
            search.Load(index, scratch);
            var stops = scratch.Stops;
            var ending = scratch.Phase == AttemptPhase.Over ? scratch.Ending : Ending.GaveUp;
            GameRules.GiveUp(scratch);
            GameRules.NextAttempt(scratch);
            if (scratch.Phase == AttemptPhase.DoorOpen)
            {
                var cash = scratch.Wallet.Cash;
                var length = search.DepthOf(index);
                if (won is not { } best || cash > best.Cash || (cash == best.Cash && length < best.Slides))
                {
                    won = ([.. Line(node), Plan(purchases, index, stops, ending)], cash, length);
                }
                continue;
            }
            if (expanded.Contains(scratch))
            {
                continue;
            }
            ways.Add(scratch, found.Count, Slide.Down, 0, out var added);
            if (added)
            {
                positions++;
                kept = expanded.Count + ways.Count;
                found.Add(new Way(node, Plan(purchases, index, stops, ending), invested));
            }
        }
    }

    private AttemptPlan Plan(IReadOnlyList<Upgrade> purchases, int index, int stops, Ending ending)
    {
        search.LineTo(index, lineBuffer);
        // Giving up waits for the third stop; a slide the way the last one went bumps in place and changes nothing.
        for (var extra = stops; ending == Ending.GaveUp && extra < GiveUpStops; extra++)
        {
            lineBuffer.Add(lineBuffer[^1]);
        }
        return new AttemptPlan(purchases, [.. lineBuffer], ending, scratch.KeysFound, scratch.Wallet.Cash);
    }

    private static IEnumerable<AttemptPlan> Line(Node node)
    {
        var plans = new List<AttemptPlan>();
        for (var at = node; at?.Plan is not null; at = at.Parent)
        {
            plans.Add(at.Plan);
        }
        plans.Reverse();
        return plans;
    }

    /// <summary>
    /// The sets of purchases worth trying while a node's hammer waits. Whole, every affordable set; otherwise
    /// nothing, one level of either upgrade, the hammer's levels first and then health, health first and then the
    /// hammer, and the hammer alone (saving the rest towards its next level).
    /// </summary>
    private List<IReadOnlyList<Upgrade>> PurchaseOptions(Node node, bool every)
    {
        var prices = level.Prices;
        var wallet = node.Figures.Wallet;
        var options = new List<IReadOnlyList<Upgrade>>();
        void Add(List<Upgrade> option)
        {
            if (!options.Any(o => o.SequenceEqual(option)))
            {
                options.Add(option);
            }
        }
        List<Upgrade> Greedy(params Upgrade[] order)
        {
            var bought = new List<Upgrade>();
            var at = wallet;
            foreach (var upgrade in order)
            {
                while (prices.CanBuy(upgrade, at))
                {
                    at = prices.Buy(upgrade, at);
                    bought.Add(upgrade);
                }
            }
            return bought;
        }
        if (!every)
        {
            Add([]);
            foreach (var upgrade in (ReadOnlySpan<Upgrade>)[Upgrade.HammerHealth, Upgrade.HammerLevel])
            {
                if (prices.CanBuy(upgrade, wallet))
                {
                    Add([upgrade]);
                }
            }
            Add(Greedy(Upgrade.HammerLevel, Upgrade.HammerHealth));
            Add(Greedy(Upgrade.HammerHealth, Upgrade.HammerLevel));
            Add(Greedy(Upgrade.HammerLevel));
            return options;
        }
        var levels = new List<Upgrade>();
        for (var withLevels = wallet; ; withLevels = prices.Buy(Upgrade.HammerLevel, withLevels))
        {
            var bought = new List<Upgrade>(levels);
            for (var at = withLevels; ; at = prices.Buy(Upgrade.HammerHealth, at))
            {
                Add([.. bought]);
                if (!prices.CanBuy(Upgrade.HammerHealth, at))
                {
                    break;
                }
                bought.Add(Upgrade.HammerHealth);
            }
            if (!prices.CanBuy(Upgrade.HammerLevel, withLevels))
            {
                return options;
            }
            levels.Add(Upgrade.HammerLevel);
        }
    }

    /// <summary>The beam: the most keys first, then the most worth (cash plus what the upgrades cost), the fewest cells spent last.</summary>
    private static List<Node> Keep(StateTable ways, List<Way> found, int beam)
    {
        var order = Enumerable.Range(0, ways.Count)
            .OrderByDescending(i => ways.FiguresOf(i).KeysFound)
            .ThenByDescending(i => ways.FiguresOf(i).Wallet.Cash + found[i].Invested)
            .ThenBy(i => SpentCount(ways.SpentOf(i)))
            .Take(beam);
        return [.. order.Select(i => new Node(ways.FiguresOf(i), ways.SpentOf(i).ToArray(), found[i].From, found[i].Plan, found[i].Invested))];
    }

    private static int SpentCount(ReadOnlySpan<ulong> spent)
    {
        var count = 0;
        foreach (var word in spent)
        {
            count += System.Numerics.BitOperations.PopCount(word);
        }
        return count;
    }

    /// <summary>The way into an attempt: the state waiting for its drop, how it was reached, and what the upgrades bought so far cost.</summary>
    private sealed record Node(StateFigures Figures, ulong[] Spent, Node? Parent, AttemptPlan? Plan, float Invested);

    /// <summary>A way into the next attempt as it was found: from which node, by which attempt, and what the upgrades bought so far cost.</summary>
    private readonly record struct Way(Node From, AttemptPlan Plan, float Invested);
}
