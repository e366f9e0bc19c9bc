namespace Orebound.Solver;

/// <summary>
/// How hard the solver may look: the attempts it keeps in play at each count of attempts (the beam), the states
/// one attempt's search may keep, the attempts a line may take, the states of all searches together, the ways
/// between attempts it may hold, and a deadline and a cancellation it honours between searches.
/// </summary>
public sealed record SolverBudget
{
    /// <summary>What the level check and a verdict use first: a few lines kept, every attempt searched whole.</summary>
    public static readonly SolverBudget Standard = new();

    public int Beam { get; init; } = 6;

    public int StatesPerAttempt { get; init; } = 400_000;

    public int MaxAttempts { get; init; } = 60;

    public long MaxStates { get; init; } = 40_000_000;

    /// <summary>The ways into the next attempt the search may hold at once, with those it has been through.</summary>
    public int MaxKept { get; init; } = 4_000_000;

    public TimeSpan? Time { get; init; }

    public CancellationToken Cancel { get; init; }

    /// <summary>Whether a beam that finds no line goes on to try every line; a generator drawing many boards moves on instead.</summary>
    public bool Widen { get; init; } = true;

    /// <summary>Keeps every line and tries every set of purchases: what a proof that a level cannot be won needs.</summary>
    public bool Exhaustive => Beam == int.MaxValue;

    public SolverBudget Exhaustively() => this with { Beam = int.MaxValue };

    /// <summary>
    /// The budget cut so that the positions kept fit in about <paramref name="bytes"/> for this level: a large
    /// board's positions take more room each (one bit a cell), so fewer are kept.
    /// </summary>
    public SolverBudget WithinMemory(Rules.RulesLevel level, long bytes)
    {
        // The cell words, the figures, the way back and the table's slots of one kept position.
        var perPosition = level.Words * sizeof(ulong) + 96L;
        var fits = Math.Max(bytes / perPosition / 2, 1_000);
        return this with { StatesPerAttempt = (int)Math.Min(StatesPerAttempt, fits), MaxKept = (int)Math.Min(MaxKept, fits) };
    }
}
