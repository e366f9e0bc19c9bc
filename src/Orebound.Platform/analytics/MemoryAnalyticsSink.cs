namespace Orebound.Platform.Analytics;

/// <summary>Keeps every report in memory, oldest first.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> events = [];

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void Send(AnalyticsEvent analyticsEvent) => events.Add(analyticsEvent);
}
