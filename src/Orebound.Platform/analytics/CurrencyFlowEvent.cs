namespace Orebound.Platform.Analytics;

/// <summary>Currency gained (a source) or spent (a sink); the amount is never negative.</summary>
public sealed record CurrencyFlowEvent(CurrencyFlow Flow, string Currency, float Amount, string ItemType, string ItemId) : AnalyticsEvent;
