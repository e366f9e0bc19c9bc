namespace Orebound.Solver;

/// <summary>
/// How hard the solver may look: the attempts it keeps in play at each count of attempts (the beam), the states
/// one attempt's search may keep, the attempts a line may take, the states of all searches together, and a
/// deadline and a cancellation it honours between searches.
/// </summary>
public sealed record SolverBudget
{
    /// <summary>What the level check and a verdict use first: a few lines kept, every attempt searched whole.</summary>
    public static readonly SolverBudget Standard = new();

    public int Beam { get; init; } = 6;

    public int StatesPerAttempt { get; init; } = 400_000;

    public int MaxAttempts { get; init; } = 60;

    public long MaxStates { get; init; } = 40_000_000;

    public TimeSpan? Time { get; init; }

    public CancellationToken Cancel { get; init; }

    /// <summary>Keeps every line and tries every set of purchases: what a proof that a level cannot be won needs.</summary>
    public bool Exhaustive => Beam == int.MaxValue;

    public SolverBudget Exhaustively() => this with { Beam = int.MaxValue };
}
