namespace Orebound.Desktop.Loop;

/// <summary>How a series of frame times is spread: median, 95th and 99th percentile and the worst, in milliseconds.</summary>
public readonly record struct Spread(double MedianMs, double P95Ms, double P99Ms, double MaxMs)
{
    /// <summary>The spread of the values, which it sorts in place.</summary>
    public static Spread Of(double[] values)
    {
        Array.Sort(values);
        return new Spread(
            FrameStats.Percentile(values, 0.5),
            FrameStats.Percentile(values, 0.95),
            FrameStats.Percentile(values, 0.99),
            values.Length > 0 ? values[^1] : 0);
    }
}
