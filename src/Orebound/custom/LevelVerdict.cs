namespace Orebound.Custom;

/// <summary>What the verifier found for a level: still checking, won in some attempts, not proven, or a fault in the file.</summary>
public readonly record struct LevelVerdict(VerdictKind Kind, int Attempts = 0, string Detail = "")
{
    public static readonly LevelVerdict Checking = new(VerdictKind.Checking);

    public static LevelVerdict Winnable(int attempts) => new(VerdictKind.Winnable, attempts);

    public static LevelVerdict NotProven(string why) => new(VerdictKind.NotProven, 0, why);

    public static LevelVerdict Fault(string fault) => new(VerdictKind.Fault, 0, fault);

    /// <summary>The words the level select shows.</summary>
    public string Text => Kind switch
    {
        VerdictKind.Checking => "checking…",
        VerdictKind.Winnable => Attempts == 1 ? "winnable in 1 attempt" : $"winnable in {Attempts} attempts",
        VerdictKind.NotProven => "not proven",
        _ => Detail,
    };
}
