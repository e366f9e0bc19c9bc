using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.Objects;

namespace Orebound.Services.Audio;

/// <summary>
/// The sound player beside a sound source: plays it with pitch variations, a spacing of
/// <see cref="PlaySpacing"/> game seconds shared by every player, and the player's sound setting, which
/// switches the source on and off.
/// </summary>
public sealed class AudioSourceWrapper : Component
{
    /// <summary>Game seconds within which a second play of any player is skipped.</summary>
    public const float PlaySpacing = 0.05f;

    private readonly Action<bool> statusHandler;
    private AudioSource? audioSource;
    private float basePitch = 1f;

    public AudioSourceWrapper()
    {
        statusHandler = OnStatusChanged;
    }

    /// <summary>Ignores the spacing between plays.</summary>
    public bool ForceAlwaysPlay { get; set; }

    /// <summary>Follows the music setting instead of the sound-effects setting.</summary>
    public bool IsMusic { get; set; }

    /// <summary>Plays the source whenever the player is enabled.</summary>
    public bool PlayOnEnabled { get; set; }

    public bool RandomizePitch { get; set; }

    /// <summary>Each play raises the pitch, which then sinks back to its base.</summary>
    public bool IncrementPitch { get; set; }

    public float PitchIncrementAmount { get; set; }

    /// <summary>Pitch units per game second by which the pitch returns to its base.</summary>
    public float PitchIncrementBurnDown { get; set; }

    public (float Minimum, float Maximum) PitchRange { get; set; } = (1f, 1f);

    /// <summary>The source on the same object, looked up again when missing.</summary>
    public AudioSource? AudioSource => audioSource.IsPresent() ? audioSource : audioSource = GetComponent<AudioSource>();

    public float BasePitch => basePitch;

    /// <summary>Plays the source unless another player played less than the spacing ago.</summary>
    public void Play() => Play(allowRandomPitch: true);

    /// <summary>Plays at the given pitch, without a random pitch for this play.</summary>
    public void PlayWithPitch(float pitch)
    {
        if (AudioSource is { } source)
        {
            source.Pitch = pitch;
        }
        Play(allowRandomPitch: false);
    }

    /// <summary>Plays a clip once over the source at the given pitch; the spacing does not apply.</summary>
    public void PlayWithPitchOneShot(AudioClip clip, float pitch)
    {
        if (AudioSource is { } source)
        {
            source.Pitch = pitch;
            source.PlayOneShot(clip);
        }
    }

    protected internal override void Awake()
    {
        if (AudioSource is { } source)
        {
            source.Enabled = false;
            basePitch = source.Pitch;
        }
    }

    protected internal override void OnEnable() => Connect();

    // Start connects a second time on the first activation; the unsubscriptions of OnDisable and OnDestroy balance it.
    protected internal override void Start() => Connect();

    protected internal override void Update()
    {
        if (!IncrementPitch || AudioSource is not { } source)
        {
            return;
        }
        var step = PitchIncrementBurnDown * Host.Clock.DeltaTime;
        var pitch = source.Pitch;
        source.Pitch = MathF.Abs(pitch - basePitch) <= step ? basePitch : pitch + (pitch > basePitch ? -step : step);
    }

    protected internal override void OnDisable() => Disconnect();

    protected internal override void OnDestroy() => Disconnect();

    private void Play(bool allowRandomPitch)
    {
        var spacing = Host.RunState<PlaySpacingState>();
        var now = Host.Clock.Time;
        if (!ForceAlwaysPlay && now < spacing.LastTimePlayed + PlaySpacing)
        {
            return;
        }
        spacing.LastTimePlayed = now;
        if (AudioSource is not { } source)
        {
            return;
        }
        if (allowRandomPitch && RandomizePitch && !IncrementPitch)
        {
            source.Pitch = Host.Random.Range(PitchRange.Minimum, PitchRange.Maximum);
        }
        if (source.Enabled)
        {
            source.Play();
        }
        if (IncrementPitch && !RandomizePitch)
        {
            source.Pitch += PitchIncrementAmount;
        }
    }

    private void Connect()
    {
        if (IsMusic)
        {
            WorldGameSettingsHandler.OnMusicEnabledStatusChanged += statusHandler;
        }
        else
        {
            WorldGameSettingsHandler.OnSFXEnabledStatusChanged += statusHandler;
        }
        if (AudioSource is not { } source)
        {
            return;
        }
        source.Bus = IsMusic ? AudioBus.Music : AudioBus.Effects;
        source.Enabled = IsMusic ? WorldGameSettingsHandler.IsMusicEnabled : WorldGameSettingsHandler.IsSFXEnabled;
        source.Pitch = basePitch;
        if (PlayOnEnabled && source.Enabled)
        {
            source.Play();
        }
    }

    private void Disconnect()
    {
        if (IsMusic)
        {
            WorldGameSettingsHandler.OnMusicEnabledStatusChanged -= statusHandler;
        }
        else
        {
            WorldGameSettingsHandler.OnSFXEnabledStatusChanged -= statusHandler;
        }
    }

    private void OnStatusChanged(bool status)
    {
        if (AudioSource is { } source)
        {
            source.Enabled = status;
        }
    }
}
