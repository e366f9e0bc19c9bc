using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.Objects;

namespace Orebound.Services.Audio;

/// <summary>
/// Plays the named sound effects of one table through a queue that starts them more than
/// <see cref="QueueSpacing"/> seconds of real time apart and holds each name at most once, and plays the
/// looping music. It survives scene loads.
/// </summary>
public sealed partial class AudioManager : SingletonComponent<AudioManager>
{
    /// <summary>Real seconds that must pass between two queued sound effects.</summary>
    public const float QueueSpacing = 0.1f;

    private readonly Queue<Clip> audioQueue = new();
    private readonly Action<bool> musicStatusHandler;
    private float lastAudioTime = -1f;
    private AudioSource? musicSource;
    private bool hasGameStarted;
    private bool registered;
    private bool subscribed;

    public AudioManager()
    {
        musicStatusHandler = SetMusicOnStatus;
    }

    /// <summary>Whether this manager plays music at all.</summary>
    public bool PlaysMusic { get; set; } = true;

    /// <summary>Plays every sound effect of the table and of <see cref="PlayClip"/>.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>The sound table, searched front to back by tag.</summary>
    public AudioClipDetails[] AllClips { get; set; } = [];

    /// <summary>The music to play; <see cref="PlayMusic"/> replaces it.</summary>
    public AudioClip? CurrentMusicClip { get; set; }

    /// <summary>Music volume while music is on.</summary>
    public float MusicVolumeDefault { get; set; } = 0.25f;

    /// <summary>The source the music plays on, added when the manager is created.</summary>
    public AudioSource? MusicSource => musicSource;

    /// <summary>Queues a sound effect by tag; a tag already waiting is not queued twice.</summary>
    public void AddSoundToQueue(string tag, float pitch)
    {
        if (!WorldGameSettingsHandler.IsSFXEnabled)
        {
            return;
        }
        var waiting = false;
        foreach (var request in audioQueue)
        {
            if (string.Equals(request.Tag, tag, StringComparison.Ordinal))
            {
                waiting = true;
                break;
            }
        }
        if (!waiting)
        {
            audioQueue.Enqueue(new Clip(tag, pitch));
        }
        TryPlayNextQueued();
    }

    /// <summary>Plays a sound effect by tag at once, with no spacing.</summary>
    public void PlaySoundNow(string tag, float pitch)
    {
        if (!WorldGameSettingsHandler.IsSFXEnabled)
        {
            return;
        }
        foreach (var row in AllClips)
        {
            if (!string.Equals(row.Tag, tag, StringComparison.Ordinal))
            {
                continue;
            }
            if (Source is { } source)
            {
                source.Pitch = pitch;
                if (row.Clip is { } clip)
                {
                    source.PlayOneShot(clip);
                }
            }
            lastAudioTime = Host.Clock.RealTime;
            return;
        }
    }

    /// <summary>Plays a clip once over whatever plays, whatever the settings say.</summary>
    public void PlayClip(AudioClip audioClip) => Source?.PlayOneShot(audioClip);

    /// <summary>Switches the music; the same clip again only restarts it when overridden.</summary>
    public void PlayMusic(AudioClip clip, bool overrideSameClipEnforcement)
    {
        if (ReferenceEquals(clip, CurrentMusicClip) && !overrideSameClipEnforcement)
        {
            return;
        }
        CurrentMusicClip = clip;
        if (hasGameStarted && musicSource is not null)
        {
            musicSource.Clip = clip;
            musicSource.Loop = true;
            musicSource.Play();
        }
    }
}
