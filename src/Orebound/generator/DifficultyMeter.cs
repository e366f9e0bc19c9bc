using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>Measures a level's <see cref="LevelDifficulty"/> by playing the solver's line and searching each of its key-taking attempts whole.</summary>
public static class DifficultyMeter
{
    /// <summary>States one attempt's search may keep; beyond it the share counts the ends met so far.</summary>
    public const int StatesPerAttempt = 200_000;

    /// <summary>The difficulty of a winnable level from the wallet its line starts with; null for a level the solver did not win.</summary>
    public static LevelDifficulty? Measure(RulesLevel level, Wallet start, LevelJudgement judgement)
    {
        if (judgement.Kind != JudgementKind.Winnable)
        {
            return null;
        }
        var state = RulesState.Start(level, start);
        var search = new AttemptSearch(level);
        var slides = 0;
        var shares = new List<double>();
        foreach (var plan in judgement.Line)
        {
            foreach (var upgrade in plan.Bought)
            {
                GameRules.Buy(state, upgrade);
            }
            if (plan.KeysAfter > state.KeysFound)
            {
                var (missed, fewest) = Ways(search, state, plan.KeysAfter);
                shares.Add(missed);
                slides += fewest;
            }
            if (!SolverLine.Play(state, [plan with { Bought = [] }]))
            {
                return null;
            }
        }
        var share = shares.Count == 0 ? 0 : shares.Average();
        return new LevelDifficulty(judgement.Attempts, slides, judgement.Upgrades.Count(), share);
    }

    /// <summary>
    /// Of the ways the attempt from this state can end, the share that stores fewer than the keys given; and the
    /// fewest slides that store them (the line itself may go on to mine more before it ends).
    /// </summary>
    private static (double Share, int Slides) Ways(AttemptSearch search, RulesState from, int keys)
    {
        search.Run(from, StatesPerAttempt);
        var ends = 0;
        var missed = 0;
        var fewest = int.MaxValue;
        for (var index = 1; index < search.Count; index++)
        {
            var figures = search.FiguresOf(index);
            if (figures.KeysFound >= keys)
            {
                fewest = Math.Min(fewest, search.DepthOf(index));
            }
            if (figures.Phase == AttemptPhase.Over)
            {
                ends++;
                missed += figures.KeysFound < keys ? 1 : 0;
            }
        }
        return (ends == 0 ? 0 : (double)missed / ends, fewest == int.MaxValue ? 0 : fewest);
    }
}
