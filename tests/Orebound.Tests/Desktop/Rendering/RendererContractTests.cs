/*
 * Guards the agreements between the game's own types and raylib, using lookup tables and matrix
 * arithmetic. The table tests walk whole enums, so a new Shape, Key or PadButton without an entry
 * fails here.
 */
using System.Numerics;
using Orebound.Desktop.Input;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

/// <summary>The boundary with raylib: every shape and key the game uses has its native counterpart, and placements cross over mirrored.</summary>
public sealed class RendererContractTests
{
    [Fact]
    public void Every_shape_has_a_mesh() =>
        Assert.All(Enum.GetValues<Shape>(), shape => Assert.True(ShapeMeshes.Generators.ContainsKey(shape), $"{shape} has no mesh"));

    [Fact]
    public void Every_key_and_pad_button_has_a_raylib_counterpart()
    {
        Assert.All(Enum.GetValues<Key>(), key => Assert.True(RaylibInput.KeyMap.ContainsKey(key), $"{key} has no raylib key"));
        Assert.All(Enum.GetValues<PadButton>(), button => Assert.True(RaylibInput.PadMap.ContainsKey(button), $"{button} has no raylib button"));
    }

    [Fact]
    public void A_placement_crosses_over_with_z_mirrored_and_x_kept()
    {
        // System.Numerics multiplies row vectors, so this scales first, then rotates, then moves.
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(new Vector3(10, 40, 25)))
            * Matrix4x4.CreateTranslation(3, -1, 5);
        var local = new Vector3(0.5f, 0.25f, -0.5f);

        var raylib = Handedness.ToRaylib(world, Matrix4x4.Identity);
        // raylib multiplies column vectors: the placement is used transposed.
        var drawn = Vector3.Transform(Handedness.ToRaylib(local), Matrix4x4.Transpose(raylib));

        // Mirroring the point and then placing it must give the same result as placing it and then
        // mirroring.
        var expected = Handedness.ToRaylib(Vector3.Transform(local, world));
        Assert.Equal(expected.X, drawn.X, 4);
        Assert.Equal(expected.Y, drawn.Y, 4);
        Assert.Equal(expected.Z, drawn.Z, 4);
        Assert.Equal(new Vector3(3, -1, -5), Handedness.ToRaylib(new Vector3(3, -1, 5)));
    }

    [Fact]
    public void A_mirrored_placement_keeps_the_winding_of_triangles() =>
        Assert.True(Handedness.ToRaylib(Matrix4x4.CreateScale(1, 2, 3), Matrix4x4.Identity).GetDeterminant() > 0);
}
