using Orebound.Platform.Host;

namespace Orebound.Texts;

/// <summary>
/// The language the player chose, kept in the preference store by its code; until one is chosen, the system's
/// language (English when the game does not speak it).
/// </summary>
public static class LanguageSetting
{
    public const string Key = "Language";

    /// <summary>Speaks the stored language, or the system's when none is stored (or one the game no longer has).</summary>
    public static void Apply(GameHost host)
    {
        var stored = Languages.ByCode(host.Preferences.GetString(Key));
        Texts.Of(host).Use(stored ?? LanguagePick.FromLocale(host.SystemLanguage));
    }

    /// <summary>Stores the player's choice and speaks it from the next frame's texts on.</summary>
    public static void Choose(GameHost host, Language language)
    {
        host.Preferences.SetString(Key, language.Code);
        Texts.Of(host).Use(language);
    }
}
