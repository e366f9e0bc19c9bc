using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Orebound.Services.Haptics;

namespace Orebound.Flow.Settings;

/// <summary>
/// The player's four on/off settings, kept in the preference store. A setter stores the value and raises its
/// event before the flags are reloaded, so listeners must act on the event's argument, not on the flag.
/// </summary>
public static class WorldGameSettingsHandler
{
    public const string VolumeEnabledKey = "VolumeEnabled";
    public const string MusicEnabledKey = "MusicEnabled";
    public const string MovementEnabledKey = "MovementEnabled";
    public const string HapticEnabledKey = "HapticEnabled";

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
        // Both sound settings off mutes everything; with one on, the other's players silence themselves.
        AudioListener.Volume = state.IsMusicEnabled || state.IsSFXEnabled ? 1f : 0f;
        var haptics = IsOn(store.GetInt(HapticEnabledKey, 1));
        HapticManager.SetHapticActiveStatus(haptics);
        state.IsHapticEnabled = haptics;
    }

    public static void SetVolumeActivationStatus(bool status) => Change(VolumeEnabledKey, status, State.SfxChanged);

    public static void SetMusicActivationStatus(bool status) => Change(MusicEnabledKey, status, State.MusicChanged);

    public static void SetMovementActivationStatus(bool status) => Change(MovementEnabledKey, status, State.MovementChanged);

    /// <summary>Stores the haptics setting; no event follows it.</summary>
    public static void SetHapticActivationStatus(bool status) => Change(HapticEnabledKey, status, null);

    /// <summary>Stores 1 or 0, tells the listeners while the flags still hold their old values, then reloads.</summary>
    private static void Change(string key, bool status, Action<bool>? changed)
    {
        GameHost.Current.Preferences.SetInt(key, status ? 1 : 0);
        changed?.Invoke(status);
        Initialize();
    }

    /// <summary>Only exactly 1 is on; any other stored number reads as off.</summary>
    private static bool IsOn(int stored) => stored == 1;
}
