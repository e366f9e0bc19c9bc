using System.Globalization;
using System.Text;
using Orebound.Content.Data;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>
/// The shipped levels judged in order as one player meets them (<see cref="LevelChain"/>), each with its
/// difficulty and, when asked for, its upgrade routes: the curve a designer tunes, as a table and a plot.
/// </summary>
public sealed record LevelCurve(IReadOnlyList<CurvePoint> Points)
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>The budget of a route's judging: a route that takes more attempts than this is shown as not winning.</summary>
    public const int RouteAttempts = 12;

    public bool AllWinnable => Points.All(p => p.Judgement.Kind == JudgementKind.Winnable);

    public static LevelCurve Measure(GameData data, SolverBudget budget, bool withRoutes)
    {
        var chain = LevelChain.Judge(data, budget);
        var points = new CurvePoint[chain.Count];
        Parallel.For(0, chain.Count, i =>
        {
            var level = chain[i];
            var routes = withRoutes ? UpgradeRoutes.Of(level.Level, level.Start, data.Upgrades.CostTable, budget with { MaxAttempts = RouteAttempts }) : null;
            points[i] = new CurvePoint(i + 1, level.Definition.Name, level.Definition.Idea, level.Start, level.Judgement,
                DifficultyMeter.Measure(level.Level, level.Start, level.Judgement), routes);
        });
        return new LevelCurve(points);
    }

    /// <summary>The table, one row a level, then the difficulty drawn as a bar a level.</summary>
    public string ToMarkdown()
    {
        var text = new StringBuilder();
        text.AppendLine("# The level curve");
        text.AppendLine();
        text.AppendLine("The shipped levels judged by the solver in order from a fresh save, each on the wallet the line before leaves");
        text.AppendLine("(written by `tools/Orebound.LevelGenerator curve`). Fewest attempts: the solver's. Slides: the fewest that take");
        text.AppendLine("the keys the line's attempts take. Dead ends: of the ways a key-taking attempt can end, the share that stores");
        text.AppendLine("fewer keys. Difficulty: " + LevelDifficulty.Explained + ". Routes: the fewest attempts buying");
        text.AppendLine("nothing, only hammer health, or only hammer levels; a choice where either upgrade saves an attempt.");
        text.AppendLine();
        text.AppendLine("| Level | Name | Starts with | Fewest attempts | Upgrades bought | Slides | Dead ends | Difficulty | Routes (fewest attempts) | The solver's line |");
        text.AppendLine("|---:|---|---|---:|---|---:|---:|---:|---|---|");
        foreach (var point in Points)
        {
            var d = point.Difficulty;
            text.AppendLine(Culture,
                $"| {point.Number} | {point.Name} | {point.Start.Cash:0} cash, hammer {point.Start.HammerLevel + 1}, health {point.Start.HealthLevel} | {(point.Judgement.Kind == JudgementKind.Winnable ? point.Judgement.Attempts.ToString(Culture) : point.Judgement.Text)} | {point.Judgement.UpgradesText} | {d?.Slides} | {d?.DeadEndShare:0%} | {d?.Text} | {point.Routes?.Text}{(point.Routes?.IsChoice == true ? " (a choice)" : "")} | {point.Judgement.LineText} |");
        }
        text.AppendLine();
        text.AppendLine("```");
        foreach (var point in Points)
        {
            var value = point.Difficulty?.Value ?? 0;
            text.AppendLine(Culture, $"{point.Number,3} {new string('#', (int)Math.Round(value / 2))} {value:0.0}");
        }
        text.AppendLine("```");
        return text.ToString();
    }
}
