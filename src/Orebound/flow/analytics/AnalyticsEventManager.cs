using System.Globalization;
using Orebound.Platform.Analytics;
using Orebound.Platform.Host;
using Orebound.Ui;

namespace Orebound.Flow.Analytics;

/// <summary>
/// What the game reports to the analytics service, and in which words: levels as five-digit names, the
/// currency names, the item type, the advertisement network and the default placement.
/// </summary>
public static class AnalyticsEventManager
{
    public const string ItemType = "Default";
    public const string AdNetwork = "HCSDK";
    public const string DefaultPlacement = "General";
    public const int MaximumItemIdLength = 16;

    public static void StartLevel(int level) => Progression(ProgressionStatus.Start, level);

    public static void WinLevel(int level) => Progression(ProgressionStatus.Complete, level);

    public static void FailLevel(int level) => Progression(ProgressionStatus.Fail, level);

    /// <summary>
    /// Reports cash or gems gained when the value is positive and spent otherwise; any other currency type
    /// reports nothing. An item id longer than <see cref="MaximumItemIdLength"/> is logged and cut.
    /// </summary>
    public static void ResourceEvent(CurrencyCanvas.CurrencyType type, float value, string? itemID = null)
    {
        var host = GameHost.Current;
        var itemId = itemID ?? "";
        if (itemId.Length > MaximumItemIdLength)
        {
            host.Log.Message("Resource event itemID string is too long. Truncating, please consider changing: " + itemId);
            itemId = itemId[..MaximumItemIdLength];
        }
        if (type is not (CurrencyCanvas.CurrencyType.Coin or CurrencyCanvas.CurrencyType.Gem))
        {
            return;
        }
        var source = value > 0;
        Send(host, new CurrencyFlowEvent(
            source ? CurrencyFlow.Source : CurrencyFlow.Sink,
            type == CurrencyCanvas.CurrencyType.Gem ? "Gems" : "Cash",
            source ? value : MathF.Abs(value),
            ItemType,
            itemId));
    }

    public static void DesignEvent(string designEventString, float score) =>
        Send(GameHost.Current, new DesignMetricEvent(designEventString, score));

    public static void DesignEvent(string designEventString) =>
        Send(GameHost.Current, new DesignMetricEvent(designEventString, null));

    public static void BannerADShownEvent() => Ad(AdAction.Show, AdType.Banner, DefaultPlacement);

    public static void InterstitialADShownEvent(string placement) => Ad(AdAction.Show, AdType.Interstitial, placement);

    public static void InterstitialADClickedEvent(string placement) => Ad(AdAction.Clicked, AdType.Interstitial, placement);

    public static void RewardedADShownEvent(string placement) => Ad(AdAction.Show, AdType.RewardedVideo, placement);

    public static void RewardedADCompletedEvent(string placement) => Ad(AdAction.RewardReceived, AdType.RewardedVideo, placement);

    /// <summary>Level 7 is "00007"; a number of more than five digits is written whole.</summary>
    public static string LevelName(int level) => level.ToString("00000", CultureInfo.InvariantCulture);

    private static void Progression(ProgressionStatus status, int level) =>
        Send(GameHost.Current, new ProgressionEvent(status, LevelName(level)));

    private static void Ad(AdAction action, AdType type, string placement) =>
        Send(GameHost.Current, new AdvertisementEvent(action, type, AdNetwork, placement));

    /// <summary>A host with no analytics service reports nowhere.</summary>
    private static void Send(GameHost host, AnalyticsEvent analyticsEvent) =>
        host.GetService<IAnalyticsSink>()?.Send(analyticsEvent);
}
