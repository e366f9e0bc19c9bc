using System.Numerics;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;

namespace Orebound.Desktop.Services;

/// <summary>
/// Haptics for a machine that cannot vibrate: each request shakes the camera briefly, scaled by the preset's
/// strength. A selection is barely visible, a heavy impact clearly felt. The renderer adds
/// <see cref="Offset"/> to the camera's position every frame. While the player asks for reduced motion the
/// camera stays still.
/// </summary>
public sealed class CameraShakeHaptics(GameClock clock, MotionPreference? motion = null) : IHapticsDevice
{
    /// <summary>World units of the strongest shake, a heavy impact or a full-strength clip.</summary>
    public const float HeavyStrength = 0.14f;

    private const float ShakeHertz = 28f;
    private const int MostShakes = 16;

    private readonly List<Shake> shakes = [];
    private int shakesStarted;

    /// <summary>Where the camera stands off its place this frame because of the running shakes.</summary>
    public Vector3 Offset
    {
        get
        {
            var now = clock.RealTimeExact;
            for (var i = shakes.Count - 1; i >= 0; i--)
            {
                if (now - shakes[i].Start >= shakes[i].Duration)
                {
                    shakes.RemoveAt(i);
                }
            }
            var offset = Vector3.Zero;
            foreach (var shake in shakes)
            {
                var age = (float)(now - shake.Start);
                var fade = 1f - age / shake.Duration;
                var angle = 2f * MathF.PI * ShakeHertz * age;
                offset += shake.Strength * fade * fade * new Vector3(MathF.Sin(angle + shake.Phase), MathF.Cos(angle * 1.3f + shake.Phase), 0f);
            }
            return offset;
        }
    }

    public void PlayPreset(HapticPreset preset)
    {
        var (strength, duration) = Feel(preset);
        Start(strength, duration);
    }

    public void Preload(HapticClip clip)
    {
    }

    /// <summary>A clip shakes with its own strength and length; the camera can play any clip, so the fallback is unused.</summary>
    public void PlayClip(HapticClip clip, HapticPreset fallback, bool loop) =>
        Start(Math.Clamp(clip.Amplitude, 0f, 1f) * HeavyStrength, Math.Max(clip.Duration, 0.02f));

    /// <summary>Strength in world units and length in seconds of each preset's shake.</summary>
    public static (float Strength, float Duration) Feel(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => (0.008f, 0.06f),
        HapticPreset.LightImpact => (0.015f, 0.08f),
        HapticPreset.SoftImpact => (0.02f, 0.1f),
        HapticPreset.MediumImpact => (0.04f, 0.12f),
        HapticPreset.RigidImpact => (0.05f, 0.1f),
        HapticPreset.Success => (0.035f, 0.18f),
        HapticPreset.Warning => (0.06f, 0.2f),
        HapticPreset.Failure => (0.09f, 0.25f),
        _ => (HeavyStrength, 0.22f),
    };

    private void Start(float strength, float duration)
    {
        if (motion?.Reduced == true)
        {
            return;
        }
        if (shakes.Count == MostShakes)
        {
            shakes.RemoveAt(0);
        }
        // Each shake starts at another phase so that two in one frame do not cancel out.
        shakes.Add(new Shake(clock.RealTimeExact, strength, duration, shakesStarted++ * 2.1f));
    }

    private readonly record struct Shake(double Start, float Strength, float Duration, float Phase);
}
