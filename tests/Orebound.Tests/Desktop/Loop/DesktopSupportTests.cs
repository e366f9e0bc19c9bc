/*
 * Covers the small helpers around the desktop loop: the display check, frame statistics, the
 * settings file and the crash line. The display check gets its environment and its probe as
 * functions, so no real screen is needed. The settings test works on a real file in a temporary
 * folder, and the crash test compares whole sentences built from the game's shipped texts.
 */
using Orebound.Desktop.Logging;
using Orebound.Desktop.Loop;
using Orebound.Desktop.Window;
using Orebound.Platform.Logging;
using Orebound.Tests.Texts;
using Orebound.Texts;

namespace Orebound.Tests.Desktop.Loop;

public sealed class DesktopSupportTests
{
    [Theory]
    [InlineData(true, null, null, false)]
    [InlineData(true, "", "", false)]
    [InlineData(true, ":0", null, true)]
    [InlineData(true, ":77", null, false)]
    [InlineData(true, null, "wayland-0", false)]
    [InlineData(false, null, null, true)]
    public void A_display_is_missing_on_linux_without_an_x11_display_that_answers(bool isLinux, string? display, string? wayland, bool hasDisplay)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // The probe returns null for a display that answers and a message for one that does not;
        // here ":0" alone answers. A Wayland name without DISPLAY still counts as missing, and off
        // Linux both may be unset.
        var message = DisplayCheck.MissingDisplay(name => environment.GetValueOrDefault(name), isLinux,
            name => name == ":0" ? null : new TextLine("cli.displayUnreachable", ("display", name)));

        Assert.Equal(hasDisplay, message is null);
        Assert.DoesNotContain('\n', message?.ForLog ?? "");
    }

    [Theory]
    [InlineData(0.5, 50)]
    [InlineData(0.95, 95)]
    [InlineData(0.99, 99)]
    [InlineData(1.0, 100)]
    [InlineData(0.001, 1)]
    public void Percentiles_take_the_nearest_rank(double share, double expected)
    {
        // With the values 1 to 100, the value at a rank equals the rank. A share of 0.95 gives
        // rank 95, and 0.001 gives 0.1, which rounds up to rank 1.
        var sorted = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();

        Assert.Equal(expected, FrameStats.Percentile(sorted, share));
    }

    [Fact]
    public void Frame_figures_cover_exactly_the_frames_asked_for()
    {
        var stats = new FrameStats(4);
        stats.Begin();
        // Five frames go into room for four, so the 50.0 must be dropped; kept, it would show up
        // as the maximum.
        foreach (var ms in new[] { 4.0, 1.0, 3.0, 2.0, 50.0 })
        {
            stats.Record(ms, ms / 2);
        }

        var report = stats.Report();

        Assert.True(stats.IsComplete);
        // Sorted, the kept times are 1, 2, 3, 4. The median is rank 0.5 × 4 = 2, so 2.0, and P95
        // is rank 3.8 rounded up to 4, so 4.0. Game work was recorded as half of each time, which
        // halves these figures.
        Assert.Equal((4, 2.0, 4.0, 4.0), (report.Frames, report.FrameTime.MedianMs, report.FrameTime.P95Ms, report.FrameTime.MaxMs));
        Assert.Equal(new Spread(1.0, 2.0, 2.0, 2.0), report.GameWork);
    }

    [Fact]
    public void Window_settings_survive_a_restart_and_a_damaged_file_means_the_defaults()
    {
        var folder = Directory.CreateTempSubdirectory("orebound-settings-").FullName;
        try
        {
            var log = new GameLog();
            var path = Path.Combine(folder, "desktop.json");
            var place = new WindowPlace(96, 54, 1728, 972);
            new DesktopSettingsFile(path, log).Save(new DesktopSettings(Fullscreen: true, Window: place));
            // A second instance does the loading, so the values must come from the disk and not
            // from the object that saved them.
            Assert.Equal(new DesktopSettings(true, place), new DesktopSettingsFile(path, log).Load());

            File.WriteAllText(path, "{ \"Fullscreen\": tr");
            Assert.False(new DesktopSettingsFile(path, log).Load().Fullscreen);
            // The log is shared by every step, so a count of one also shows that the save and the
            // first load reported no error.
            Assert.Equal(1, log.ErrorCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_unexpected_error_is_one_line_for_the_terminal_that_says_where_the_details_are()
    {
        Exception thrown;
        try
        {
            // The wrapper must be looked through to name the inner exception, and the line break
            // in its message must become a space to keep the report on one line.
            throw new AggregateException(new InvalidOperationException("the board\nwent away"));
        }
        catch (AggregateException ex)
        {
            thrown = ex;
        }

        var english = ShippedTexts.In();
        Assert.Equal("Orebound stopped on an unexpected error: InvalidOperationException: the board went away (details in game.log).",
            CrashReport.OneLine(thrown, "game.log", english));
        Assert.EndsWith("(no log could be written).", CrashReport.OneLine(thrown, null, english), StringComparison.Ordinal);
        Assert.Equal("Orebound остановился из-за неожиданной ошибки: InvalidOperationException: the board went away (журнал записать не удалось).",
            CrashReport.OneLine(thrown, null, ShippedTexts.In("ru")));
    }
}
