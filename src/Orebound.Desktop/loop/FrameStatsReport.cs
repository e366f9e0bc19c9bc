using System.Globalization;

namespace Orebound.Desktop.Loop;

/// <summary>What a run of measured frames cost: frame times in milliseconds, managed allocation and collections.</summary>
public readonly record struct FrameStatsReport(
    int Frames, double MedianMs, double P95Ms, double P99Ms, double MaxMs, double AllocatedBytesPerFrame, int Gen0, int Gen1, int Gen2)
{
    public void WriteTo(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "frames: {0}", Frames));
        output.WriteLine(string.Format(c, "frame time ms: median {0:F3}  p95 {1:F3}  p99 {2:F3}  max {3:F3}", MedianMs, P95Ms, P99Ms, MaxMs));
        output.WriteLine(string.Format(c, "allocated bytes per frame: {0:F1}", AllocatedBytesPerFrame));
        output.WriteLine(string.Format(c, "collections: gen0 {0}  gen1 {1}  gen2 {2}", Gen0, Gen1, Gen2));
    }
}
