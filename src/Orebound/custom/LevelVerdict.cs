using Orebound.Solver;

namespace Orebound.Custom;

/// <summary>
/// What the solver found for a level: still checking, winnable in some attempts (the upgrades bought on the way in
/// the detail), proven unwinnable or not decided (the reason in the detail), or a fault in the file.
/// </summary>
public readonly record struct LevelVerdict(VerdictKind Kind, int Attempts = 0, string Detail = "")
{
    public static readonly LevelVerdict Checking = new(VerdictKind.Checking);

    public static LevelVerdict Winnable(int attempts, string upgrades = "") => new(VerdictKind.Winnable, attempts, upgrades);

    public static LevelVerdict CannotBeWon(string why) => new(VerdictKind.CannotBeWon, 0, why);

    public static LevelVerdict NotDecided(string why) => new(VerdictKind.NotDecided, 0, why);

    public static LevelVerdict Fault(string fault) => new(VerdictKind.Fault, 0, fault);

    /// <summary>The solver's judgement in the level select's terms.</summary>
    public static LevelVerdict Of(LevelJudgement judgement) => judgement.Kind switch
    {
        JudgementKind.Winnable => Winnable(judgement.Attempts, judgement.UpgradesText == "none" ? "" : $"buying {judgement.UpgradesText}"),
        JudgementKind.CannotBeWon => CannotBeWon(judgement.Reason),
        _ => NotDecided(judgement.Reason),
    };

    /// <summary>The words the level select shows.</summary>
    public string Text => Kind switch
    {
        VerdictKind.Checking => "checking…",
        VerdictKind.Winnable => Attempts == 1 ? "winnable in 1 attempt" : $"winnable in {Attempts} attempts",
        VerdictKind.CannotBeWon => "cannot be won",
        VerdictKind.NotDecided => "not decided",
        _ => Detail,
    };
}
