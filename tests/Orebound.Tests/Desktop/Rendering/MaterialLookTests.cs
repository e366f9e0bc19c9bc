/*
 * Checks the colours MaterialLook works out from a renderer's colour and its float properties,
 * without drawing anything. Shade gives an ambient part, a diffuse part and an alpha for a moment
 * in time, and At combines the parts for an amount of direct light. xUnit creates the class anew
 * for each case, so properties set on the renderer do not carry over.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

public sealed class MaterialLookTests
{
    private readonly MeshRenderer renderer = HeadlessHost.Create().CreateObject("Block").AddComponent<MeshRenderer>();

    [Fact]
    public void A_plain_look_is_its_colour_under_ambient_and_direct_light()
    {
        renderer.Color = new Color(0.8f, 0.4f, 0.2f, 0.5f);

        var look = MaterialLook.Shade(renderer, 0f);

        AssertClose(new Vector3(0.8f, 0.4f, 0.2f) * MaterialLook.AmbientLight, look.Ambient);
        AssertClose(new Vector3(0.8f, 0.4f, 0.2f) * MaterialLook.DirectLight, look.Diffuse);
        Assert.Equal(0.5f, look.Alpha);
    }

    [Theory]
    [InlineData(0f, 1f, 0.8f, 0.8f, 0.8f)]
    [InlineData(1f, 0.3f, 0.24f, 0.12f, 0.06f)]
    [InlineData(0f, 0.3f, 0.24f, 0.24f, 0.24f)]
    [InlineData(0.5f, 1f, 0.8f, 0.6f, 0.5f)]
    public void Saturation_and_brightness_scale_the_colour_in_hsv(float saturation, float brightness, float r, float g, float b)
    {
        // In HSV this colour has value 0.8 and saturation 0.75. Halving the saturation to 0.375
        // lifts the lowest channel to 0.8 × (1 − 0.375) = 0.5 and the middle one to 0.6, while the
        // highest stays 0.8.
        renderer.Color = new Color(0.8f, 0.4f, 0.2f);
        renderer.SetFloat(MaterialLook.SaturationProperty, saturation);
        renderer.SetFloat(MaterialLook.BrightnessProperty, brightness);

        AssertClose(new Vector3(r, g, b), AsVector(MaterialLook.Adjusted(renderer)));
    }

    [Fact]
    public void A_full_white_flash_is_white_whatever_the_light()
    {
        renderer.Color = new Color(0.1f, 0.5f, 0.2f);
        // An amount above 1 must act as a full flash, and the flash must win over the danger tint
        // set below.
        renderer.SetFloat(MaterialLook.WhiteProperty, 1.7f);
        renderer.SetFloat(MaterialLook.DangerProperty, 1f);

        var look = MaterialLook.Shade(renderer, 1f);

        AssertClose(Vector3.One, look.At(0f));
        AssertClose(Vector3.One, look.At(1f));
    }

    [Fact]
    public void The_danger_pulse_reddens_at_its_peak_and_lets_go_at_its_trough()
    {
        renderer.Color = new Color(0.5f, 0.5f, 0.5f);
        renderer.SetFloat(MaterialLook.DangerProperty, 1f);
        // The pulse follows a sine of time × rate, which is 1 at a quarter turn and −1 at three
        // quarters.
        var peak = MathF.PI / 2 / MaterialLook.DangerPulseRate;
        var trough = 3 * MathF.PI / 2 / MaterialLook.DangerPulseRate;

        var red = MaterialLook.Shade(renderer, peak).At(1f);
        var plain = MaterialLook.Shade(renderer, trough).At(1f);

        var lit = 0.5f * (MaterialLook.AmbientLight + MaterialLook.DirectLight);
        AssertClose(new Vector3(lit), plain);
        // The red is mixed into the lit colour, not into the base colour before lighting.
        AssertClose(Vector3.Lerp(new Vector3(lit), new Vector3(1f, 0.12f, 0.08f), MaterialLook.DangerStrength), red);
    }

    private static Vector3 AsVector(Vector4 v) => new(v.X, v.Y, v.Z);

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
