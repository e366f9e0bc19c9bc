using Orebound.Platform.Analytics;

namespace Orebound.Desktop.Services;

/// <summary>One line of the analytics file: when it was reported and what.</summary>
public sealed record AnalyticsLine(DateTimeOffset Time, AnalyticsEvent Event);
