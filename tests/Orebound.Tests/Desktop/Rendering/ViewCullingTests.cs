/*
 * Checks ViewCulling.Sees against figures worked out by hand from a 60 degree view, 540 by 960
 * pixels. Each test gets its own culling from Culling and passes in a placement matrix, which
 * carries a unit cube centred on the origin into the world. The tests cover the visible or hidden
 * answer, the depth and size in pixels, and the box on screen.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

/// <summary>Which parts the camera can see, and how large they show, for a camera at the origin looking along +z.</summary>
public sealed class ViewCullingTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// At depth 10 the view reaches 10 tan 30° = 5.77 units up and 5.77 * 540 / 960 = 3.25 to the
    /// side. A centre at x = 3.3 is outside, but the cube's edge at 2.8 is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)] // behind the camera
    [InlineData(0f, 0f, 250f, false)] // past the far plane
    [InlineData(8f, 0f, 10f, false)] // well right of the view
    [InlineData(0f, -9f, 10f, false)] // well below it
    [InlineData(3.3f, 0f, 10f, true)] // its edge still reaches into the view
    [InlineData(0f, 5.9f, 10f, true)]
    public void A_part_is_seen_while_any_of_it_is_inside_the_view(float x, float y, float z, bool seen)
    {
        var culling = Culling();

        Assert.Equal(seen, culling.Sees(Matrix4x4.CreateTranslation(x, y, z), out _, out _, out _));
    }

    [Fact]
    public void Its_size_on_screen_follows_its_longest_side_and_falls_with_distance()
    {
        var culling = Culling();
        // 60 degrees of view over 960 pixels: a unit at distance 1 covers 960 / (2 tan 30°) pixels.
        var perUnit = Height / (2f * MathF.Tan(MathF.PI / 6f));

        culling.Sees(Matrix4x4.CreateScale(0.1f, 0.4f, 0.2f) * Matrix4x4.CreateTranslation(0, 0, 10), out var depth, out var near, out _);
        culling.Sees(Matrix4x4.CreateScale(0.1f, 0.4f, 0.2f) * Matrix4x4.CreateTranslation(0, 0, 20), out _, out var far, out _);
        // The quarter turn lays the 0.4 side across the screen. Measuring height alone would give
        // about 8.3 pixels here instead of 33.3.
        culling.Sees(Matrix4x4.CreateScale(0.1f, 0.4f, 0.2f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, 10), out _, out var turned, out _);

        Assert.Equal(10f, depth, 4);
        Assert.Equal(0.4f * perUnit / 10f, near, 2);
        Assert.Equal(near / 2f, far, 2);
        Assert.Equal(near, turned, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0)]
    [InlineData(2.5f, -4f, 12f, 0.7f, 0)]
    [InlineData(-1f, 3f, 6f, 1.2f, 0)]
    [InlineData(3.2f, 5.6f, 10f, 0.3f, 30)] // past the view's corner, inside its margin
    public void A_parts_box_holds_every_pixel_its_corners_fall_on_inside_the_view(float x, float y, float z, float turn, int margin)
    {
        var culling = Culling(margin);
        var placement = Matrix4x4.CreateScale(0.8f, 1.6f, 0.5f) * Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateRotationX(turn / 2f)
            * Matrix4x4.CreateTranslation(x, y, z);
        var perUnit = Height / (2f * MathF.Tan(MathF.PI / 6f));

        Assert.True(culling.Sees(placement, out _, out _, out var box));

        foreach (var corner in Corners())
        {
            var at = Vector3.Transform(corner, placement);
            // The margin widens the picture on every side and shifts its centre: with 30 it is 600
            // wide, and x = 3.2 at depth 10 falls on 300 + 266 = 566.
            var column = Math.Clamp((Width + 2 * margin) / 2f + at.X / at.Z * perUnit, 0, Width + 2 * margin);
            // Subtracted because rows count down from the top while y points up.
            var row = Math.Clamp((Height + 2 * margin) / 2f - at.Y / at.Z * perUnit, 0, Height + 2 * margin);
            Assert.InRange(column, box.Left, box.Right);
            Assert.InRange(row, box.Top, box.Bottom);
        }
    }

    private static IEnumerable<Vector3> Corners() =>
        from cx in new[] { -0.5f, 0.5f }
        from cy in new[] { -0.5f, 0.5f }
        from cz in new[] { -0.5f, 0.5f }
        select new Vector3(cx, cy, cz);

    /// <summary>
    /// The camera keeps its default settings, so the expected numbers rely on those defaults.
    /// </summary>
    private static ViewCulling Culling(int margin = 0)
    {
        var host = HeadlessHost.Create();
        var camera = host.CreateObject("Main Camera").AddComponent<Camera>();
        return new ViewCulling(camera, Vector3.Zero, Width, Height, margin);
    }
}
