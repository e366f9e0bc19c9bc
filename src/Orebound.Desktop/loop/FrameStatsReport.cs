using System.Globalization;

namespace Orebound.Desktop.Loop;

/// <summary>
/// What a run of measured frames cost: whole frames and the game's own work in them (milliseconds), managed
/// allocation, collections, and how long the program took to show its first level.
/// </summary>
public readonly record struct FrameStatsReport(
    int Frames, Spread FrameTime, Spread? GameWork, double AllocatedBytesPerFrame, int AllocatingFrames, int Gen0, int Gen1, int Gen2, double? StartupMs)
{
    public void WriteTo(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "frames: {0}", Frames));
        WriteSpread(output, "frame time ms", FrameTime);
        if (GameWork is { } game)
        {
            WriteSpread(output, "game work ms", game);
        }
        output.WriteLine(string.Format(c, "allocated bytes per frame: {0:F1}  frames that allocated: {1}", AllocatedBytesPerFrame, AllocatingFrames));
        output.WriteLine(string.Format(c, "collections: gen0 {0}  gen1 {1}  gen2 {2}", Gen0, Gen1, Gen2));
        if (StartupMs is { } startup)
        {
            output.WriteLine(string.Format(c, "start to first level frame ms: {0:F0}", startup));
        }
    }

    private static void WriteSpread(TextWriter output, string name, Spread spread) =>
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: median {1:F3}  p95 {2:F3}  p99 {3:F3}  max {4:F3}",
            name, spread.MedianMs, spread.P95Ms, spread.P99Ms, spread.MaxMs));
}
