using System.Numerics;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>The lit shader and the material that carries it; draws batches of instances of one mesh.</summary>
public sealed unsafe class LitMaterial : IDisposable
{
    /// <summary>Towards the light, in the game's world: from above, a little left and from the camera's side.</summary>
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.35f, 0.8f, -0.55f));

    private readonly int ambientLocation;
    private readonly int diffuseLocation;

    /// <summary>Compiles the shader; needs the window to be open.</summary>
    public LitMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // raylib falls back to its own shader when ours does not compile; that one cannot draw instances.
        IsLit = shader.Id != Rlgl.GetShaderIdDefault();
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        ambientLocation = Raylib.GetShaderLocation(shader, "instanceAmbient");
        diffuseLocation = Raylib.GetShaderLocation(shader, "instanceDiffuse");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), Handedness.ToRaylib(LightDirection), ShaderUniformDataType.Vec3);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public Material Material { get; }

    public bool IsLit { get; }

    /// <summary>Draws the first <paramref name="count"/> instances (at most <see cref="LitShaderSource.MaxInstances"/>) in one call.</summary>
    public void Draw(Mesh mesh, Matrix4x4[] placements, Vector4[] ambient, Vector4[] diffuse, int count)
    {
        Raylib.SetShaderValueV(Material.Shader, ambientLocation, ambient.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
        Raylib.SetShaderValueV(Material.Shader, diffuseLocation, diffuse.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
        Raylib.DrawMeshInstanced(mesh, Material, placements, count);
    }

    public void Dispose() => Raylib.UnloadMaterial(Material);
}
