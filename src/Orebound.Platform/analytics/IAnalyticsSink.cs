namespace Orebound.Platform.Analytics;

/// <summary>Where analytics reports go: a file on the desktop, a list in tests.</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent analyticsEvent);
}
