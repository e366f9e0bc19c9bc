/*
 * Checks how CommandLineLanguage.Pick chooses between the language code in a preferences file and
 * the system's locale. Store writes the file through the real preference store, in a folder of the
 * test's own.
 */
using Orebound.Desktop.Cli;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Platform.Storage;
using Orebound.Texts;

namespace Orebound.Tests.Desktop.Cli;

/// <summary>The command line speaks what the game would: the language stored in the save, else the system's.</summary>
public sealed class CommandLineLanguageTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Save => folder.File("prefs.json");

    private void Store(string code)
    {
        var store = new FilePreferenceStore(Save, new GameLog());
        store.SetString(LanguageSetting.Key, code);
        // Pick reads the file by its path, so the code has to reach the disk first.
        store.Flush();
    }

    /// <summary>
    /// An unknown stored code, "xx", gives way to the locale, and a locale with no language here,
    /// Japanese, ends in English.
    /// </summary>
    [Theory]
    [InlineData("pl", "de_DE.UTF-8", "pl")]
    [InlineData("", "ru_RU.UTF-8", "ru")]
    [InlineData("xx", "pt_BR.UTF-8", "pt-BR")]
    [InlineData("", "ja_JP.UTF-8", "en")]
    public void The_stored_language_wins_over_the_system_s(string stored, string locale, string spoken)
    {
        // An empty code writes nothing, so Pick meets a missing file.
        if (stored.Length > 0)
        {
            Store(stored);
        }

        Assert.Equal(spoken, CommandLineLanguage.Pick(Save, locale).Code);
    }

    [Fact]
    public void A_damaged_save_is_passed_over_and_left_as_it_was()
    {
        File.WriteAllText(Save, "{\"version\":1,\"val");

        Assert.Equal("fr", CommandLineLanguage.Pick(Save, "fr_FR.UTF-8").Code);

        Assert.Equal("{\"version\":1,\"val", File.ReadAllText(Save));
        // Nothing may appear beside the save either, such as a backup copy.
        Assert.Equal([Save], Directory.GetFileSystemEntries(folder.Path));
    }
}
