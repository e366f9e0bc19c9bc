using Orebound.Content.Data;
using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>
/// Makes levels for a target: draws boards from a seed and keeps the first that the solver wins in exactly the
/// target's fewest attempts, at a difficulty in its range. Each board's drawing has its own seed taken from the
/// first, and the solver's budget counts positions, never time, so a seed gives the same level on every machine.
/// </summary>
public sealed class LevelGenerator(GameData data)
{
    /// <summary>What one board's judging may search: enough for a 9 x 13 board, small enough to move on from a hopeless one.</summary>
    public static readonly SolverBudget Budget = SolverBudget.Standard with { StatesPerAttempt = 100_000, MaxStates = 400_000, Widen = false };

    public const int DefaultTries = 400;

    /// <summary>The first board kept, or null when none of the tries met the target; <paramref name="missed"/> counts why the others were not.</summary>
    public GeneratedLevel? Generate(ulong seed, GeneratorTarget target, int tries = DefaultTries, IDictionary<string, int>? missed = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(Math.Min(target.Columns, target.Rows), GeneratorTarget.MinSide, nameof(target));
        var seeds = new SeedSequence(seed);
        for (var attempt = 1; attempt <= tries; attempt++)
        {
            var definition = LayoutSketch.Draw(target, data, new SeedSequence(seeds.Next()));
            if (Judge(definition, target, missed) is { } kept)
            {
                return kept with { Tries = attempt };
            }
        }
        return null;
    }

    /// <summary>One board against the target: kept with its judgement and difficulty, or null (counted in <paramref name="missed"/> by why).</summary>
    public GeneratedLevel? Judge(LevelDefinition definition, GeneratorTarget target, IDictionary<string, int>? missed = null)
    {
        GeneratedLevel? Miss(string why)
        {
            if (missed is not null)
            {
                missed[why] = missed.TryGetValue(why, out var count) ? count + 1 : 1;
            }
            return null;
        }
        var level = RulesLevel.From(definition, data);
        var start = target.Wallet.TopUp(level.Baseline);
        if (Reachability.WhyUnwinnable(RulesState.Start(level, start)) is not null)
        {
            return Miss("cannot be won at a glance");
        }
        // Room for more attempts than wanted, so that the beam finds the board's own count instead of the search
        // widening to every line to prove it cannot be done in fewer.
        var judgement = new LevelSolver(level).Judge(start, target.Budget with { MaxAttempts = target.Attempts + 4 });
        if (judgement.Kind != JudgementKind.Winnable)
        {
            return Miss(judgement.Kind == JudgementKind.CannotBeWon ? "cannot be won" : "not decided");
        }
        if (judgement.Attempts != target.Attempts)
        {
            return Miss(judgement.Text);
        }
        return DifficultyMeter.Measure(level, start, judgement) is { } difficulty
            && difficulty.Value >= target.MinDifficulty && difficulty.Value <= target.MaxDifficulty
            ? new GeneratedLevel(definition, judgement, difficulty, 1)
            : Miss("difficulty out of range");
    }
}
