using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Turns a mesh renderer's colour, emission and material properties into the two terms the lit shader adds
/// up per vertex, so the rasteriser only blends colours: what shows is Ambient + Diffuse × (normal · light).
/// </summary>
public static class MaterialLook
{
    public const string DangerProperty = "_IsDanger";
    public const string WhiteProperty = "_WhiteSaturation";
    public const string SaturationProperty = "_HsvSaturation";
    public const string BrightnessProperty = "_HsvBright";

    public const float AmbientLight = 0.4f;
    public const float DirectLight = 0.75f;

    /// <summary>How strongly the danger pulse turns the look red at its peak.</summary>
    public const float DangerStrength = 0.65f;

    /// <summary>Danger pulses per second, in radians of the wave.</summary>
    public const float DangerPulseRate = 9f;

    private static readonly Vector3 DangerRed = new(1f, 0.12f, 0.08f);

    /// <summary>The terms for one renderer at the given real time (the danger pulse follows it).</summary>
    public static ShadedLook Shade(MeshRenderer renderer, float realTime)
    {
        var color = Adjusted(renderer);
        var rgb = new Vector3(color.X, color.Y, color.Z);
        // Most parts are in no danger: the pulse's sine is worked out only for those that are, thousands a frame.
        var inDanger = renderer.GetFloat(DangerProperty);
        var danger = inDanger == 0f ? 0f : DangerStrength * inDanger * (0.5f + 0.5f * MathF.Sin(realTime * DangerPulseRate));
        var white = Math.Clamp(renderer.GetFloat(WhiteProperty), 0f, 1f);
        // The red pulse and then the white flash are blends, and blends of a lit colour are lit colours
        // scaled and shifted: the scale goes on both terms, the shift on the ambient one.
        var keep = (1f - danger) * (1f - white);
        var shift = DangerRed * danger * (1f - white) + new Vector3(white);
        return new ShadedLook(
            rgb * (AmbientLight + renderer.Emission) * keep + shift,
            rgb * DirectLight * keep,
            color.W);
    }

    /// <summary>The look stays the same while the renderer does: no danger pulse follows the time.</summary>
    public static bool IsTimeless(MeshRenderer renderer) => renderer.GetFloat(DangerProperty) == 0f;

    /// <summary>
    /// The colour with its HSV saturation and value scaled (1 when the property is not set). Both are linear
    /// in RGB: scaling the value scales every channel, and scaling the saturation moves each channel towards
    /// the largest one.
    /// </summary>
    public static Vector4 Adjusted(MeshRenderer renderer)
    {
        var c = renderer.Color;
        var saturation = renderer.HasProperty(SaturationProperty) ? renderer.GetFloat(SaturationProperty) : 1f;
        var brightness = renderer.HasProperty(BrightnessProperty) ? renderer.GetFloat(BrightnessProperty) : 1f;
        var rgb = new Vector3(c.R, c.G, c.B);
        var value = new Vector3(MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z)));
        return new Vector4((value + (rgb - value) * saturation) * brightness, c.A);
    }
}
