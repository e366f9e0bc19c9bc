namespace Orebound.Platform.Haptics;

/// <summary>The device that vibrates.</summary>
public interface IHapticsDevice
{
    void PlayPreset(HapticPreset preset);

    /// <summary>Prepares a clip so its first play starts without delay.</summary>
    void Preload(HapticClip clip);

    /// <summary>Plays a clip; a device that cannot play clips plays <paramref name="fallback"/> instead.</summary>
    void PlayClip(HapticClip clip, HapticPreset fallback, bool loop);
}
