using Orebound.Flow.Settings;
using Orebound.Platform.Audio;

namespace Orebound.Services.Audio;

public sealed partial class AudioManager
{
    protected internal override void Awake()
    {
        registered = Register();
        if (!registered)
        {
            return;
        }
        musicSource = SceneObject.AddComponent<AudioSource>();
        musicSource.Bus = AudioBus.Music;
        Host.Scenes.DontDestroyOnLoad(SceneObject);
    }

    protected internal override void Start()
    {
        // A duplicate made in the same frame as the first still starts before its object goes.
        if (!registered || !PlaysMusic)
        {
            return;
        }
        hasGameStarted = true;
        if (CurrentMusicClip is { } clip)
        {
            PlayMusic(clip, true);
        }
        WorldGameSettingsHandler.OnMusicEnabledStatusChanged += musicStatusHandler;
        subscribed = true;
        SetMusicOnStatus(WorldGameSettingsHandler.IsMusicEnabled);
    }

    protected internal override void Update() => TryPlayNextQueued();

    protected internal override void OnDestroy()
    {
        if (subscribed)
        {
            WorldGameSettingsHandler.OnMusicEnabledStatusChanged -= musicStatusHandler;
            subscribed = false;
        }
    }

    /// <summary>Plays the oldest waiting request once enough real time has passed since the last one.</summary>
    private void TryPlayNextQueued()
    {
        if (audioQueue.Count > 0 && Host.Clock.RealTime - lastAudioTime > QueueSpacing)
        {
            var next = audioQueue.Dequeue();
            PlaySoundNow(next.Tag, next.Pitch);
        }
    }

    /// <summary>The music keeps running while off, only silently.</summary>
    private void SetMusicOnStatus(bool status)
    {
        if (musicSource is null)
        {
            return;
        }
        musicSource.Volume = status ? MusicVolumeDefault : 0f;
    }
}
