namespace Orebound.Flow.Settings;

/// <summary>The settings flags and their listeners for one run; every flag is off until the first load.</summary>
internal sealed class SettingsState
{
    public Action<bool>? MusicChanged { get; set; }

    public Action<bool>? SfxChanged { get; set; }

    public Action<bool>? MovementChanged { get; set; }

    public bool IsSFXEnabled { get; set; }

    public bool IsHapticEnabled { get; set; }

    public bool IsMusicEnabled { get; set; }

    public bool IsMovementEnabled { get; set; }

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public string CurrentLanguage { get; set; } = "";
}
