namespace Orebound.Platform.Analytics;

/// <summary>A designer's own event, with a number or without one.</summary>
public sealed record DesignMetricEvent(string EventId, float? Value) : AnalyticsEvent;
