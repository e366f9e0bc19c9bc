using Orebound.Platform.Host;

namespace Orebound.Platform.Audio;

/// <summary>
/// The volumes of the two buses, from 0 to 1, multiplying every source on them, and the fade of the music
/// (down while the window is in the background). A change reaches the sources that play at once.
/// </summary>
public sealed class AudioMix
{
    private float effects = 1f;
    private float music = 1f;
    private float musicFade = 1f;

    public float EffectsVolume
    {
        get => effects;
        set => Change(ref effects, value);
    }

    public float MusicVolume
    {
        get => music;
        set => Change(ref music, value);
    }

    /// <summary>A further share of the music's volume, for fading it out and in.</summary>
    public float MusicFade
    {
        get => musicFade;
        set => Change(ref musicFade, value);
    }

    /// <summary>The gain of a bus: its volume, and for the music its fade.</summary>
    public float Gain(AudioBus bus) => bus == AudioBus.Music ? music * musicFade : effects;

    /// <summary>The mix of the host, made on first use.</summary>
    public static AudioMix Of(GameHost host) => host.RunState<AudioMix>();

    private static void Change(ref float field, float value)
    {
        var clamped = Math.Clamp(value, 0f, 1f);
        if (field == clamped)
        {
            return;
        }
        field = clamped;
        if (GameHost.HasCurrent)
        {
            foreach (var source in GameHost.Current.Scenes.FindObjectsOfType<AudioSource>(includeInactive: false))
            {
                source.RefreshVoice();
            }
        }
    }
}
