using System.Numerics;
using Orebound.Platform.Rendering;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>The lit shader and the material that carries it, with the per-object values written before each draw.</summary>
public sealed class LitMaterial : IDisposable
{
    public const string DangerProperty = "_IsDanger";
    public const string WhiteProperty = "_WhiteSaturation";
    public const string SaturationProperty = "_HsvSaturation";
    public const string BrightnessProperty = "_HsvBright";

    /// <summary>Towards the light, in the game's world: from above, a little left and from the camera's side.</summary>
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.35f, 0.8f, -0.55f));

    private readonly int colorLocation;
    private readonly int emissionLocation;
    private readonly int dangerLocation;
    private readonly int whiteLocation;
    private readonly int saturationLocation;
    private readonly int brightnessLocation;
    private readonly int timeLocation;

    /// <summary>Compiles the shader; needs the window to be open. Says whether it compiled through <see cref="IsLit"/>.</summary>
    public LitMaterial()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // raylib falls back to its own unlit shader when ours does not compile.
        IsLit = shader.Id != Rlgl.GetShaderIdDefault();
        colorLocation = Raylib.GetShaderLocation(shader, "objectColor");
        emissionLocation = Raylib.GetShaderLocation(shader, "emission");
        dangerLocation = Raylib.GetShaderLocation(shader, DangerProperty);
        whiteLocation = Raylib.GetShaderLocation(shader, WhiteProperty);
        saturationLocation = Raylib.GetShaderLocation(shader, SaturationProperty);
        brightnessLocation = Raylib.GetShaderLocation(shader, BrightnessProperty);
        timeLocation = Raylib.GetShaderLocation(shader, "time");
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), Handedness.ToRaylib(LightDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightColor"), new Vector3(0.75f), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambientColor"), new Vector3(0.4f), ShaderUniformDataType.Vec3);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public Material Material { get; }

    public bool IsLit { get; }

    /// <summary>Sets the values shared by every object of the frame.</summary>
    public void BeginFrame(float realTime) => Set(timeLocation, realTime);

    /// <summary>Writes one object's colour, emission and material properties.</summary>
    public void Apply(MeshRenderer renderer)
    {
        var color = renderer.Color;
        Raylib.SetShaderValue(Material.Shader, colorLocation, new Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        Set(emissionLocation, renderer.Emission);
        Set(dangerLocation, renderer.GetFloat(DangerProperty));
        Set(whiteLocation, renderer.GetFloat(WhiteProperty));
        Set(saturationLocation, renderer.HasProperty(SaturationProperty) ? renderer.GetFloat(SaturationProperty) : 1f);
        Set(brightnessLocation, renderer.HasProperty(BrightnessProperty) ? renderer.GetFloat(BrightnessProperty) : 1f);
    }

    public void Dispose() => Raylib.UnloadMaterial(Material);

    private void Set(int location, float value) => Raylib.SetShaderValue(Material.Shader, location, value, ShaderUniformDataType.Float);
}
