using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Texts;

namespace Orebound.Desktop.Cli;

/// <summary>
/// The language the command line speaks to the player: the one the game would speak, the Language setting of
/// the save when one is stored (read as a copy, so that nothing on disk is touched, not even a damaged save),
/// else the system's.
/// </summary>
public static class CommandLineLanguage
{
    public static Language Pick(string preferencesFile, string systemLocale)
    {
        var stored = FilePreferenceStore.ReadCopy(preferencesFile, new GameLog()).GetString(LanguageSetting.Key);
        return Languages.ByCode(stored) ?? LanguagePick.FromLocale(systemLocale);
    }
}
