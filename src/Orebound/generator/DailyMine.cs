using Orebound.Content.Data;
using Orebound.Daily;
using Orebound.Rules;

namespace Orebound.Generator;

/// <summary>
/// The daily mine: each date is the seed of a generated level, so every player meets the same one that day. The
/// date also picks the day's shape, block kinds, keys and extras from a fixed menu, and the level is kept only
/// when the solver wins it in the day's attempts from a wallet of its own. Nothing in it reads a clock or a
/// machine's random numbers: the same date and data give the same level everywhere. Working it out takes up to
/// a few hundred milliseconds: call it off the frame.
/// </summary>
public static class DailyMine
{
    /// <summary>The block kinds of the days, by number in the block list: soft ground to the hard rock below.</summary>
    private static readonly int[][] Palettes =
    [
        [1, 2, 2, 3, 4],
        [2, 3, 3, 4],
        [2, 2, 4, 4, 5],
        [0, 2, 3, 4, 4],
    ];

    private static readonly BoardShape[] Shapes = [BoardShape.Lanes, BoardShape.Open, BoardShape.Shafts];

    /// <summary>The start cash of every daily mine: enough for a first upgrade, not for every one.</summary>
    public const float StartCash = 200f;

    /// <summary>The date's level; null only for a data set whose blocks no hammer can make a level of.</summary>
    public static DailyLevel? For(DateOnly date, GameData data)
    {
        var seed = SeedOf(date);
        var days = new SeedSequence(seed);
        var palette = days.Pick(Palettes);
        var target = new GeneratorTarget
        {
            Name = DailyName.Title(date),
            Shape = days.Pick(Shapes),
            Kinds = palette,
            Keys = days.Range(1, 4),
            Lava = days.Range(0, 4),
            Hearts = days.Range(0, 2),
            Blasts = days.Range(0, 2),
            Coins = days.Range(0, 4),
            Attempts = 2,
            MinDifficulty = 15,
            MaxDifficulty = 60,
            Baseline = StartCash,
            Wallet = new Wallet(0f),
        };
        var generator = new LevelGenerator(data);
        // Should no board of the day's menu be kept, the target eases a step at a time until one is.
        foreach (var eased in Easings(target))
        {
            if (generator.Generate(days.Next(), eased, tries: 40) is { } level)
            {
                return new DailyLevel(date, level.Definition, level.Judgement, level.Difficulty);
            }
        }
        return null;
    }

    /// <summary>The daily mines of a run of days from a date on, made side by side, in date order (a day none could be made for left out).</summary>
    public static IReadOnlyList<DailyLevel> Days(DateOnly from, int count, GameData data) =>
        [.. Enumerable.Range(0, Math.Max(count, 0)).AsParallel().AsOrdered().Select(day => For(from.AddDays(day), data)).OfType<DailyLevel>()];

    /// <summary>The date's seed: its day number spread over 64 bits.</summary>
    public static ulong SeedOf(DateOnly date) => new SeedSequence((ulong)date.DayNumber * 0x2545F4914F6CDD1DUL).Next();

    private static IEnumerable<GeneratorTarget> Easings(GeneratorTarget target)
    {
        yield return target;
        yield return target with { MinDifficulty = 0, MaxDifficulty = double.MaxValue };
        yield return target with { MinDifficulty = 0, MaxDifficulty = double.MaxValue, Attempts = 1 };
        yield return target with { MinDifficulty = 0, MaxDifficulty = double.MaxValue, Attempts = 1, Lava = 0, Kinds = [0], Shape = BoardShape.Open, Keys = 1 };
    }
}
