using System.Globalization;
using System.Text.RegularExpressions;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Desktop;

/// <summary>
/// The real program's scripted play on the virtual screen, whose window keeps its last frame: the frames drawn
/// only where they changed, and the whole ones that lay the still picture's depth only where parts reach, come
/// out pixel for pixel as the same frames drawn the plain way.
/// </summary>
[Trait("Category", "Slow")]
[Collection(DesktopProcess.Collection)]
public sealed partial class FramesInBoxesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        DesktopProcess.MakeWritable(folder.Path);
        folder.Dispose();
    }

    [VirtualScreenTheory]
    [InlineData("1")]
    [InlineData("12")]
    [InlineData("20")]
    public async Task Frames_drawn_in_boxes_or_with_depth_where_parts_reach_match_the_same_frames_drawn_the_plain_way(string level)
    {
        var program = new DesktopProcess(folder.Path);
        program.Environment["DISPLAY"] = VirtualScreen.DisplayName!;
        program.HandOver();

        var outcome = await program.Run(["--windowed", "--frame-stats", "900", "--level", level, "--check-frames"],
            TimeSpan.FromSeconds(90), TimeSpan.FromSeconds(30));

        Assert.Equal(0, outcome.ExitCode);
        var figures = CheckLine().Match(outcome.Output);
        Assert.True(figures.Success, outcome.Output);
        // Many of a play's frames have the camera at rest, so they are drawn in boxes.
        Assert.InRange(int.Parse(figures.Groups["boxed"].Value, CultureInfo.InvariantCulture), 50, 900);
        Assert.Equal("0", figures.Groups["off"].Value);
    }

    [VirtualScreenFact]
    public async Task Frames_stay_right_while_the_window_goes_fullscreen_and_back()
    {
        var display = VirtualScreen.DisplayName!;
        var program = new DesktopProcess(folder.Path);
        program.Environment["DISPLAY"] = display;
        program.HandOver();

        var outcome = await program.Run(["--windowed", "--check-frames"], TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(20),
            p => p.LogSays("First level frame"), async _ =>
            {
                await Task.Delay(1000);
                await VirtualScreen.Press(display, "F11");
                await Task.Delay(1500);
                await VirtualScreen.Press(display, "Down");
                await Task.Delay(1500);
                await VirtualScreen.Press(display, "F11");
                await Task.Delay(1500);
            });

        Assert.Equal(0, outcome.ExitCode);
        var figures = CheckLine().Match(outcome.Output);
        Assert.True(figures.Success, outcome.Output);
        Assert.Equal("0", figures.Groups["off"].Value);
    }

    [GeneratedRegex(@"frames drawn only where they changed: (?<boxed>\d+), pixels off the same frames drawn the plain way: (?<off>\d+)")]
    private static partial Regex CheckLine();
}
