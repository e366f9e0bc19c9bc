using System.Collections.Concurrent;
using System.Diagnostics;
using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Content.Sounds;

namespace Orebound.Custom;

/// <summary>
/// Proves custom levels winnable off the frame: a worker thread below normal priority plays the levels
/// asked for through the level verifier, in the order asked, an urgent request (a level just saved) first.
/// The frame only takes finished verdicts. One worker leaves the frame's figures as they were; three
/// doubled the median frame where the window is drawn in software.
/// </summary>
public sealed class BackgroundVerifier : IDisposable
{
    /// <summary>The verifier's patience with a player's level: enough for any level of the shipped kind, short enough to answer within seconds.</summary>
    public static readonly VerifierLimits Limits = new() { MaxAttemptsPerLevel = 25, MaxFramesPerLevel = 200_000, ParallelForks = 1 };

    private readonly GameData shipped;
    private readonly SoundLibrary sounds;
    private readonly VerifierLimits limits;
    private readonly Lock gate = new();
    private readonly List<(string Key, LevelDefinition Level, long Asked)> waiting = [];
    private readonly ConcurrentQueue<VerifiedLevel> finished = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly Thread worker;

    public BackgroundVerifier(GameData shipped, SoundLibrary sounds, VerifierLimits? limits = null)
    {
        this.shipped = shipped;
        this.sounds = sounds;
        this.limits = limits ?? Limits;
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
            waiting.Insert(urgent ? 0 : waiting.Count, (key, level, Stopwatch.GetTimestamp()));
        }
        wake.Release();
    }

    /// <summary>The verdicts finished since the last call, in the order they finished.</summary>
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

    /// <summary>Plays one level through the verifier on this thread and says what it found.</summary>
    public static LevelVerdict Verify(GameData shipped, LevelDefinition level, SoundLibrary sounds, VerifierLimits limits)
    {
        try
        {
            var report = new LevelVerifier(CustomGame.Setup(shipped, level, sounds), limits).Run(CustomGame.FreshSave());
            var played = report.Levels[0];
            return played.Completed ? LevelVerdict.Winnable(played.Attempts) : LevelVerdict.NotProven(played.Failure ?? "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return LevelVerdict.NotProven($"the check stopped: {e.Message}");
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
            (string Key, LevelDefinition Level, long Asked)? next = null;
            lock (gate)
            {
                if (waiting.Count > 0)
                {
                    next = waiting[0];
                    waiting.RemoveAt(0);
                }
            }
            if (next is { } job && !stop.IsCancellationRequested)
            {
                var verdict = Verify(shipped, job.Level, sounds, limits);
                finished.Enqueue(new VerifiedLevel(job.Key, job.Level, verdict, Stopwatch.GetElapsedTime(job.Asked)));
            }
        }
    }
}
