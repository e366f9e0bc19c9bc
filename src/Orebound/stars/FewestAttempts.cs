using System.Collections.Concurrent;
using Orebound.Content.Data;
using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Stars;

/// <summary>
/// The fewest attempts the solver needs for a level from a wallet, worked out off the frame and kept for the
/// run: a level asked for again with the same wallet is answered at once.
/// </summary>
public static class FewestAttempts
{
    /// <summary>How long one judgement may search; past it the level counts as not decided.</summary>
    public static readonly TimeSpan Time = TimeSpan.FromSeconds(8);

    private const long SearchBytes = 96L * 1024 * 1024;

    private static readonly ConcurrentDictionary<(LevelDefinition Level, Wallet Wallet), Lazy<Task<int?>>> Known = new();

    /// <summary>
    /// The fewest attempts from this wallet (the level's top-up paid), or null when the solver could not find
    /// a line: the level then asks for no number of attempts.
    /// </summary>
    public static Task<int?> For(LevelDefinition level, GameData data, Wallet wallet) =>
        Known.GetOrAdd((level, wallet), key => new Lazy<Task<int?>>(() => Task.Run(() => Judge(key.Level, data, key.Wallet)))).Value;

    private static int? Judge(LevelDefinition definition, GameData data, Wallet wallet)
    {
        var level = RulesLevel.From(definition, data);
        var budget = SolverBudget.Standard.WithinMemory(level, SearchBytes) with { Time = Time };
        var judgement = new LevelSolver(level).Judge(wallet, budget);
        return judgement.Kind == JudgementKind.Winnable ? judgement.Attempts : null;
    }
}
