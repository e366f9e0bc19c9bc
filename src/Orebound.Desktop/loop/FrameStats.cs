namespace Orebound.Desktop.Loop;

/// <summary>
/// Records the time of a fixed number of frames, and of the game's own work in each, into storage made
/// beforehand, so measuring allocates nothing itself, and counts the managed bytes, the frames that
/// allocated any, and the collections between <see cref="Begin"/> and the last frame.
/// </summary>
public sealed class FrameStats(int frames)
{
    private readonly double[] milliseconds = new double[frames];
    private readonly double[] gameMilliseconds = new double[frames];
    private int recorded;
    private int allocatingFrames;
    private bool hasGameWork;
    private long startBytes;
    private long lastBytes;
    private int startGen0;
    private int startGen1;
    private int startGen2;
    private long endBytes;
    private int gen0;
    private int gen1;
    private int gen2;

    public bool IsComplete => recorded == milliseconds.Length;

    /// <summary>Milliseconds from the process's start to the first frame that showed a level, once known.</summary>
    public double? StartupMilliseconds { get; set; }

    public void Begin()
    {
        startGen0 = GC.CollectionCount(0);
        startGen1 = GC.CollectionCount(1);
        startGen2 = GC.CollectionCount(2);
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        lastBytes = startBytes;
    }

    /// <summary>Records a frame; the game's share is what the frame cost without the backend's drawing.</summary>
    public void Record(double frameMilliseconds, double? gameWorkMilliseconds = null)
    {
        if (IsComplete)
        {
            return;
        }
        if (gameWorkMilliseconds is { } game)
        {
            gameMilliseconds[recorded] = game;
            hasGameWork = true;
        }
        milliseconds[recorded++] = frameMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (bytes != lastBytes)
        {
            allocatingFrames++;
            lastBytes = bytes;
        }
        if (IsComplete)
        {
            CountAllocations();
        }
    }

    /// <summary>The figures of the frames recorded so far; a run cut short reports what it has.</summary>
    public FrameStatsReport Report()
    {
        if (!IsComplete)
        {
            CountAllocations();
        }
        return new FrameStatsReport(
            recorded,
            Spread.Of(milliseconds[..recorded]),
            hasGameWork ? Spread.Of(gameMilliseconds[..recorded]) : null,
            recorded > 0 ? (double)(endBytes - startBytes) / recorded : 0,
            allocatingFrames,
            gen0,
            gen1,
            gen2,
            StartupMilliseconds);
    }

    private void CountAllocations()
    {
        endBytes = GC.GetAllocatedBytesForCurrentThread();
        gen0 = GC.CollectionCount(0) - startGen0;
        gen1 = GC.CollectionCount(1) - startGen1;
        gen2 = GC.CollectionCount(2) - startGen2;
    }

    /// <summary>The nearest-rank percentile of sorted values: the smallest value with at least that share of values at or below it.</summary>
    public static double Percentile(double[] sorted, double share)
    {
        if (sorted.Length == 0)
        {
            return 0;
        }
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }
}
