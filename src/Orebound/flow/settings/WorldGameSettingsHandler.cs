using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Orebound.Platform.Ui;
using Orebound.Services.Haptics;

namespace Orebound.Flow.Settings;

/// <summary>
/// The player's four on/off settings, the two volumes and the text size, kept in the preference store. A setter stores the
/// value and raises its event before the flags are reloaded, so listeners must act on the event's argument,
/// not on the flag. The stored "MovementEnabled" is the motion switch: off is reduced motion.
/// </summary>
public static class WorldGameSettingsHandler
{
    public const string VolumeEnabledKey = "VolumeEnabled";
    public const string MusicEnabledKey = "MusicEnabled";
    public const string MovementEnabledKey = "MovementEnabled";
    public const string HapticEnabledKey = "HapticEnabled";
    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const string TextSizeKey = "TextSize";

    /// <summary>The text sizes on offer, in per cent of the plain one.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    public static event Action<bool>? OnMusicEnabledStatusChanged
    {
        add => State.MusicChanged += value;
        remove => State.MusicChanged -= value;
    }

    public static event Action<bool>? OnSFXEnabledStatusChanged
    {
        add => State.SfxChanged += value;
        remove => State.SfxChanged -= value;
    }

    public static event Action<bool>? OnMovementEnabledStatusChanged
    {
        add => State.MovementChanged += value;
        remove => State.MovementChanged -= value;
    }

    public static bool IsSFXEnabled => State.IsSFXEnabled;

    public static bool IsHapticEnabled => State.IsHapticEnabled;

    public static bool IsMusicEnabled => State.IsMusicEnabled;

    public static bool IsMovementEnabled => State.IsMovementEnabled;

    /// <summary>No camera shake, camera cuts instead of glides, fewer and shorter bursts, no punch on buttons.</summary>
    public static bool IsReducedMotion => MotionPreference.Of(GameHost.Current).Reduced;

    /// <summary>The sound effects' volume, 0 to 1; the on/off switch comes on top of it.</summary>
    public static float SoundVolume => State.SoundVolume;

    /// <summary>The music's volume, 0 to 1; the on/off switch comes on top of it.</summary>
    public static float MusicVolume => State.MusicVolume;

    /// <summary>The text size in per cent, one of <see cref="TextSizes"/>.</summary>
    public static int TextSize => TextSizeOf(GameHost.Current.Preferences.GetInt(TextSizeKey, TextSizes[0]));

    /// <summary>The device's language, as of the last <see cref="Initialize"/>.</summary>
    public static string CurrentLanguage => State.CurrentLanguage;

    private static SettingsState State => GameHost.Current.RunState<SettingsState>();

    /// <summary>Reloads every flag from the store and applies the master volume and the haptics switch.</summary>
    public static void Initialize()
    {
        var host = GameHost.Current;
        var state = host.RunState<SettingsState>();
        var store = host.Preferences;
        state.CurrentLanguage = host.SystemLanguage;
        state.IsSFXEnabled = IsOn(store.GetInt(VolumeEnabledKey, 1));
        state.IsMusicEnabled = IsOn(store.GetInt(MusicEnabledKey, 1));
        state.IsMovementEnabled = IsOn(store.GetInt(MovementEnabledKey, 1));
        state.SoundVolume = Share(store.GetFloat(SoundVolumeKey, 1f));
        state.MusicVolume = Share(store.GetFloat(MusicVolumeKey, 1f));
        var mix = AudioMix.Of(host);
        mix.EffectsVolume = state.SoundVolume;
        mix.MusicVolume = state.MusicVolume;
        MotionPreference.Of(host).Reduced = !state.IsMovementEnabled;
        UiSystem.For(host).TextScale = TextSizeOf(store.GetInt(TextSizeKey, TextSizes[0])) / 100f;
        // Both sound settings off mutes everything; with one on, the other's players silence themselves.
        AudioListener.Volume = state.IsMusicEnabled || state.IsSFXEnabled ? 1f : 0f;
        var haptics = IsOn(store.GetInt(HapticEnabledKey, 1));
        HapticManager.SetHapticActiveStatus(haptics);
        state.IsHapticEnabled = haptics;
    }

    public static void SetVolumeActivationStatus(bool status) => Change(VolumeEnabledKey, status, State.SfxChanged);

    public static void SetMusicActivationStatus(bool status) => Change(MusicEnabledKey, status, State.MusicChanged);

    public static void SetMovementActivationStatus(bool status) => Change(MovementEnabledKey, status, State.MovementChanged);

    /// <summary>Stores the sound effects' volume (0 to 1) and applies it.</summary>
    public static void SetSoundVolume(float volume) => ChangeVolume(SoundVolumeKey, volume);

    /// <summary>Stores the music's volume (0 to 1) and applies it.</summary>
    public static void SetMusicVolume(float volume) => ChangeVolume(MusicVolumeKey, volume);

    /// <summary>Stores the text size (per cent) and lays every screen out for it.</summary>
    public static void SetTextSize(int percent)
    {
        GameHost.Current.Preferences.SetInt(TextSizeKey, TextSizeOf(percent));
        Initialize();
    }

    /// <summary>Stores the haptics setting; no event follows it.</summary>
    public static void SetHapticActivationStatus(bool status) => Change(HapticEnabledKey, status, null);

    /// <summary>Stores 1 or 0, tells the listeners while the flags still hold their old values, then reloads.</summary>
    private static void Change(string key, bool status, Action<bool>? changed)
    {
        GameHost.Current.Preferences.SetInt(key, status ? 1 : 0);
        changed?.Invoke(status);
        Initialize();
    }

    private static void ChangeVolume(string key, float volume)
    {
        GameHost.Current.Preferences.SetFloat(key, Share(volume));
        Initialize();
    }

    /// <summary>A stored volume kept within 0 to 1; a damaged one (not a number) reads as full.</summary>
    private static float Share(float stored) => float.IsNaN(stored) ? 1f : Math.Clamp(stored, 0f, 1f);

    /// <summary>The offered text size nearest a stored one; a damaged one reads as the plain size.</summary>
    // A plain loop: the interface reads the size every frame, and a query would allocate each time.
    private static int TextSizeOf(int stored)
    {
        var nearest = TextSizes[0];
        foreach (var size in TextSizes)
        {
            if (Math.Abs(size - stored) < Math.Abs(nearest - stored))
            {
                nearest = size;
            }
        }
        return nearest;
    }

    /// <summary>Only exactly 1 is on; any other stored number reads as off.</summary>
    private static bool IsOn(int stored) => stored == 1;
}
