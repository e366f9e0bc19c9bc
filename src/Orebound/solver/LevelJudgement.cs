using System.Globalization;
using Orebound.Rules;
using Orebound.Texts;

namespace Orebound.Solver;

/// <summary>
/// What the solver found for a level: for a winnable one the line it found with the fewest attempts; for one that
/// cannot be won, or is not decided, the reason, to be written in any language. <see cref="Positions"/> counts
/// the states it searched.
/// </summary>
public sealed record LevelJudgement(JudgementKind Kind, IReadOnlyList<AttemptPlan> Line, Phrase? Why, long Positions)
{
    public static LevelJudgement Winnable(IReadOnlyList<AttemptPlan> line, long positions) => new(JudgementKind.Winnable, line, null, positions);

    public static LevelJudgement CannotBeWon(Phrase why, long positions = 0) => new(JudgementKind.CannotBeWon, [], why, positions);

    public static LevelJudgement NotDecided(Phrase why, long positions) => new(JudgementKind.NotDecided, [], why, positions);

    /// <summary>The reason in English, for the log and the developer tools; empty for a winnable level.</summary>
    public string Reason => Why?.InEnglish ?? "";

    /// <summary>Attempts the line plays; the door is taken by the hammer after the last.</summary>
    public int Attempts => Line.Count;

    /// <summary>Every upgrade the line buys, in order.</summary>
    public IEnumerable<Upgrade> Upgrades => Line.SelectMany(a => a.Bought);

    /// <summary>The verdict in a few words: "winnable in 3 attempts", "cannot be won: ...", "not decided: ...".</summary>
    public string Text => Kind switch
    {
        JudgementKind.Winnable => Attempts == 1 ? "winnable in 1 attempt" : string.Create(CultureInfo.InvariantCulture, $"winnable in {Attempts} attempts"),
        JudgementKind.CannotBeWon => $"cannot be won: {Reason}",
        _ => $"not decided: {Reason}",
    };

    /// <summary>Each upgrade the line buys with how many times, in the order first bought.</summary>
    public IEnumerable<(Upgrade Upgrade, int Times)> UpgradeCounts => Upgrades.GroupBy(u => u).Select(g => (g.Key, g.Count()));

    /// <summary>The upgrades as the player buys them, "Hammer Level x2, Hammer Health x1", or "none".</summary>
    public string UpgradesText
    {
        get
        {
            var counts = UpgradeCounts.Select(c => $"{(c.Upgrade == Upgrade.HammerLevel ? "Hammer Level" : "Hammer Health")} x{c.Times}").ToList();
            return counts.Count == 0 ? "none" : string.Join(", ", counts);
        }
    }

    /// <summary>The line, one attempt to a group: purchases, then the slides as arrows, then how it ends.</summary>
    public string LineText => string.Join(" | ", Line.Select(Describe));

    private static string Describe(AttemptPlan plan)
    {
        var bought = plan.Bought.Count == 0 ? "" : string.Join(" ", plan.Bought.Select(b => b == Upgrade.HammerLevel ? "+L" : "+H")) + " ";
        var slides = string.Concat(plan.Slides.Select(s => s switch
        {
            Slide.Left => '←',
            Slide.Right => '→',
            Slide.Up => '↑',
            _ => '↓',
        }));
        var end = plan.Ending switch
        {
            Ending.Lava => " lava",
            Ending.GaveUp => " give up",
            _ => "",
        };
        return bought + slides + end;
    }
}
