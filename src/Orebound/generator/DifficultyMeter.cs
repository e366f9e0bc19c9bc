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
                shares.Add(DeadEndShare(search, state, plan.KeysAfter));
            }
            slides += MovingSlides(plan);
            if (!SolverLine.Play(state, [plan with { Bought = [] }]))
            {
                return null;
            }
        }
        var share = shares.Count == 0 ? 0 : shares.Average();
        return new LevelDifficulty(judgement.Attempts, slides, judgement.Upgrades.Count(), share);
    }

    /// <summary>Of the ways the attempt from this state can end, the share that stores fewer than the keys given.</summary>
    private static double DeadEndShare(AttemptSearch search, RulesState from, int keys)
    {
        search.Run(from, StatesPerAttempt);
        var ends = 0;
        var missed = 0;
        for (var index = 1; index < search.Count; index++)
        {
            var figures = search.FiguresOf(index);
            if (figures.Phase == AttemptPhase.Over)
            {
                ends++;
                missed += figures.KeysFound < keys ? 1 : 0;
            }
        }
        return ends == 0 ? 0 : (double)missed / ends;
    }

    /// <summary>The slides of an attempt less the bumps in place it repeats to give up.</summary>
    private static int MovingSlides(AttemptPlan plan)
    {
        var count = plan.Slides.Count;
        while (plan.Ending == Ending.GaveUp && count > 1 && plan.Slides[count - 1] == plan.Slides[count - 2])
        {
            count--;
        }
        return count;
    }
}
