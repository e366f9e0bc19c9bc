/*
 * Drives the level select and the editor in a headless game through simulated mouse clicks, then
 * checks the screens, the files in the level folder and the main game's stored preferences. Each
 * test gets its game, level library and level select from Start, so any file it needs must be in
 * the folder before that call. Time moves only when Step runs a frame, and Click steps two of them
 * itself. The player supplies the host for both, so the same helpers work on the main game and on
 * a level being played.
 */
using Orebound.Bots;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Platform.Storage;
using Orebound.Tests.Texts;
using Orebound.Texts;

namespace Orebound.Tests.Custom.Screens;

/// <summary>The level select and the editor on the main game, clicked where they show, the frames stepped as the program steps them.</summary>
public sealed class LevelSelectClickTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the level files of
    /// another.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    private static void Step(LevelPlayer player, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The host is asked for anew on each frame, because starting or leaving a level
            // changes which one runs.
            player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
        }
    }

    /// <summary>Clicks the button of that name, or "Parent/Name" where several share a name.</summary>
    private static void Click(LevelPlayer player, ScriptedInput input, string path)
    {
        var host = player.Active;
        var parts = path.Split('/');
        // "WIDTH/More" splits into "WIDTH" and "More": the last part is the button's name, the
        // first its parent's. A bare name skips the parent check. Single throws when no enabled
        // button matches or several do, so an ambiguous name fails here instead of clicking the
        // wrong one.
        var target = host.Scenes.FindObjectsOfType<Button>().Single(b => b.Name == parts[^1] && b.IsActiveAndEnabled
            && (parts.Length == 1 || b.Transform.Parent?.SceneObject.Name == parts[0]));
        var ui = UiSystem.For(host);
        ui.Layout();
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The ray may hit a child of the button, so the hit is traced up to its Selectable. A
        // button covered by something else fails here, where calling its handler directly would
        // have passed.
        Assert.Same(target, ui.Raycast(centre)?.SceneObject.GetComponentInParent<Selectable>());
        input.MoveMouse(centre);
        // Press and release each get a frame of their own, so the game sees the button down and
        // then up.
        input.SetMouseButton(true);
        Step(player);
        input.SetMouseButton(false);
        Step(player);
    }

    /// <summary>The main game past its tutorial, with the level select over the data folder.</summary>
    private (HeadlessGame Main, MemoryPreferenceStore MainSave, CustomLevels Levels, LevelSelect Select) Start()
    {
        var mainSave = new MemoryPreferenceStore();
        // Set before the game is built on this store, so that it starts with the tutorial already
        // done.
        mainSave.SetInt(GameManager.DoneTutorialKey, 1);
        var main = new HeadlessGame(ShippedSetup.Game, mainSave);
        Assert.True(main.WaitUntilReady(600));
        var levels = new CustomLevels(main.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        var select = LevelSelect.Add(main.Host, levels);
        CustomFixtures.AwaitReading(levels.Library, () => Step(levels.Player));
        // The caller owns the returned levels and has to dispose them.
        return (main, mainSave, levels, select);
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void A_level_made_in_the_editor_is_saved_into_the_folder_shows_its_verdict_and_plays_and_comes_back()
    {
        var (main, mainSave, levels, select) = Start();
        // A deconstructed variable can't be declared with using, so this second name disposes the
        // levels when the test ends, before Dispose removes their folder.
        using var disposing = levels;
        var player = levels.Player;
        // The main game writes its wallet once, a moment after it starts; what it holds after that is the mark.
        Step(player, 90);
        // A copy, so later writes to the store can't change what the last assert compares against.
        var before = mainSave.Entries.ToDictionary();

        select.Open();
        Step(player);
        Assert.True(GameManager.Instance!.IsPaused);
        Click(player, main.Input, "NewLevel");
        var editor = main.Host.Scenes.FindObjectOfType<LevelEditor>()!;
        Assert.True(editor.IsOpen);
        Assert.Equal("My Level 1", editor.Draft!.Name);
        Click(player, main.Input, "WIDTH/More");
        // A new level is 6 cells wide, so one click on More gives 7.
        Assert.Equal(7, editor.Draft.Width);
        Click(player, main.Input, "Save");

        Assert.True(File.Exists(Path.Combine(levels.Library.Folder.FolderPath, "my-level-1.json")));
        var giveUp = DateTime.UtcNow.AddMinutes(2);
        // The wait is bounded by real time, not by frames. If it runs out, the loop simply ends
        // and the assert below fails on Checking.
        while (editor.Saved!.Verdict.Kind == VerdictKind.Checking && DateTime.UtcNow < giveUp)
        {
            Thread.Sleep(10);
            Step(player);
        }
        Assert.Equal(VerdictKind.Winnable, editor.Saved.Verdict.Kind);

        Click(player, main.Input, "Play");
        Assert.True(player.IsPlaying);
        Step(player, 120);
        // The button is looked up in the level being played, now the active host, while the clicks
        // still go through the main game's input.
        Click(player, main.Input, "Levels");
        Step(player);
        Assert.False(player.IsPlaying);
        Assert.True(editor.IsOpen);

        Click(player, main.Input, "Back");
        Assert.True(select.IsOpen);
        Assert.Equal("winnable in 1 attempt", levels.Library.Entries.Single().Verdict.Text(ShippedTexts.In()));
        Click(player, main.Input, "LevelSelectCanvas/Close");
        Assert.False(GameManager.Instance!.IsPaused);
        Assert.Equal(before, mainSave.Entries.ToDictionary());
    }

    [Fact]
    public void The_editor_writes_its_lines_again_in_a_language_chosen_while_it_is_open()
    {
        var (main, _, levels, select) = Start();
        using var disposing = levels;
        var player = levels.Player;
        select.Open();
        Step(player);
        Click(player, main.Input, "NewLevel");
        // Nine clicks bring the cash to 10,000, large enough to show each language's thousands
        // separator: a comma in English, a no-break space in Russian.
        for (var i = 0; i < 9; i++)
        {
            Click(player, main.Input, "START CASH/More");
        }
        // Looks the label up and reads its text on each call, so the same calls serve before and
        // after the language changes.
        string Line(string name, string? parent = null) => main.Host.Scenes.FindObjectsOfType<TextLabel>()
            .Single(l => l.Name == name && (parent is null || l.Transform.Parent?.SceneObject.Name == parent)).Text;
        var english = (Line("Tool"), Line("Verdict"), Line("Value", "START CASH"));

        LanguageSetting.Choose(main.Host, Languages.ByCode("ru")!);
        Step(player);

        Assert.Equal(("Soft Dirt: needs hammer level 1", "6 x 8 · 1 key · not saved yet", "10,000"), english);
        Assert.Equal(("Мягкая земля: нужен молот уровня 1", "6 x 8 · 1 ключ · ещё не сохранён", "10\u00A0000"),
            (Line("Tool"), Line("Verdict"), Line("Value", "START CASH")));
    }

    [Fact]
    public void A_level_larger_than_the_editor_opens_read_only_and_its_file_is_never_written()
    {
        var folder = Path.Combine(data.Path, CustomLevelFolder.FolderName);
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "deep.json");
        var cells = Enumerable.Repeat("0", 20 * 30).ToArray();
        // Cells run row by row, so row 29, column 10 of a grid 20 wide is 29 * 20 + 10 = 590, the
        // index also passed as the level's last argument.
        cells[29 * 20 + 10] = "N";
        cells[5] = "K";
        File.WriteAllText(file, CustomFixtures.Level("Deep", 20, 30, string.Join('|', cells), 29 * 20 + 10));
        var written = File.ReadAllBytes(file);
        var (main, mainSave, levels, select) = Start();
        using var disposing = levels;
        var player = levels.Player;
        select.Open();
        Step(player);

        Click(player, main.Input, "Edit");
        var editor = main.Host.Scenes.FindObjectOfType<LevelEditor>()!;
        Assert.True(editor.IsOpen);
        Assert.True(editor.IsReadOnly);
        // ToList reads the cells now. Left lazy, the query would run only after Paint and compare
        // the draft with itself.
        var shown = Enumerable.Range(0, editor.Draft!.Width * editor.Draft.Height).Select(editor.Draft.Cell).ToList();
        editor.Paint(0, EditorTool.Wall);
        Click(player, main.Input, "Name");
        Assert.False(editor.IsTypingName);
        Assert.Null(editor.Save());
        // The "or"s belong to the name pattern, so the enabled check covers all three names.
        Assert.DoesNotContain(main.Host.Scenes.FindObjectsOfType<Button>(), b => b.IsActiveAndEnabled && b.Name is "Save" or "Less" or "More");
        Assert.Equal(shown, Enumerable.Range(0, editor.Draft.Width * editor.Draft.Height).Select(editor.Draft.Cell));
        Assert.Contains("read-only", main.Host.Scenes.FindObjectsOfType<TextLabel>().Single(l => l.Name == "Verdict").Text);

        // Nothing changed, so the way back does not ask.
        Click(player, main.Input, "Back");
        Assert.True(select.IsOpen);
        Assert.Equal(written, File.ReadAllBytes(file));
        // Equal bytes show the file was not rewritten; the listing shows that no copy was saved
        // beside it under another name.
        Assert.Equal(["deep.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
