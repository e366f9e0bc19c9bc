/*
 * Calls the static AnalyticsEventManager as the game would and compares the events that reach a
 * sink kept in memory. The manager is handed no sink: it finds the one registered as a service on
 * the host, which the constructor sets up before each test. One test instead sends events straight
 * to the desktop sink and reads back the file it writes, and the last one reports with no sink
 * registered.
 */
using System.Text.Json;
using Orebound.Desktop.Services;
using Orebound.Flow.Analytics;
using Orebound.Platform.Analytics;
using Orebound.Platform.Host;
using Orebound.Ui;

namespace Orebound.Tests.Flow.Analytics;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The start of the warning; the full item id, before cutting, follows it in the log.
    /// </summary>
    private const string Truncated = "Resource event itemID string is too long. Truncating, please consider changing: ";

    private readonly GameHost host = HeadlessHost.Create();
    private readonly MemoryAnalyticsSink sink = new();

    /// <summary>
    /// Must run before any report, as a report made without a registered sink is dropped.
    /// </summary>
    public AnalyticsTests() => host.SetService<IAnalyticsSink>(sink);

    /// <summary>
    /// Short numbers are padded with zeros, 41 to "00041", and longer ones are kept whole, so
    /// 123456 stays as it is.
    /// </summary>
    [Theory]
    [InlineData("Start", 0, ProgressionStatus.Start, "00000")]
    [InlineData("Win", 41, ProgressionStatus.Complete, "00041")]
    [InlineData("Fail", 7, ProgressionStatus.Fail, "00007")]
    [InlineData("Start", 123456, ProgressionStatus.Start, "123456")]
    public void Levels_are_reported_with_at_least_five_digits(string operation, int level, ProgressionStatus status, string name)
    {
        Action<int> report = operation switch
        {
            "Start" => AnalyticsEventManager.StartLevel,
            "Win" => AnalyticsEventManager.WinLevel,
            _ => AnalyticsEventManager.FailLevel,
        };
        report(level);

        // Comparing the whole list also proves that one call sends exactly one event.
        Assert.Equal([new ProgressionEvent(status, name)], sink.Events);
    }

    /// <summary>
    /// The sign picks the direction and the amount is sent without it: -3 becomes a Sink of 3, and
    /// 0 counts as a Sink too. A missing item id becomes empty text. Ids are cut to 16 letters, so
    /// the one of 20 is cut and logged while the one of exactly 16 passes silently. The undefined
    /// currency 5 sends nothing, yet its long id is still logged.
    /// </summary>
    public static TheoryData<CurrencyCanvas.CurrencyType, float, string?, AnalyticsEvent?, string?> ResourceCases => new()
    {
        { CurrencyCanvas.CurrencyType.Coin, 25f, null, new CurrencyFlowEvent(CurrencyFlow.Source, "Cash", 25f, "Default", ""), null },
        { CurrencyCanvas.CurrencyType.Gem, -3f, "Upgrade", new CurrencyFlowEvent(CurrencyFlow.Sink, "Gems", 3f, "Default", "Upgrade"), null },
        { CurrencyCanvas.CurrencyType.Coin, 0f, null, new CurrencyFlowEvent(CurrencyFlow.Sink, "Cash", 0f, "Default", ""), null },
        { CurrencyCanvas.CurrencyType.Coin, 1f, "abcdefghijklmnopqrst", new CurrencyFlowEvent(CurrencyFlow.Source, "Cash", 1f, "Default", "abcdefghijklmnop"), "abcdefghijklmnopqrst" },
        { CurrencyCanvas.CurrencyType.Coin, 1f, "abcdefghijklmnop", new CurrencyFlowEvent(CurrencyFlow.Source, "Cash", 1f, "Default", "abcdefghijklmnop"), null },
        { (CurrencyCanvas.CurrencyType)5, 10f, "abcdefghijklmnopqrst", null, "abcdefghijklmnopqrst" },
    };

    [Theory]
    [MemberData(nameof(ResourceCases))]
    public void Currency_flows_name_the_currency_and_cut_long_item_ids(CurrencyCanvas.CurrencyType type, float value, string? itemId, AnalyticsEvent? sent, string? logged)
    {
        AnalyticsEventManager.ResourceEvent(type, value, itemId);

        Assert.Equal(sent is null ? [] : [sent], sink.Events);
        // Counting by the prefix catches a warning that should not be there or comes twice; the
        // check below then covers its full text and level.
        Assert.Equal(logged is null ? 0 : 1, host.Log.Entries.Count(e => e.Text.StartsWith(Truncated)));
        if (logged is not null)
        {
            Assert.True(host.Log.Contains(Truncated + logged, Orebound.Platform.Logging.LogLevel.Message));
        }
    }

    /// <summary>
    /// A design event without a value carries null, not zero. The banner call takes no placement
    /// and is sent as "General", while the other advertisement calls pass theirs on unchanged.
    /// </summary>
    [Fact]
    public void Design_and_advertisement_events_carry_the_fixed_network_and_placement()
    {
        AnalyticsEventManager.DesignEvent("Tutorial:Done", 3.5f);
        AnalyticsEventManager.DesignEvent("Settings:Opened");
        AnalyticsEventManager.BannerADShownEvent();
        AnalyticsEventManager.InterstitialADShownEvent("LevelEnd");
        AnalyticsEventManager.InterstitialADClickedEvent("LevelEnd");
        AnalyticsEventManager.RewardedADShownEvent("Upgrade");
        AnalyticsEventManager.RewardedADCompletedEvent("Upgrade");

        Assert.Equal(
        [
            new DesignMetricEvent("Tutorial:Done", 3.5f),
            new DesignMetricEvent("Settings:Opened", null),
            new AdvertisementEvent(AdAction.Show, AdType.Banner, "HCSDK", "General"),
            new AdvertisementEvent(AdAction.Show, AdType.Interstitial, "HCSDK", "LevelEnd"),
            new AdvertisementEvent(AdAction.Clicked, AdType.Interstitial, "HCSDK", "LevelEnd"),
            new AdvertisementEvent(AdAction.Show, AdType.RewardedVideo, "HCSDK", "Upgrade"),
            new AdvertisementEvent(AdAction.RewardReceived, AdType.RewardedVideo, "HCSDK", "Upgrade"),
        ], sink.Events);
    }

    [Fact]
    public void The_desktop_sink_appends_one_json_line_per_report_and_survives_an_unwritable_file()
    {
        var folder = Directory.CreateTempSubdirectory("orebound-analytics-");
        try
        {
            // The test does not create the "data" folder, so the sink has to do it before its
            // first write.
            var path = Path.Combine(folder.FullName, "data", JsonLinesAnalyticsSink.FileName);
            var fileSink = new JsonLinesAnalyticsSink(path, host.Log);
            fileSink.Send(new ProgressionEvent(ProgressionStatus.Start, "00003"));
            fileSink.Send(new CurrencyFlowEvent(CurrencyFlow.Sink, "Gems", 3f, "Default", ""));

            // Read while the sink is still in use, so each Send must have put its line in the file
            // by the time it returns. Status and flow are expected as names, not numbers.
            var lines = File.ReadAllLines(path);
            Assert.Equal(2, lines.Length);
            using var first = JsonDocument.Parse(lines[0]);
            var progression = first.RootElement.GetProperty("event");
            Assert.Equal("progression", progression.GetProperty("kind").GetString());
            Assert.Equal("Start", progression.GetProperty("status").GetString());
            Assert.Equal("00003", progression.GetProperty("progression").GetString());
            using var second = JsonDocument.Parse(lines[1]);
            Assert.Equal("Sink", second.RootElement.GetProperty("event").GetProperty("flow").GetString());

            // The path is an existing folder, which cannot be opened as a file. Both sends fail
            // without throwing, and only one error is logged for the two.
            var blocked = new JsonLinesAnalyticsSink(folder.FullName, host.Log);
            blocked.Send(new DesignMetricEvent("A", null));
            blocked.Send(new DesignMetricEvent("B", null));
            Assert.Equal(1, host.Log.ErrorCount);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_an_analytics_service_reports_go_nowhere()
    {
        // Creating a second host, with no sink set, is what redirects the static manager: the
        // reports no longer reach the sink on the first host, and their loss is not logged as an
        // error.
        var bare = HeadlessHost.Create();
        AnalyticsEventManager.StartLevel(1);
        AnalyticsEventManager.ResourceEvent(CurrencyCanvas.CurrencyType.Coin, 5f);

        Assert.Equal(0, bare.Log.ErrorCount);
        Assert.Empty(sink.Events);
    }
}
