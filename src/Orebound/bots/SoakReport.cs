/*
 * Holds the result of one soak run and turns it into text. SoakRun fills it once its loop ends,
 * and the verdict and the speed are worked out from those values on each read.
 */
using Orebound.Replays;
using System.Globalization;
using System.Text;

namespace Orebound.Bots;

/// <summary>What a soak run did, every broken rule it saw, and the recordings of the attempts that broke one, cut at the problem.</summary>
public sealed record SoakReport(
    int Seed,
    long Frames,
    int AttemptsEnded,
    int Slides,
    int Purchases,
    int Pauses,
    int Reloads,
    int Restarts,
    int Travels,
    int HighestLevel,
    IReadOnlyList<string> Problems,
    TimeSpan Elapsed,
    IReadOnlyList<Replay> ProblemReplays)
{
    /// <summary>
    /// Rests on the problems alone: a run of zero frames with none also passes.
    /// </summary>
    public bool Passed => Problems.Count == 0;

    /// <summary>
    /// Gives 0 when no time was measured, avoiding a division by zero; 6000 frames in 2 seconds
    /// give 3000.
    /// </summary>
    public double FramesPerSecond => Elapsed.TotalSeconds > 0 ? Frames / Elapsed.TotalSeconds : 0;

    public string ToText()
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        // The invariant culture keeps the decimal point the same on every machine.
        text.AppendLine(culture, $"soak seed {Seed}: {Frames} frames, {AttemptsEnded} attempts ended, {Slides} slides, {Purchases} upgrades bought,");
        text.AppendLine(culture, $"  {Pauses} pauses, {Reloads} reloads, {Restarts} restarts, {Travels} moves to another level, reached level {HighestLevel};");
        text.AppendLine(culture, $"  {Elapsed.TotalSeconds:0.0} s, {FramesPerSecond:0} headless frames/s");
        text.AppendLine(Passed ? "every rule held" : $"{Problems.Count} problems:");
        foreach (var problem in Problems)
        {
            text.AppendLine(culture, $"  {problem}");
        }
        return text.ToString();
    }
}
