using Orebound.Generator;

namespace Orebound.Daily;

/// <summary>A day's mine as the screen shows it: the level, and the best of each day of the week up to it (none for a day not cleared).</summary>
public sealed record DailyDay(DailyLevel Level, IReadOnlyList<(DateOnly Date, int? Best)> Week)
{
    public int? BestToday => Week.Count > 0 && Week[^1].Date == Level.Date ? Week[^1].Best : null;
}
