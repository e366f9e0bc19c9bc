using Orebound.Platform.Objects;

namespace Orebound.Platform.Audio;

/// <summary>
/// Plays clips at its object: one voice of its own that <see cref="Play"/> restarts, and overlapping
/// one-shots. A disabled source stays silent and stops what it was playing.
/// </summary>
public sealed class AudioSource : Component
{
    private float pitch = 1f;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private bool hasVoice;

    public AudioClip? Clip { get; set; }

    /// <summary>The player's volume this source follows: the sound effects' (by default) or the music's.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>What the device plays at: the volume scaled by the bus's gain, or 0 while muted.</summary>
    public float OutputVolume => mute ? 0f : volume * AudioMix.Of(Host).Gain(Bus);

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            Refresh();
        }
    }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Refresh();
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Refresh();
        }
    }

    /// <summary>Restarts <see cref="Clip"/> from the beginning on the source's own voice.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        hasVoice = true;
        Host.AudioBackend().Play(this);
    }

    /// <summary>Plays a clip once without interrupting what the source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        hasVoice = true;
        Host.AudioBackend().PlayOneShot(this, clip, volumeScale);
    }

    public void Stop()
    {
        if (hasVoice)
        {
            Host.AudioBackend().Stop(this);
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        if (hasVoice)
        {
            Host.AudioBackend().Release(this);
            hasVoice = false;
        }
    }

    /// <summary>Hands the source's settings to its running voice again, after the mix changed.</summary>
    internal void RefreshVoice() => Refresh();

    private void Refresh()
    {
        if (hasVoice)
        {
            Host.AudioBackend().Refresh(this);
        }
    }
}
