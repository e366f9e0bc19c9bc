using System.Collections.Concurrent;
using Orebound.Content.Data;
using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Stars;

/// <summary>
/// The fewest attempts the solver needs for a level from a wallet, worked out off the frame and kept for the
/// run: a level asked for again with the same wallet is answered at once. One worker thread below normal
/// priority judges one level at a time, in the order asked; a game's request still waiting when the same game asks
/// for another is dropped (the level it was for has been left), so bots that play level after level never pile
/// work up.
/// </summary>
public static class FewestAttempts
{
    /// <summary>How long one judgement may search; past it the level counts as not decided.</summary>
    public static readonly TimeSpan Time = TimeSpan.FromSeconds(8);

    private const long SearchBytes = 96L * 1024 * 1024;

    private static readonly ConcurrentDictionary<(LevelDefinition Level, Wallet Wallet), Task<int?>> Known = new();
    private static readonly Lock Gate = new();
    private static readonly SemaphoreSlim Wake = new(0);
    private static readonly List<Job> Waiting = [];
    private static Thread? worker;

    /// <summary>
    /// The fewest attempts from this wallet (the level's top-up paid), or null when the solver could not find
    /// a line: the level then asks for no number of attempts. <paramref name="asker"/> is the game asking: a task
    /// it asked for that is still waiting ends cancelled.
    /// </summary>
    public static Task<int?> For(LevelDefinition level, GameData data, Wallet wallet, object asker)
    {
        var key = (level, wallet);
        if (Known.TryGetValue(key, out var known) && !known.IsCanceled)
        {
            return known;
        }
        var job = new Job(key, data, asker, new TaskCompletionSource<int?>(TaskCreationOptions.RunContinuationsAsynchronously));
        Known[key] = job.Answer.Task;
        lock (Gate)
        {
            foreach (var left in Waiting.Where(w => w.Asker == asker))
            {
                left.Answer.TrySetCanceled();
            }
            Waiting.RemoveAll(w => w.Asker == asker);
            Waiting.Add(job);
            worker ??= StartWorker();
        }
        Wake.Release();
        return job.Answer.Task;
    }

    private static Thread StartWorker()
    {
        var thread = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Fewest attempts" };
        thread.Start();
        return thread;
    }

    private static void Work()
    {
        while (true)
        {
            Wake.Wait();
            Job? next = null;
            lock (Gate)
            {
                if (Waiting.Count > 0)
                {
                    next = Waiting[0];
                    Waiting.RemoveAt(0);
                }
            }
            if (next is not { } job || job.Answer.Task.IsCompleted)
            {
                continue;
            }
            try
            {
                job.Answer.TrySetResult(Judge(job.Key.Level, job.Data, job.Key.Wallet));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                job.Answer.TrySetException(e);
            }
        }
    }

    private static int? Judge(LevelDefinition definition, GameData data, Wallet wallet)
    {
        var level = RulesLevel.From(definition, data);
        var budget = SolverBudget.Standard.WithinMemory(level, SearchBytes) with { Time = Time };
        var judgement = new LevelSolver(level).Judge(wallet, budget);
        return judgement.Kind == JudgementKind.Winnable ? judgement.Attempts : null;
    }

    /// <summary>A level asked for: its key, the data it is read with, the game that asked and where its answer goes.</summary>
    private sealed record Job((LevelDefinition Level, Wallet Wallet) Key, GameData Data, object Asker, TaskCompletionSource<int?> Answer);
}
