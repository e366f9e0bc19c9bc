using Orebound.Platform.Host;
using Orebound.Platform.Preferences;
using static Orebound.Flow.Settings.WorldGameSettingsHandler;
using Orebound.Texts;

namespace Orebound.Custom;

/// <summary>
/// The player's settings (sound, music, motion, haptics, the volumes and the text size) belong to the player, not to a
/// save: they are carried into a level played apart from the main game, and what was changed there is
/// set on the main game when it is back, through the usual setters so that its music and sound hear it.
/// </summary>
public static class CarriedSettings
{
    private static readonly (string Key, Action<bool> Set)[] Switches =
    [
        (VolumeEnabledKey, SetVolumeActivationStatus),
        (MusicEnabledKey, SetMusicActivationStatus),
        (MovementEnabledKey, SetMovementActivationStatus),
        (HapticEnabledKey, SetHapticActivationStatus),
    ];

    private static readonly (string Key, Action<float> Set)[] Volumes =
    [
        (SoundVolumeKey, SetSoundVolume),
        (MusicVolumeKey, SetMusicVolume),
    ];

    /// <summary>Puts the main game's settings into a play's save; one the player never set is left unset there too.</summary>
    public static void Into(IPreferenceStore main, IPreferenceStore played)
    {
        foreach (var (key, _) in Switches)
        {
            Carry(main, played, key, () => played.SetInt(key, main.GetInt(key, 1)));
        }
        foreach (var (key, _) in Volumes)
        {
            Carry(main, played, key, () => played.SetFloat(key, main.GetFloat(key, 1f)));
        }
        Carry(main, played, LanguageSetting.Key, () => played.SetString(LanguageSetting.Key, main.GetString(LanguageSetting.Key)));
        Carry(main, played, TextSizeKey, () => played.SetInt(TextSizeKey, main.GetInt(TextSizeKey, TextSizes[0])));
    }

    /// <summary>Sets on the main host each setting the play left different; the main save is written only for those.</summary>
    public static void Back(IPreferenceStore played, GameHost main)
    {
        main.MakeCurrent();
        var store = main.Preferences;
        foreach (var (key, set) in Switches)
        {
            var on = played.GetInt(key, 1) == 1;
            if (on != (store.GetInt(key, 1) == 1))
            {
                set(on);
            }
        }
        foreach (var (key, set) in Volumes)
        {
            var volume = played.GetFloat(key, 1f);
            if (volume != store.GetFloat(key, 1f))
            {
                set(volume);
            }
        }
        if (Languages.ByCode(played.GetString(LanguageSetting.Key)) is { } language && language.Code != store.GetString(LanguageSetting.Key))
        {
            LanguageSetting.Choose(main, language);
        }
        var size = played.GetInt(TextSizeKey, TextSizes[0]);
        if (size != store.GetInt(TextSizeKey, TextSizes[0]))
        {
            SetTextSize(size);
        }
    }

    private static void Carry(IPreferenceStore main, IPreferenceStore played, string key, Action copy)
    {
        if (main.HasKey(key))
        {
            copy();
        }
        else
        {
            played.DeleteKey(key);
        }
    }
}
