/*
 * Checks the window placement arithmetic on plain numbers, with no real monitor: First derives an
 * opening place from a monitor, and FitsOn decides whether a place can be used on one. The two are
 * tied together, since what First returns must itself pass FitsOn.
 */
using Orebound.Desktop.Window;

namespace Orebound.Tests.Desktop.Window;

/// <summary>Where the first window opens, whether a remembered one still fits, and the least size of each shape.</summary>
public sealed class WindowPlaceTests
{
    /// <summary>
    /// On 1366 x 768 nine tenths is 1229.4 x 691.2, cut to 1229 x 691; half the rest, 68.5 and
    /// 38.5, is cut to 68 and 38, and the monitor's own offset of 1920 is added.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 96, 54, 1728, 972)]
    [InlineData(0, 0, 1280, 800, 64, 40, 1152, 720)]
    [InlineData(0, 0, 1080, 1920, 54, 96, 972, 1728)]
    [InlineData(0, 0, 2560, 1080, 128, 54, 2304, 972)]
    [InlineData(1920, 0, 1366, 768, 1920 + 68, 38, 1229, 691)]
    [InlineData(0, 0, 800, 600, 40, 30, 720, 540)]
    public void The_first_window_takes_nine_tenths_of_the_monitor_s_height_in_its_shape_centred_and_never_under_the_least_size(
        int monitorX, int monitorY, int monitorWidth, int monitorHeight, int x, int y, int width, int height)
    {
        var monitor = new WindowPlace(monitorX, monitorY, monitorWidth, monitorHeight);

        var first = WindowPlace.First(monitor);

        Assert.Equal(new WindowPlace(x, y, width, height), first);
        Assert.True(first.FitsOn(monitor));
    }

    /// <summary>
    /// The second row ends at 100 + 1900 = 2000, past 1920. An upright window passes at 540 x 720
    /// but not at 540 x 700.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1200, 700, true)]
    [InlineData(100, 100, 1900, 700, false)]
    [InlineData(-40, 100, 1200, 700, false)]
    [InlineData(100, 100, 700, 700, false)]
    [InlineData(100, 100, 540, 720, true)]
    [InlineData(100, 100, 540, 700, false)]
    public void A_remembered_window_is_used_again_only_while_it_lies_on_the_monitor_at_a_readable_size(int x, int y, int width, int height, bool fits) =>
        Assert.Equal(fits, new WindowPlace(x, y, width, height).FitsOn(new WindowPlace(0, 0, 1920, 1080)));
}
