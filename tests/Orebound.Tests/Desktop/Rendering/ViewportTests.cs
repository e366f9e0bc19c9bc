/*
 * Checks how Viewport.Fit places the game's view in a window, and how the result converts between
 * window points and view pixels. Without an aspect the view fills the window; with one it is the
 * largest centred rectangle of that shape, below any room kept at the top. The draw scale leaves
 * the fit in pixels and affects only the window and drawing units.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

public sealed class ViewportTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(100, 1000)]
    public void The_game_takes_the_whole_window_whatever_its_shape(int w, int h) =>
        Assert.Equal(new Viewport(0, 0, w, h), Viewport.Fit(w, h));

    /// <summary>
    /// For 1920 by 1080 the width is 1080 * 9 / 16 = 607.5, rounded to 608, and x = (1920 - 608) /
    /// 2 = 656. At 1081 wide the odd spare pixel goes to the right.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1081, 1920, 0, 0, 1080, 1920)]
    [InlineData(100, 1000, 0, 411, 100, 178)]
    public void A_view_of_a_given_shape_is_the_largest_one_centred_with_bars_on_the_long_side(int w, int h, int x, int y, int width, int height)
    {
        var viewport = Viewport.Fit(w, h, aspect: 9f / 16f);

        Assert.Equal(new Viewport(x, y, width, height), viewport);
    }

    /// <summary>
    /// In 540 by 2000, 1960 rows remain below the top 40, so y = 40 + (1960 - 960) / 2 = 540. When
    /// the room exceeds the window, one row of view is still left.
    /// </summary>
    [Theory]
    [InlineData(540, 1000, null, 40, 0, 40, 540, 960)]
    [InlineData(1280, 1064, 9f / 16f, 40, 352, 40, 576, 1024)]
    [InlineData(540, 2000, 9f / 16f, 40, 0, 540, 540, 960)]
    [InlineData(540, 30, null, 40, 0, 29, 540, 1)]
    public void Room_kept_at_the_top_lies_over_the_view_whatever_its_shape(int w, int h, float? aspect, int top, int x, int y, int width, int height) =>
        Assert.Equal(new Viewport(x, y, width, height), Viewport.Fit(w, h, aspect: aspect, top: top));

    [Fact]
    public void A_minimised_window_has_an_empty_view() =>
        Assert.Equal(0, Viewport.Fit(0, 0).Width);

    [Theory]
    [InlineData(1f, 352f, 1024f, 0f, 0f)]
    [InlineData(1f, 928f, 0f, 576f, 1024f)]
    [InlineData(1f, 640f, 512f, 288f, 512f)]
    [InlineData(0.5f, 176f, 512f, 0f, 0f)]
    [InlineData(0.5f, 464f, 0f, 576f, 1024f)]
    public void Window_points_map_to_view_pixels_from_the_bottom_left(float drawScale, float windowX, float windowY, float screenX, float screenY)
    {
        // A 1280 x 1024 render size: the view is 576 wide from x = 352. Half scale is a high-DPI screen
        // whose mouse and drawing run in half as many units as it has pixels.
        var viewport = Viewport.Fit(1280, 1024, drawScale, 9f / 16f);

        var screen = viewport.WindowToScreen(new Vector2(windowX, windowY));

        Assert.Equal(new Vector2(screenX, screenY), screen);
        Assert.Equal(new Vector2(windowX, windowY), viewport.ScreenToWindow(screen));
    }

    /// <summary>
    /// In pixels the view is 1152 wide from x = 704; the scale of 0.5 halves every figure.
    /// </summary>
    [Fact]
    public void Draw_bounds_are_in_the_units_of_2D_drawing()
    {
        var viewport = Viewport.Fit(2560, 2048, 0.5f, 9f / 16f);

        Assert.Equal((352f, 0f, 576f, 1024f), viewport.DrawBounds);
    }
}
