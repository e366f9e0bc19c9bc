using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>The colour of a surface as Ambient + Diffuse × (normal · light), and its opacity.</summary>
public readonly record struct ShadedLook(Vector3 Ambient, Vector3 Diffuse, float Alpha)
{
    /// <summary>The colour where the surface faces the light at the given cosine.</summary>
    public Vector3 At(float facing) => Ambient + Diffuse * MathF.Max(facing, 0f);
}
