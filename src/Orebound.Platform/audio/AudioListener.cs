using Orebound.Platform.Host;

namespace Orebound.Platform.Audio;

/// <summary>The ear of the game: its volume scales every sound of the running host.</summary>
public static class AudioListener
{
    /// <summary>Master volume from 0 (silent) to 1.</summary>
    public static float Volume
    {
        get => GameHost.Current.AudioBackend().MasterVolume;
        set => GameHost.Current.AudioBackend().MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
