namespace Orebound.Platform.Audio;

/// <summary>
/// The sound device as the sources see it. Each source owns one voice that <see cref="Play"/> restarts;
/// one-shots get voices of their own that overlap it.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The listener's volume, multiplying every voice; 0 mutes everything.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts the source's clip on its own voice from the beginning, with its pitch, volume and loop.</summary>
    void Play(AudioSource source);

    /// <summary>Plays a clip once beside whatever the source is playing, with the source's pitch and volume.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    /// <summary>Stops the source's own voice and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>Hands a changed pitch, volume, mute or loop to the source's running voice.</summary>
    void Refresh(AudioSource source);

    /// <summary>Forgets a destroyed source and frees what its voices held.</summary>
    void Release(AudioSource source);
}
