using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Desktop;

/// <summary>Which parts the camera can see, and how large they show, for a camera at the origin looking along +z.</summary>
public sealed class ViewCullingTests
{
    private const int Width = 540;
    private const int Height = 960;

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
        culling.Sees(Matrix4x4.CreateScale(0.1f, 0.4f, 0.2f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, 10), out _, out var turned, out _);

        Assert.Equal(10f, depth, 4);
        Assert.Equal(0.4f * perUnit / 10f, near, 2);
        Assert.Equal(near / 2f, far, 2);
        Assert.Equal(near, turned, 2);
    }

    private static ViewCulling Culling()
    {
        var host = HeadlessHost.Create();
        var camera = host.CreateObject("Main Camera").AddComponent<Camera>();
        return new ViewCulling(camera, Vector3.Zero, Width, Height);
    }
}
