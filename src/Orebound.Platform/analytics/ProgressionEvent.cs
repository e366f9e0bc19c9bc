namespace Orebound.Platform.Analytics;

/// <summary>A level started, completed or failed; the progression names the level.</summary>
public sealed record ProgressionEvent(ProgressionStatus Status, string Progression) : AnalyticsEvent;
