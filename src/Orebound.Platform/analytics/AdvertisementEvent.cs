namespace Orebound.Platform.Analytics;

/// <summary>An advertisement shown, clicked or rewarded, with the network that served it and where.</summary>
public sealed record AdvertisementEvent(AdAction Action, AdType Type, string Network, string Placement) : AnalyticsEvent;
