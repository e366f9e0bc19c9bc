using System.Numerics;
using System.Text.RegularExpressions;
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Tests.Texts;

/// <summary>
/// The screens whose words come from the tables, looked over in every language at every size and text size:
/// the longer words of German and Russian stay inside their panels and clear of one another. A language is
/// held to what English shows: a fault English has too is the layout's, looked over by its own check.
/// </summary>
public sealed class LanguageLayoutTests
{
    private static readonly Vector2[] Sizes = [new(540, 960), new(800, 1280), new(1280, 800), new(1920, 1080), new(2560, 1080)];
    private static readonly float[] TextScales = [1f, 1.5f];

    public static TheoryData<string> Codes() => [.. Languages.All.Where(language => language != Languages.English).Select(language => language.Code)];

    private static readonly Lazy<HashSet<string>> EnglishFaults = new(() => [.. Faults("en").Select(Place)]);

    [Theory]
    [MemberData(nameof(Codes))]
    [Trait("Category", "Slow")]
    public void Play_the_pause_menu_the_settings_and_the_list_of_languages_fit_in_every_language(string code)
    {
        var added = Faults(code).Where(fault => !EnglishFaults.Value.Contains(Place(fault))).Distinct().Take(60).ToList();
        Assert.True(added.Count == 0, string.Join(Environment.NewLine, added));
    }

    /// <summary>A fault without its words and rectangles: which screen, size and element, and what is wrong.</summary>
    private static string Place(string fault) => Regex.Replace(Regex.Replace(fault, "\"[^\"]*\"", ""), @"\[[^\]]*\]", "")[3..];

    private static List<string> Faults(string code)
    {
        var store = FreshSave.AtLevel(12);
        store.SetFloat(CurrencyManager.CashKey, 500f);
        store.SetInt("HammerLevel", 1);
        store.SetString(LanguageSetting.Key, code);
        var game = new HeadlessGame(ShippedSetup.Game, store);
        Assert.True(game.WaitUntilReady(600));
        var host = game.Host;
        var faults = new List<string>();
        void Audit(string state)
        {
            foreach (var size in Sizes)
            {
                foreach (var scale in TextScales)
                {
                    InterfaceAudit.Resize(host, game.Input, size, scale, () => game.Step());
                    faults.AddRange(InterfaceAudit.Faults(host).Select(f => $"{code} {state} at {size.X:0}x{size.Y:0}, text {scale:P0}: {f}"));
                }
            }
        }
        Audit("before the drop");
        var settings = host.Scenes.FindObjectOfType<SettingsToggle>(includeInactive: true)!;
        settings.ToggleSettings();
        game.Step(30);
        Audit("settings");
        host.Scenes.FindObjectOfType<LanguageList>(includeInactive: true)!.Open();
        game.Step(30);
        Audit("the list of languages");
        host.Scenes.FindObjectOfType<LanguageList>(includeInactive: true)!.Close();
        settings.ToggleSettings();
        game.Step(30);
        host.Scenes.FindObjectOfType<PauseMenu>(includeInactive: true)!.Open();
        game.Step(30);
        Audit("pause");
        return faults;
    }
}
