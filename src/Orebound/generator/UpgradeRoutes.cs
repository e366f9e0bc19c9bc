using System.Globalization;
using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Generator;

/// <summary>
/// The fewest attempts a level takes when the player keeps to one kind of upgrade: buying nothing, only hammer
/// health, or only hammer levels (null where that route does not reach the door within the budget). A level
/// offers a choice when the health route and the hammer route each win in fewer attempts than buying nothing.
/// </summary>
public sealed record UpgradeRoutes(int? None, int? HealthOnly, int? HammerOnly)
{
    /// <summary>Judges the three routes from the wallet the player brings (its top-up paid).</summary>
    public static UpgradeRoutes Of(RulesLevel level, Wallet start, IReadOnlyList<float> costTable, SolverBudget budget)
    {
        int? Route(bool hammer, bool health)
        {
            var prices = new Prices(costTable,
                hammer ? level.Prices.HammerMaxLevel : start.HammerLevel,
                health ? level.Prices.HealthMaxLevel : start.HealthLevel);
            var kept = new RulesLevel(level.Name, level.Columns, level.Rows, level.Cells.ToArray(), level.StartCell, level.KeysNeeded, prices, level.Baseline);
            var judgement = new LevelSolver(kept).Judge(start, budget);
            return judgement.Kind == JudgementKind.Winnable ? judgement.Attempts : null;
        }
        return new UpgradeRoutes(Route(false, false), Route(false, true), Route(true, false));
    }

    /// <summary>Either upgrade saves attempts over buying nothing.</summary>
    public bool IsChoice => HealthOnly is { } health && HammerOnly is { } hammer && (None is not { } none || (health < none && hammer < none));

    /// <summary>"none 3 · health 2 · hammer 2", a dash for a route that does not win.</summary>
    public string Text => $"none {Shown(None)} · health {Shown(HealthOnly)} · hammer {Shown(HammerOnly)}";

    private static string Shown(int? attempts) => attempts?.ToString(CultureInfo.InvariantCulture) ?? "-";
}
