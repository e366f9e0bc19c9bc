using Orebound.Solver;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// What the solver found for a level: still checking, winnable in some attempts (the upgrades bought on the way
/// in <see cref="Why"/>), proven unwinnable or not decided (the reason in <see cref="Why"/>, and whether the
/// solver looks again for longer), or a fault in the file (in <see cref="Why"/> too). Its words are written in the
/// language that shows them.
/// </summary>
public readonly record struct LevelVerdict(VerdictKind Kind, int Attempts = 0, Phrase? Why = null, bool LooksAgain = false)
{
    public static readonly LevelVerdict Checking = new(VerdictKind.Checking);

    public static LevelVerdict Winnable(int attempts, Phrase? buying = null) => new(VerdictKind.Winnable, attempts, buying);

    public static LevelVerdict CannotBeWon(Phrase why) => new(VerdictKind.CannotBeWon, 0, why);

    public static LevelVerdict NotDecided(Phrase why) => new(VerdictKind.NotDecided, 0, why);

    public static LevelVerdict Fault(Phrase fault) => new(VerdictKind.Fault, 0, fault);

    /// <summary>The solver's judgement in the level select's terms.</summary>
    public static LevelVerdict Of(LevelJudgement judgement) => judgement.Kind switch
    {
        JudgementKind.Winnable => Winnable(judgement.Attempts, Buying(judgement)),
        JudgementKind.CannotBeWon => CannotBeWon(judgement.Why!),
        _ => NotDecided(judgement.Why!),
    };

    /// <summary>The verdict in a few words: "winnable in 3 attempts", "cannot be won"; a fault is its own words.</summary>
    public string Text(Texts.Texts texts) => Kind switch
    {
        VerdictKind.Checking => texts["verdict.checking"],
        VerdictKind.Winnable => texts.Count("verdict.winnable", Attempts),
        VerdictKind.CannotBeWon => texts["verdict.cannotBeWon"],
        VerdictKind.NotDecided => texts["verdict.notDecided"],
        _ => Why!.In(texts),
    };

    /// <summary>What the verdict says more: the upgrades a win buys, why it cannot be won or is not decided, or the fault; empty when nothing.</summary>
    public string Detail(Texts.Texts texts) => Why is not { } why ? ""
        : LooksAgain ? texts.Format("verdict.lookingAgain", ("why", why))
        : why.In(texts);

    /// <summary>The upgrades the line buys, as "buying Hammer Level x2, Hammer Health x1"; null when it buys none.</summary>
    private static Phrase? Buying(LevelJudgement judgement)
    {
        var bought = judgement.UpgradeCounts
            .Select(counted => new Phrase("verdict.upgrade", ("upgrade", new TextName(UpgradeName(counted.Upgrade))), ("times", counted.Times)))
            .ToList();
        return bought.Count == 0 ? null : new Phrase("verdict.buying", ("upgrades", bought));
    }

    private static string UpgradeName(Rules.Upgrade upgrade) => upgrade == Rules.Upgrade.HammerLevel ? "hint.hammerLevel" : "hint.hammerHealth";
}
