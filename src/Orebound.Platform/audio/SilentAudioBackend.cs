namespace Orebound.Platform.Audio;

/// <summary>
/// A sound device that makes no sound and remembers what it was asked to play: the backend of the headless
/// host, and of a machine with no sound card.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>Plays kept for inspection; older ones are forgotten so a long silent run does not grow.</summary>
    public const int KeptPlays = 1024;

    private readonly Queue<AudioPlayback> plays = new();
    private readonly HashSet<AudioSource> playing = [];

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The most recent plays, oldest first.</summary>
    public IReadOnlyCollection<AudioPlayback> Plays => plays;

    public int TotalPlays { get; private set; }

    /// <summary>True from a play of the source's own voice until it is stopped.</summary>
    public bool IsPlaying(AudioSource source) => playing.Contains(source);

    public void Play(AudioSource source)
    {
        if (source.Clip is { } clip)
        {
            playing.Add(source);
            Record(new AudioPlayback(source, clip, source.Pitch, source.OutputVolume, source.Mute, source.Loop, OneShot: false));
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Record(new AudioPlayback(source, clip, source.Pitch, source.OutputVolume * volumeScale, source.Mute, Loop: false, OneShot: true));

    public void Stop(AudioSource source) => playing.Remove(source);

    public void Refresh(AudioSource source)
    {
    }

    public void Release(AudioSource source) => playing.Remove(source);

    public void Clear()
    {
        plays.Clear();
        TotalPlays = 0;
    }

    private void Record(AudioPlayback playback)
    {
        if (plays.Count == KeptPlays)
        {
            plays.Dequeue();
        }
        plays.Enqueue(playback);
        TotalPlays++;
    }
}
