using Orebound.Bots;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Platform.Storage;
using Orebound.Tests.Texts;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Tests.Custom.Screens;

/// <summary>
/// What a level file says (its name, the names its faults quote) shows on every label as the letters it has:
/// markup in a file tints no row and puts no icon on the screen, while the game's own words keep theirs.
/// </summary>
public sealed class FileTextTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Names with every form of markup the labels read, and the form that escapes a "&lt;".</summary>
    public static TheoryData<string> Names => new()
    {
        "<color=red>Red</color> Row",
        "<COLOR=#00ff00>Green <color='blue'>Blue</color>",
        "<color=#ff000080>Half",
        "Cash <sprite=0> and <sprite index=1>",
        "</color><lt> as written",
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_with_markup_shows_as_written_in_the_list_its_faults_the_editor_and_the_title_in_play(string name)
    {
        var folder = Path.Combine(data.Path, CustomLevelFolder.FolderName);
        Directory.CreateDirectory(folder);
        var level = CustomFixtures.Level(name, 3, 3, CustomFixtures.KeyBelowStart, 7);
        File.WriteAllText(Path.Combine(folder, "a.json"), level);
        // The same level with a field of that name, which the fault quotes.
        File.WriteAllText(Path.Combine(folder, "b.json"), level.Replace(" }", $", \"{name}\": 1 }}", StringComparison.Ordinal));
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var main = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(main.WaitUntilReady(600));
        using var levels = new CustomLevels(main.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        var select = LevelSelect.Add(main.Host, levels);
        void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                levels.Player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
            }
        }
        CustomFixtures.AwaitReading(levels.Library, () => Step());
        select.Open();
        Step();

        IEnumerable<TextLabel> InRows(string label) => main.Host.Scenes.FindObjectsOfType<TextLabel>()
            .Where(l => l.Name == label && l.Transform.Parent?.SceneObject.Name == "Row");
        Assert.Equal([name, "b.json"], InRows("Title").Select(Letters));
        var fault = Letters(InRows("Detail").Single(l => l.Color == LevelsPalette.Fault));
        Assert.Contains(name, fault, StringComparison.Ordinal);

        var entry = levels.Library.Find("a.json")!;
        select.OpenEditor(LevelDraft.From(entry.File.Level!, CustomFixtures.Shipped.BlockKinds), entry.File.FileName);
        Step();
        var nameLabel = main.Host.Scenes.FindObjectsOfType<TextLabel>().Single(l => l.Transform.Parent?.SceneObject.Name == "Name" && l.Transform.Parent.Parent?.SceneObject.Name == "LevelEditorCanvas");
        Assert.Equal(name, Letters(nameLabel));

        levels.Play(entry);
        Step(60);
        var played = levels.Player.Active;
        Assert.Equal($"{ShippedTexts.In()[CustomLevels.OwnCaption]} · {name}", Letters(played.Scenes.FindObjectOfType<LevelTitle>()!.Label!));
        // The banner and a tip of the level's own read it through the same words.
        Assert.Equal(name, Letters(RichText.Parse(LevelWords.Name(ShippedTexts.In(), name))));
        Assert.Equal(name, Letters(RichText.Parse(LevelWords.AuthoredHint(ShippedTexts.In(), name))));
        // The game's own icons still show: the prices carry the coin.
        Assert.Contains(played.Scenes.FindObjectsOfType<TextLabel>(includeInactive: true), l => l.Text.Contains("<sprite=0>", StringComparison.Ordinal) && l.Runs.Any(r => r.IsSprite));
    }

    private static string Letters(TextLabel label) => Letters(label.Runs);

    /// <summary>The letters a label draws, failing on any piece of it that is tinted or an icon.</summary>
    private static string Letters(IReadOnlyList<RichTextRun> runs)
    {
        Assert.All(runs, run => Assert.True(run.Color is null && !run.IsSprite, $"\"{run.Text}\" is drawn tinted or as an icon"));
        return string.Concat(runs.Select(run => run.Text));
    }
}
