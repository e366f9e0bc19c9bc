using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (x right, y up, the camera looking along +z) and raylib's is right-handed,
/// so every position and placement crosses over with z mirrored; +x then still shows on the right.
/// </summary>
public static class Handedness
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>
    /// A placement (row vectors, translation in the last row) as the matrix raylib expects: mirrored on both
    /// sides, so a mesh keeps its winding, and transposed into raylib's column-vector order. The mesh fit,
    /// in raylib's own mesh space, comes first.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 world, in Matrix4x4 meshFit) =>
        Matrix4x4.Transpose(meshFit * MirroredPlacement(world));

    /// <summary>The placement in raylib's space, still in row-vector order, for transforming points on the CPU.</summary>
    public static Matrix4x4 MirroredPlacement(in Matrix4x4 world) => MirrorZ * world * MirrorZ;
}
