using System.Globalization;
using System.Text;

namespace Orebound.Bots;

/// <summary>
/// Every level's report, with the frames played, those spent looking ahead (in up to <paramref name="ParallelGames"/>
/// games at once), and the wall-clock time taken.
/// </summary>
public sealed record VerificationReport(IReadOnlyList<LevelReport> Levels, long Frames, long ForkFrames, int ParallelGames, TimeSpan Elapsed)
{
    public bool AllPassed => Levels.Count > 0 && Levels.All(l => l.Completed);

    /// <summary>Headless frames per second of wall-clock time, look-aheads included.</summary>
    public double FramesPerSecond => Elapsed.TotalSeconds > 0 ? (Frames + ForkFrames) / Elapsed.TotalSeconds : 0;

    public string ToTable()
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.AppendLine(culture, $"{"Level",-6}{"Name",-26}{"Result",-8}{"Attempts",9}{"Slides",8}{"Cash",12}{"Off",5}  Why");
        foreach (var level in Levels)
        {
            text.AppendLine(culture,
                $"{level.Number,-6}{Truncate(level.Name, 25),-26}{(level.Completed ? "pass" : "FAIL"),-8}{level.Attempts,9}{level.Slides,8}{level.CashAtEnd,12:0.##}{level.Mispredictions,5}  {level.Failure}");
        }
        text.AppendLine(culture,
            $"{Levels.Count(l => l.Completed)}/{Levels.Count} levels passed; {Frames} frames played and {ForkFrames} looking ahead in {Elapsed.TotalSeconds:0.0} s:");
        text.AppendLine(culture, $"{FramesPerSecond:0} headless frames/s with up to {ParallelGames} look-ahead games at once");
        return text.ToString();
    }

    private static string Truncate(string text, int length) => text.Length <= length ? text : text[..length];
}
