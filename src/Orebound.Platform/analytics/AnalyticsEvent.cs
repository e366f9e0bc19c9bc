using System.Text.Json.Serialization;

namespace Orebound.Platform.Analytics;

/// <summary>One report to the analytics service.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(ProgressionEvent), "progression")]
[JsonDerivedType(typeof(CurrencyFlowEvent), "resource")]
[JsonDerivedType(typeof(DesignMetricEvent), "design")]
[JsonDerivedType(typeof(AdvertisementEvent), "ad")]
public abstract record AnalyticsEvent;
