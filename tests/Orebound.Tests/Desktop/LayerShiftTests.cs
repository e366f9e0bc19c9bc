using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Desktop;

/// <summary>How the still layer's picture, taken from one camera position, stands in for the view from another.</summary>
public sealed class LayerShiftTests
{
    private const float PixelsPerUnit = 1000f;
    private const int Margin = 20;
    private static readonly ViewKey Taken = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 40f, 0.3f, 1000f, 540, 960, Color.Black);

    [Fact]
    public void The_same_view_needs_no_shift_and_a_turned_or_resized_one_cannot_be_shifted()
    {
        Assert.Equal(LayerShift.None, LayerShift.Between(Taken, Taken, PixelsPerUnit, 29f, 31f, Margin));
        Assert.Null(LayerShift.Between(Taken, Taken with { Forward = Vector3.Normalize(new Vector3(0.1f, 0f, 1f)) }, PixelsPerUnit, 29f, 31f, Margin));
        Assert.Null(LayerShift.Between(Taken, Taken with { Width = 541 }, PixelsPerUnit, 29f, 31f, Margin));
        Assert.Null(LayerShift.Between(Taken, Taken with { FieldOfView = 41f }, PixelsPerUnit, 29f, 31f, Margin));
    }

    [Theory]
    [InlineData(0.1f, -0.05f, 0f)] // a shake sideways
    [InlineData(0f, 0.2f, 1.5f)] // a camera coming nearer and rising
    [InlineData(0f, 0f, -1f)] // one drawing back
    public void Points_at_the_middle_depth_land_where_the_moved_camera_sees_them(float dx, float dy, float dz)
    {
        var now = Taken with { Position = new Vector3(dx, dy, dz) };
        var shift = LayerShift.Between(Taken, now, PixelsPerUnit, 29f, 31f, Margin);

        Assert.NotNull(shift);
        var (scale, offset, depthShift, error) = shift.Value;
        Assert.Equal(dz, depthShift, 4);
        foreach (var point in (Vector3[])[new(0f, 0f, 30f), new(8f, -13f, 30f), new(-7f, 12f, 30f)])
        {
            var seen = Project(point, Vector3.Zero) * scale + offset;
            var truly = Project(point, now.Position);
            Assert.True(Vector2.Distance(seen, truly) < 1e-2f, $"{point}: {seen} against {truly}");
        }
        // Parts a unit nearer or farther are off by no more than the error says.
        foreach (var point in (Vector3[])[new(8f, -13f, 29f), new(-7f, 12f, 31f)])
        {
            var off = Vector2.Distance(Project(point, Vector3.Zero) * scale + offset, Project(point, now.Position));
            Assert.True(off <= error + 1e-2f, $"{point}: {off} px off, error {error}");
        }
    }

    [Fact]
    public void A_move_past_the_margin_cannot_be_shifted()
    {
        // 0.7 units sideways at 30 is 23 pixels: more than the picture reaches past the view.
        Assert.Null(LayerShift.Between(Taken, Taken with { Position = new Vector3(0.7f, 0f, 0f) }, PixelsPerUnit, 29f, 31f, Margin));
        Assert.NotNull(LayerShift.Between(Taken, Taken with { Position = new Vector3(0.5f, 0f, 0f) }, PixelsPerUnit, 29f, 31f, Margin));
    }

    /// <summary>Pixels from the view's centre, x right and y up, of a point seen from a camera looking along +z.</summary>
    private static Vector2 Project(Vector3 point, Vector3 camera)
    {
        var relative = point - camera;
        return new Vector2(relative.X, relative.Y) * PixelsPerUnit / relative.Z;
    }
}
