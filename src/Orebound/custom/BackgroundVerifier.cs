using System.Collections.Concurrent;
using System.Diagnostics;
using Orebound.Content.Data;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// Judges custom levels off the frame: one worker thread below normal priority runs the solver on the levels asked
/// for, in the order asked, an urgent request (a level just saved) first. Each level gets a first verdict within
/// about two seconds; one the solver has not decided by then goes to the back of the line and is looked at again
/// for four times as long once every level before it has had its turn, so no level holds the others, however
/// large. The frame only takes finished verdicts.
/// </summary>
public sealed class BackgroundVerifier : IDisposable
{
    /// <summary>The time of a level's first look; each later look takes four times the one before.</summary>
    public static readonly TimeSpan FirstLook = TimeSpan.FromSeconds(2);

    /// <summary>Looks after the first before a level is left not decided.</summary>
    public const int LaterLooks = 3;

    /// <summary>Memory one look may fill with the positions it keeps.</summary>
    public const long LookBytes = 96L * 1024 * 1024;

    private readonly GameData shipped;
    private readonly TimeSpan firstLook;
    private readonly Lock gate = new();
    private readonly List<Job> waiting = [];
    private readonly ConcurrentQueue<VerifiedLevel> finished = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly Thread worker;

    public BackgroundVerifier(GameData shipped, TimeSpan? firstLook = null)
    {
        this.shipped = shipped;
        this.firstLook = firstLook ?? FirstLook;
        worker = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Level verifier" };
        worker.Start();
    }

    /// <summary>
    /// Asks for a verdict on a level under a key (its file name); a request under the key still waiting is
    /// dropped. An urgent request goes to the front of the line.
    /// </summary>
    public void Request(string key, LevelDefinition level, bool urgent = false)
    {
        lock (gate)
        {
            waiting.RemoveAll(w => w.Key == key);
            waiting.Insert(urgent ? 0 : waiting.Count, new Job(key, level, Stopwatch.GetTimestamp(), 0));
        }
        wake.Release();
    }

    /// <summary>The verdicts finished since the last call, in the order they finished; a level not decided yet may come again.</summary>
    public IReadOnlyList<VerifiedLevel> TakeFinished()
    {
        if (finished.IsEmpty)
        {
            return [];
        }
        var taken = new List<VerifiedLevel>();
        while (finished.TryDequeue(out var done))
        {
            taken.Add(done);
        }
        return taken;
    }

    /// <summary>Judges one level on this thread, from a fresh wallet topped up to the level's start cash, within a time and the memory of one look.</summary>
    public static LevelVerdict Verify(GameData shipped, LevelDefinition level, TimeSpan time, CancellationToken cancel = default)
    {
        try
        {
            var rules = RulesLevel.From(level, CustomGame.WithLevel(shipped, level));
            var budget = SolverBudget.Standard.WithinMemory(rules, LookBytes) with { Time = time, Cancel = cancel };
            return LevelVerdict.Of(new LevelSolver(rules).Judge(new Wallet(0f).TopUp(rules.Baseline), budget));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return LevelVerdict.NotDecided(new Phrase("why.stopped", ("fault", e.Message)));
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        wake.Release();
    }

    private void Work()
    {
        while (!stop.IsCancellationRequested)
        {
            wake.Wait();
            Job? next = null;
            lock (gate)
            {
                if (waiting.Count > 0)
                {
                    next = waiting[0];
                    waiting.RemoveAt(0);
                }
            }
            if (next is not { } job || stop.IsCancellationRequested)
            {
                continue;
            }
            var time = firstLook * Math.Pow(4, job.Round);
            var verdict = Verify(shipped, job.Level, time, stop.Token);
            var again = verdict.Kind == VerdictKind.NotDecided && job.Round < LaterLooks && !stop.IsCancellationRequested;
            if (again)
            {
                verdict = verdict with { LooksAgain = true };
                lock (gate)
                {
                    // Unless the level was asked for afresh meanwhile, it waits behind every other.
                    if (!waiting.Any(w => w.Key == job.Key))
                    {
                        waiting.Add(job with { Round = job.Round + 1 });
                        wake.Release();
                    }
                }
            }
            finished.Enqueue(new VerifiedLevel(job.Key, job.Level, verdict, Stopwatch.GetElapsedTime(job.Asked)));
        }
    }

    /// <summary>A level waiting for a look: under which key, since when, and how many looks it has had.</summary>
    private readonly record struct Job(string Key, LevelDefinition Level, long Asked, int Round);
}
