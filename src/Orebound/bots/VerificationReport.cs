using System.Globalization;
using System.Text;
using Orebound.Generator;
using Orebound.Solver;

namespace Orebound.Bots;

/// <summary>
/// Every level's report: the solver's column (its fewest attempts, the upgrades bought and its line) and, when the
/// game was played, the real game's column beside it; with the frames played, the time the solver took for all the
/// levels, and the wall-clock time of the whole check.
/// </summary>
public sealed record VerificationReport(IReadOnlyList<LevelReport> Levels, long Frames, TimeSpan SolverTime, TimeSpan Elapsed)
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    private static readonly TableColumn[] LeadingColumns =
    [
        new("Level", -6, l => Number(l.Number), _ => "All"),
        new("Name", -24, l => Truncate(l.Name, 23), r => $"{r.Levels.Count(l => l.Completed)}/{r.Levels.Count} passed"),
        new("Result", -7, l => l.Completed ? "pass" : "FAIL"),
        new("Solver", 7, l => l.Judgement is { Kind: JudgementKind.Winnable } j ? Number(j.Attempts) : l.Judgement is null ? "" : "-",
            r => Number(r.Levels.Sum(l => l.Judgement?.Attempts ?? 0))),
        new("Difficulty", 11, l => l.Difficulty?.Text ?? ""),
        new("Game", 6, l => Number(l.Attempts), r => Number(r.Levels.Sum(l => l.Attempts))),
        new("Door", 6, l => Number(l.Endings.Door), r => Number(r.Endings.Door)),
        new("Health", 8, l => Number(l.Endings.Health), r => Number(r.Endings.Health)),
        new("Lava", 6, l => Number(l.Endings.Lava), r => Number(r.Endings.Lava)),
        new("Gave up", 9, l => Number(l.Endings.GivenUp), r => Number(r.Endings.GivenUp)),
        new("Slides", 8, l => Number(l.Slides), r => Number(r.Levels.Sum(l => l.Slides))),
        new("Cash", 9, l => l.CashAtEnd.ToString("0.##", Culture)),
        new("Off", 5, l => Number(l.Disagreements), r => Number(r.Levels.Sum(l => l.Disagreements))),
    ];

    /// <summary>
    /// The table's columns, left to right; a negative width aligns left. The last one runs to the line's end. The
    /// framing columns total to the least of any level, and are left out when the game was not played.
    /// </summary>
    private static readonly TableColumn[] Columns =
    [
        .. LeadingColumns,
        .. ScreenFraming.Sizes.Select((size, i) => new TableColumn($"Fill {size.Width}x{size.Height}", 15,
            l => Percent(FramingOf(l, i).BoardFill), r => Percent(r.Levels.Select(l => FramingOf(l, i).BoardFill).DefaultIfEmpty().Min())) { OnScreen = true }),
        new("Hammer", 8, l => Pixels(FramingOf(l, 0).HammerPixels), r => Pixels(r.Levels.Select(l => FramingOf(l, 0).HammerPixels).DefaultIfEmpty().Min())) { OnScreen = true },
        new("  Upgrades", -38, l => "  " + (l.Judgement?.UpgradesText ?? "")),
        new("Line, or why it failed", 0, l => l.Failure ?? l.Judgement?.LineText ?? ""),
    ];

    /// <summary>The level's framing on the screen of that place in <see cref="ScreenFraming.Sizes"/>, or none read.</summary>
    private static ScreenFraming FramingOf(LevelReport level, int size) =>
        level.Framings is { } framings && size < framings.Count ? framings[size] : default;

    /// <summary>Whether the real game played the solver's lines; without, its columns stay empty.</summary>
    public bool Played { get; init; } = true;

    /// <summary>The daily mines made and judged beside the levels, in date order.</summary>
    public IReadOnlyList<DailyLevel> Dailies { get; init; } = [];

    /// <summary>What the counted levels must show for health to be the limit of an attempt.</summary>
    public LoopTarget Target { get; init; } = new();

    /// <summary>Every level winnable and, when the game was played, taken by the game along the solver's line with no disagreement.</summary>
    public bool AllPassed => Levels.Count > 0 && Levels.All(l => l.Completed);

    /// <summary>
    /// What the command's exit code says: every level passed. Whether health is the limit is told beside it: the
    /// solver's lines take the fewest attempts, so they say how the levels play at their best, not a patient player's loop.
    /// </summary>
    public bool Passed => AllPassed;

    /// <summary>How the attempts of every level ended.</summary>
    public AttemptEndings Endings => Levels.Aggregate(default(AttemptEndings), (sum, l) => sum + l.Endings);

    /// <summary>How the attempts of the levels the target counts ended.</summary>
    public AttemptEndings CountedEndings =>
        Levels.Where(l => l.Number >= Target.FirstLevel).Aggregate(default(AttemptEndings), (sum, l) => sum + l.Endings);

    /// <summary>Of the counted attempts that did not take the last key, the share that wore the hammer out.</summary>
    public double HealthShare => Share(CountedEndings.Health);

    /// <summary>Of the counted attempts that did not take the last key, the share given up with health left.</summary>
    public double GivenUpShare => Share(CountedEndings.GivenUp);

    /// <summary>Health limits the attempts: there are counted attempts besides the door's, and their endings meet the target.</summary>
    public bool LoopHolds => CountedEndings.NotDoor > 0 && HealthShare >= Target.MinHealthShare && GivenUpShare <= Target.MaxGivenUpShare;

    public string ToTable()
    {
        var text = new StringBuilder();
        text.AppendLine(Row(c => c.Header));
        foreach (var level in Levels)
        {
            text.AppendLine(Row(c => c.Cell(level)));
        }
        text.AppendLine(Row(c => c.Total?.Invoke(this) ?? ""));
        foreach (var day in Dailies)
        {
            text.AppendLine(Culture,
                $"{$"{day.Date:yyyy-MM-dd}",-30}{"daily",-7}{Number(day.FewestAttempts),7}{day.Difficulty.Text,11}  {day.Definition.GridX}x{day.Definition.GridY}, {(day.Definition.KeysRequired == 1 ? "1 key" : $"{Number(day.Definition.KeysRequired)} keys")}  {day.Judgement.UpgradesText}  {day.Judgement.LineText}");
        }
        text.AppendLine(Culture,
            $"The solver judged {Levels.Count} levels{(Dailies.Count > 0 ? $" and made and judged the next {Dailies.Count} daily mines" : "")} in {SolverTime.TotalSeconds:0.00} s (fewest attempts found, on the wallet the line before leaves; difficulty: {LevelDifficulty.Explained}).");
        if (!Played)
        {
            return text.ToString();
        }
        var counted = CountedEndings;
        var last = Levels.Count > 0 ? Levels.Max(l => l.Number) : Target.FirstLevel;
        text.AppendLine(Culture,
            $"Levels {Target.FirstLevel} to {last}: {counted.NotDoor} attempts ended before the last key, {counted.Health} worn out ({HealthShare:0%}, at least {Target.MinHealthShare:0%} wanted), {counted.Lava} on lava, {counted.GivenUp} given up ({GivenUpShare:0%}, at most {Target.MaxGivenUpShare:0%} wanted): {(LoopHolds ? "health is the limit" : "HEALTH IS NOT THE LIMIT")}");
        text.AppendLine(Culture,
            $"{Levels.Count(l => l.Completed)}/{Levels.Count} levels passed; the game played {Frames} frames along the solver's lines; {Elapsed.TotalSeconds:0.0} s in all.");
        return text.ToString();
    }

    private double Share(int count) => CountedEndings.NotDoor > 0 ? (double)count / CountedEndings.NotDoor : 0;

    private string Row(Func<TableColumn, string> cell) =>
        string.Concat(Columns.Where(c => Played || !c.OnScreen).Select(c => c.Width < 0 ? cell(c).PadRight(-c.Width) : cell(c).PadLeft(c.Width))).TrimEnd();

    private static string Number(int value) => value.ToString(Culture);

    private static string Percent(float share) => share.ToString("0%", Culture);

    private static string Pixels(float size) => $"{size.ToString("0", Culture)} px";

    private static string Truncate(string text, int length) => text.Length <= length ? text : text[..length];
}
