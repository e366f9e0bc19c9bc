using System.Numerics;
using Orebound.Bots;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Flow.Settings;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Platform.Storage;
using Orebound.Tests.Texts;
using Orebound.Tests.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Tests.Custom.Screens;

/// <summary>The way from the pause menu to a level of one's own and back, with the keys only, stepped as the program steps.</summary>
public sealed class LevelSelectKeysTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly MemoryPreferenceStore mainSave = new();
    private readonly HeadlessGame main;
    private readonly CustomLevels levels;
    private readonly LevelSelect select;

    public LevelSelectKeysTests()
    {
        var folder = Path.Combine(data.Path, CustomLevelFolder.FolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "key-below.json"), CustomFixtures.Level("Key Below", 3, 3, CustomFixtures.KeyBelowStart, 7));
        mainSave.SetInt(GameManager.LevelOnCurrentKey, 2);
        mainSave.SetInt(GameManager.DoneTutorialKey, 1);
        mainSave.SetInt(WorldGameSettingsHandler.MusicEnabledKey, 0);
        main = new HeadlessGame(ShippedSetup.Game, mainSave);
        Assert.True(main.WaitUntilReady(600));
        levels = new CustomLevels(main.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        select = LevelSelect.Add(main.Host, levels);
        CustomFixtures.AwaitReading(levels.Library, () => Step());
        // The main game writes its wallet once, a moment after it starts.
        Step(90);
    }

    public void Dispose()
    {
        levels.Dispose();
        data.Dispose();
    }

    private LevelPlayer Player => levels.Player;

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
        }
    }

    private void Press(Key key, int frames = 2)
    {
        main.Input.PressKey(key);
        Step(frames);
    }

    private PauseMenu MenuOf(GameHost host) => host.Scenes.FindObjectsOfType<PauseMenu>(includeInactive: true).Single();

    /// <summary>With no levels listed, the level select's focus starts on making one.</summary>
    private LevelEditor OpenNewLevel()
    {
        File.Delete(Path.Combine(data.Path, CustomLevelFolder.FolderName, "key-below.json"));
        CustomFixtures.Read(levels.Library);
        select.Open();
        Step();
        Press(Key.Enter);
        return main.Host.Scenes.FindObjectOfType<LevelEditor>()!;
    }

    private static string Focused(PauseMenu menu) => menu.Modal!.Focused!.Name;

    [Fact]
    public void An_empty_folder_read_again_every_second_keeps_saying_it_is_empty()
    {
        File.Delete(Path.Combine(data.Path, CustomLevelFolder.FolderName, "key-below.json"));
        CustomFixtures.Read(levels.Library);
        select.Open();
        var empty = main.Host.Scenes.FindObjectsOfType<TextLabel>(includeInactive: true).Single(t => t.SceneObject.Name == "Empty");
        var said = new HashSet<string>();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            Step();
            said.Add(empty.Text);
        }
        Assert.StartsWith("No levels of your own yet.", Assert.Single(said));
    }

    [Fact]
    public void An_empty_folder_says_so_in_whole_lines_that_fit_the_list_in_every_language()
    {
        File.Delete(Path.Combine(data.Path, CustomLevelFolder.FolderName, "key-below.json"));
        CustomFixtures.Read(levels.Library);
        select.Open();
        var empty = main.Host.Scenes.FindObjectsOfType<TextLabel>(includeInactive: true).Single(t => t.SceneObject.Name == "Empty");
        var faults = new List<string>();
        foreach (var language in Languages.All)
        {
            LanguageSetting.Choose(main.Host, language);
            foreach (var (size, scale) in new[] { (new Vector2(540, 960), 1.5f), (new Vector2(1280, 800), 1.5f), (new Vector2(1920, 1080), 1f) })
            {
                InterfaceAudit.Resize(main.Host, main.Input, size, scale, () => Step());
                var lines = empty.Lines();
                var room = empty.Rect.ScreenRect.Width;
                if (lines.IsCut || lines.Width > room + 0.5f)
                {
                    faults.Add($"{language.Code} at {size.X:0}x{size.Y:0}, text {scale:P0}: {lines.LineCount} lines {lines.Width:0} px wide in {room:0}{(lines.IsCut ? ", cut short" : "")}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_pause_menu_leads_to_a_level_of_ones_own_and_its_own_pause_menu_leads_back_with_the_keys_alone()
    {
        var before = mainSave.Entries.ToDictionary();
        var menu = MenuOf(main.Host);

        Press(Key.Escape);
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Assert.Equal(LevelSelect.PauseEntry, Focused(menu));
        Press(Key.Enter);
        Assert.True(select.IsOpen && menu.IsOpen);

        // The list's first level to play has the focus; its pause menu names the way back, its title the kind of play.
        Press(Key.Enter);
        Assert.True(Player.IsPlaying);
        Step(120);
        var played = Player.Active;
        Assert.Equal($"{Orebound.Tests.Texts.ShippedTexts.In()[CustomLevels.OwnCaption]} · Key Below", played.Scenes.FindObjectOfType<LevelTitle>()!.Label!.Text);
        Assert.Equal(0, played.Preferences.GetInt(WorldGameSettingsHandler.MusicEnabledKey, 1));
        Press(Key.Escape);
        var playMenu = MenuOf(played);
        Assert.True(playMenu.IsOpen);
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Assert.Equal(PlayReturn.PauseEntry, Focused(playMenu));
        Press(Key.Enter);
        Assert.False(Player.IsPlaying);

        // Backing out goes one screen at a time: the level select, then the pause menu, then the game runs again.
        Assert.True(select.IsOpen);
        Press(Key.Escape);
        Assert.False(select.IsOpen);
        Assert.True(menu.IsOpen && GameManager.Instance!.IsPaused);
        Press(Key.Escape);
        Assert.False(menu.IsOpen || GameManager.Instance!.IsPaused);
        Assert.Equal(before, mainSave.Entries.ToDictionary());
    }

    [Fact]
    public void Settings_changed_while_playing_apart_come_back_to_the_main_game_and_Quit_there_quits_the_game()
    {
        select.Open();
        Step();
        Press(Key.Enter);
        Step(120);
        var played = Player.Active;
        played.MakeCurrent();
        WorldGameSettingsHandler.SetMusicActivationStatus(true);
        WorldGameSettingsHandler.SetSoundVolume(0.4f);
        // A pile apart is never kept anyway: Quit does not ask about it.
        Press(Key.DownArrow, 120);
        Assert.True(Orebound.Mechanics.Pile.ResourcePileController.Instance!.UnsoldWorth > 0f);

        Press(Key.Escape);
        Press(Key.UpArrow);
        Assert.Equal("Quit", Focused(MenuOf(played)));
        Press(Key.Enter);

        Assert.False(Player.IsPlaying);
        Assert.True(main.Host.HasQuit);
        Assert.Equal(1, mainSave.GetInt(WorldGameSettingsHandler.MusicEnabledKey, 0));
        Assert.Equal(0.4f, mainSave.GetFloat(WorldGameSettingsHandler.SoundVolumeKey, 1f), 3);
        main.Host.MakeCurrent();
        Assert.True(WorldGameSettingsHandler.IsMusicEnabled);
    }

    [Fact]
    public void Practice_says_on_its_screen_that_nothing_is_kept_and_names_the_level_it_plays()
    {
        levels.Practice(2);
        Step(120);
        var labels = Player.Active.Scenes.FindObjectsOfType<TextLabel>().Select(l => l.Text).ToList();
        Assert.Contains(Orebound.Tests.Texts.ShippedTexts.In()[CustomLevels.PracticeNote], labels);
        Assert.Contains($"PRACTICE · LEVEL 3 · {CustomFixtures.Shipped.Levels[2].Name}", labels);
    }

    [Fact]
    public void The_keys_make_a_level_in_the_editor_a_cursor_on_the_grid_painting_with_the_swatch_chosen()
    {
        var editor = OpenNewLevel();
        Assert.True(editor.IsOpen);
        var draft = editor.Draft!;
        var cursor = main.Host.Scenes.FindObjectOfType<GridCursor>()!;

        // Back, the name, the three steppers' six buttons, then the grid, its cursor on the start cell.
        for (var i = 0; i < 8; i++)
        {
            Press(Key.DownArrow);
        }
        Assert.Equal(draft.StartCell, cursor.Index);
        // Down the grid's rows and out past the bottom onto the swatches: Empty, then Wall.
        for (var i = 0; i < draft.Height; i++)
        {
            Press(Key.DownArrow);
        }
        Press(Key.RightArrow);
        Press(Key.Enter);
        Press(Key.UpArrow);
        Press(Key.UpArrow);
        Assert.Same(cursor, ModalPanel.Top(main.Host)!.Focused);
        Press(Key.LeftArrow);
        Press(Key.Enter);

        var painted = draft.Index(draft.StartCell % draft.Width - 1, 0);
        Assert.Equal("X", draft.Cell(painted));
        // The change was never saved: the first way back asks, the second leaves.
        Press(Key.Escape);
        Assert.True(editor.IsOpen);
        Assert.Contains(main.Host.Scenes.FindObjectsOfType<TextLabel>(), l => l.Text == Orebound.Tests.Texts.ShippedTexts.In()[LevelEditor.UnsavedWarning]);
        Press(Key.Escape);
        Assert.False(editor.IsOpen);
        Assert.True(select.IsOpen);
    }

    [Fact]
    public void A_wall_painted_with_the_keys_over_the_start_cell_is_refused_with_the_reason_on_the_editor_s_line()
    {
        var editor = OpenNewLevel();
        var draft = editor.Draft!;
        var start = draft.StartCell;
        var before = draft.Cell(start);
        var cursor = main.Host.Scenes.FindObjectOfType<GridCursor>()!;
        string Line() => main.Host.Scenes.FindObjectsOfType<TextLabel>().Single(l => l.Name == "Verdict").Text;

        // Down onto the grid, down out of it onto the swatches, the wall chosen, then up the start's column to it.
        for (var i = 0; i < 8 + draft.Height; i++)
        {
            Press(Key.DownArrow);
        }
        Press(Key.RightArrow);
        Press(Key.Enter);
        for (var i = 0; i < 2 + draft.Height && cursor.Index != start; i++)
        {
            Press(Key.UpArrow);
        }
        Assert.Same(cursor, ModalPanel.Top(main.Host)!.Focused);
        Assert.Equal(start, cursor.Index);
        Press(Key.Enter);

        Assert.Equal(before, draft.Cell(start));
        Assert.Equal(start, draft.StartCell);
        Assert.Equal(ShippedTexts.In()[LevelEditor.StartKept], Line());
        // The line speaks the language chosen since.
        LanguageSetting.Choose(main.Host, Languages.ByCode("pl")!);
        Step();
        Assert.Equal(ShippedTexts.In("pl")[LevelEditor.StartKept], Line());

        // One cell beside it the wall goes down, and the level saves as one that plays.
        Press(Key.LeftArrow);
        Press(Key.Enter);
        Assert.Equal("X", draft.Cell(start - 1));
        Assert.True(editor.Save()!.IsPlayable);
    }

    private void Press(PadButton button, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            main.Input.PressPadButton(button);
            Step(2);
        }
    }

    [Fact]
    public void The_pad_alone_reaches_the_editor_and_types_a_name_on_the_keys_on_the_screen_Start_keeping_it_and_B_undoing_it()
    {
        // The pause menu's Levels, then a new level: with none listed the focus starts on making one.
        File.Delete(Path.Combine(data.Path, CustomLevelFolder.FolderName, "key-below.json"));
        CustomFixtures.Read(levels.Library);
        Press(PadButton.Start);
        Press(PadButton.DPadDown, 2);
        Assert.Equal(LevelSelect.PauseEntry, Focused(MenuOf(main.Host)));
        Press(PadButton.FaceDown);
        Assert.True(select.IsOpen);
        Press(PadButton.FaceDown);
        var editor = main.Host.Scenes.FindObjectOfType<LevelEditor>()!;
        Assert.True(editor.IsOpen);
        var keyboard = editor.Keyboard!;
        Press(PadButton.DPadDown);
        Assert.Equal("Name", ModalPanel.Top(main.Host)!.Focused!.Name);
        Press(PadButton.FaceDown);
        Assert.True(editor.IsTypingName && keyboard.IsShown);
        Press(PadButton.FaceLeft, editor.Draft!.Name.Length + 1);
        Assert.Equal("", editor.Draft.Name);

        // The ring starts on Q: eight right is O, a capital to begin with; two down and seven left is x, small after it.
        Press(PadButton.DPadRight, 8);
        Assert.Equal("O", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Press(PadButton.DPadDown, 2);
        Press(PadButton.DPadLeft, 7);
        Assert.Equal("x", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        // Y is a space; down to the last row, the ring keeps its column: the case key, then along to Done, and up
        // from Done's middle to the last column's "!".
        Press(PadButton.FaceUp);
        Press(PadButton.DPadDown);
        Assert.Equal(PadKeyboard.CaseKey, keyboard.FocusedLabel);
        Press(PadButton.DPadRight, 5);
        Assert.Equal(PadKeyboard.DoneKey, keyboard.FocusedLabel);
        Press(PadButton.DPadUp);
        Assert.Equal("!", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Assert.Equal("Ox !", editor.Draft.Name);
        Press(PadButton.Start);
        Assert.False(editor.IsTypingName || keyboard.IsShown);
        Assert.Equal("Ox !", editor.Draft.Name);

        // Chosen again, the name takes more; B throws what was added away.
        Press(PadButton.FaceDown);
        Assert.True(keyboard.IsShown && !keyboard.Upper);
        Press(PadButton.FaceDown);
        Press(PadButton.FaceRight);
        Assert.False(editor.IsTypingName || keyboard.IsShown);
        Assert.Equal("Ox !", editor.Draft.Name);
        Assert.True(editor.IsOpen);

        // The keyboard's own Done key keeps the name as Start does.
        Press(PadButton.FaceDown);
        Press(PadButton.DPadDown, 4);
        Press(PadButton.DPadRight, 3);
        Press(PadButton.FaceDown);
        Assert.False(editor.IsTypingName);
        Assert.Equal("ox.json", editor.Save()!.File.FileName);
    }

    [Fact]
    public void The_pad_types_a_name_in_the_letters_of_the_language_spoken_and_it_saves_with_them()
    {
        LanguageSetting.Choose(main.Host, Languages.ByCode("pl")!);
        var editor = OpenNewLevel();
        var keyboard = editor.Keyboard!;
        Press(PadButton.DPadDown);
        Press(PadButton.FaceDown);
        Press(PadButton.FaceLeft, editor.Draft!.Name.Length + 1);

        // Polish opens on the Latin keys; the tab beside the case key turns to its own letters, the ring staying on it.
        Assert.Equal("ABC", keyboard.Page);
        Press(PadButton.DPadDown, 3);
        Press(PadButton.DPadRight);
        Assert.Equal("ĄĆĘ", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Assert.Equal("ĄĆĘ", keyboard.Page);
        Assert.Equal("ABC", keyboard.FocusedLabel);
        // Up from the tab passes the blank rows to the letters, a capital first and a small one after.
        Press(PadButton.DPadUp);
        Assert.Equal("Ł", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Press(PadButton.DPadRight, 2);
        Assert.Equal("ó", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        // Back to Latin for the d, and across again for the ź.
        Press(PadButton.DPadDown);
        Press(PadButton.DPadLeft);
        Press(PadButton.FaceDown);
        Press(PadButton.DPadUp, 2);
        Press(PadButton.DPadLeft);
        Assert.Equal("d", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Press(PadButton.DPadDown, 2);
        Press(PadButton.FaceDown);
        Press(PadButton.DPadUp);
        Press(PadButton.DPadRight, 4);
        Press(PadButton.FaceDown);
        Press(PadButton.Start);
        Assert.Equal("Łódź", editor.Draft.Name);
        Assert.Equal("łódź.json", editor.Save()!.File.FileName);
        editor.Close();
        Step();

        // Russian opens on its own alphabet, eleven keys to a row; the case key makes a capital of any letter.
        LanguageSetting.Choose(main.Host, Languages.ByCode("ru")!);
        select.OpenEditor(new LevelDraft(CustomFixtures.Shipped.BlockKinds, "", 6, 8), null);
        Step();
        editor = main.Host.Scenes.FindObjectOfType<LevelEditor>()!;
        keyboard = editor.Keyboard!;
        Press(PadButton.DPadDown);
        Assert.Equal("Name", ModalPanel.Top(main.Host)!.Focused!.Name);
        Press(PadButton.FaceDown);
        Assert.Equal("АБВ", keyboard.Page);
        Press(PadButton.DPadDown, 2);
        Assert.Equal("Ё", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Press(PadButton.DPadUp);
        Press(PadButton.DPadRight, 9);
        Assert.Equal("ж", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Assert.Equal("Ёж", editor.Draft!.Name);
        Press(PadButton.DPadDown, 2);
        Press(PadButton.DPadLeft, 4);
        Press(PadButton.FaceDown);
        Press(PadButton.DPadUp);
        Assert.Equal("Я", keyboard.FocusedLabel);
        // The tab turns to the Latin keys, the case kept.
        Press(PadButton.DPadDown);
        Press(PadButton.DPadRight);
        Assert.Equal("ABC", keyboard.FocusedLabel);
        Press(PadButton.FaceDown);
        Assert.Equal("ABC", keyboard.Page);
        Assert.Equal("АБВ", keyboard.FocusedLabel);
        Press(PadButton.DPadUp, 3);
        Assert.Equal("R", keyboard.FocusedLabel);
        Press(PadButton.Start);
        Assert.Equal("Ёж", editor.Draft.Name);
        Assert.Equal("ёж.json", editor.Save()!.File.FileName);
    }

    [Fact]
    public void The_name_takes_what_is_typed_while_it_is_chosen_Enter_keeps_it_and_Escape_undoes_it()
    {
        var editor = OpenNewLevel();
        var focus = ModalPanel.Top(main.Host)!;
        Press(Key.DownArrow);
        Assert.Equal("Name", focus.Focused!.Name);

        Press(Key.Enter);
        Assert.True(editor.IsTypingName);
        for (var i = 0; i < "My Level 1".Length; i++)
        {
            Press(Key.Backspace, 1);
        }
        main.Input.Type("Deep Dix");
        Step();
        Press(Key.Backspace, 1);
        // A letter that is also a key of the game is only a letter while the name is typed.
        main.Input.Type("w");
        Press(Key.W, 1);
        Assert.Equal("Name", focus.Focused!.Name);
        Press(Key.Enter);
        Assert.False(editor.IsTypingName);
        Assert.Equal("Deep Diw", editor.Draft!.Name);

        Press(Key.Enter);
        main.Input.Type("zz");
        Press(Key.Escape);
        Assert.True(editor.IsOpen);
        Assert.Equal("Deep Diw", editor.Draft.Name);
        Assert.Equal("deep-diw.json", editor.Save()!.File.FileName);
    }

    [Fact]
    public void A_new_level_named_in_russian_is_saved_under_its_own_letters_and_listed_by_its_name()
    {
        LanguageSetting.Choose(main.Host, Languages.ByCode("ru")!);
        var editor = OpenNewLevel();
        Assert.Equal("Мой уровень 1", editor.Draft!.Name);
        var saved = editor.Save()!;
        Assert.Equal("мой-уровень-1.json", saved.File.FileName);
        Assert.True(File.Exists(Path.Combine(levels.Library.Folder.FolderPath, "мой-уровень-1.json")));
        Assert.Equal("Мой уровень 1", saved.File.Title);
    }

    [Fact]
    public void A_file_s_fault_is_said_in_the_list_in_the_language_chosen_and_again_when_it_changes()
    {
        File.WriteAllText(Path.Combine(data.Path, CustomLevelFolder.FolderName, "broken.json"), "{ not json");
        CustomFixtures.Read(levels.Library);
        LanguageSetting.Choose(main.Host, Languages.ByCode("ru")!);
        select.Open();
        Step();
        IEnumerable<string> Details() => main.Host.Scenes.FindObjectsOfType<TextLabel>().Where(l => l.Name == "Detail").Select(l => l.Text);
        Assert.Contains("ошибка JSON в строке 1", Details());

        LanguageSetting.Choose(main.Host, Languages.ByCode("pl")!);
        Step();
        Assert.Contains("błędny JSON w wierszu 1", Details());
    }

    [Fact]
    public void A_saved_level_s_fault_is_said_on_the_editor_s_line_in_the_language_chosen_and_again_when_it_changes()
    {
        LanguageSetting.Choose(main.Host, Languages.ByCode("ru")!);
        var editor = OpenNewLevel();
        var saved = editor.Save()!;
        // The file, changed by hand while the editor shows it, puts a wall over the start cell.
        var start = editor.Draft!.StartCell;
        var cells = Enumerable.Range(0, editor.Draft.Width * editor.Draft.Height).Select(k => k == start ? "X" : editor.Draft.Cell(k));
        File.WriteAllText(Path.Combine(levels.Library.Folder.FolderPath, saved.File.FileName),
            CustomFixtures.Level(editor.Draft.Name, editor.Draft.Width, editor.Draft.Height, string.Join('|', cells), start));
        CustomFixtures.Read(levels.Library);
        Step();
        Assert.Equal(VerdictKind.Fault, saved.Verdict.Kind);
        string Line() => main.Host.Scenes.FindObjectsOfType<TextLabel>().Single(l => l.Name == "Verdict" && l.Transform.Parent?.SceneObject.Name != "Badge").Text;
        Assert.Equal($"мой-уровень-1.json: параметр «startCell»: в клетке {start} стена; молот должен начинать с пустой клетки или простого блока", Line());

        LanguageSetting.Choose(main.Host, Languages.ByCode("de")!);
        Step();
        Assert.Equal($"мой-уровень-1.json: Eintrag „startCell“: Feld {start} enthält eine Wand; der Hammer muss auf einem leeren Feld oder einem einfachen Block starten", Line());
    }

    [Fact]
    public void A_level_of_ones_own_taken_through_its_door_is_cleared_not_the_mountains_ending_and_its_clear_counts_even_when_left_at_once()
    {
        var before = mainSave.Entries.ToDictionary();
        select.Open();
        Step();
        Press(Key.Enter);
        Step(60);
        // Each attempt loads the level anew, and its moment with it.
        LevelCompleteMoment Moment() => Player.Active.Scenes.FindObjectOfType<LevelCompleteMoment>(includeInactive: true)!;
        // Slides until the key is in hand, and the give-up key once the hammer is stuck: the next attempt takes the door.
        Key[] slides = [Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.R];
        var moment = Moment();
        for (var frame = 0; frame < 3000 && Player.IsPlaying && moment.TitleText!.Text != Orebound.Tests.Texts.ShippedTexts.In()[LevelCompleteMoment.ApartTitle]; frame++, moment = Moment())
        {
            if (frame % 40 == 0)
            {
                main.Input.PressKey(slides[frame / 40 % slides.Length]);
            }
            Step();
        }
        Assert.Equal(Orebound.Tests.Texts.ShippedTexts.In()[LevelCompleteMoment.ApartTitle], moment.TitleText!.Text);
        Assert.False(moment.IsEnding);

        // Left while the moment still plays: the door was taken, so the clear counts.
        Press(Key.Escape);
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Press(Key.Enter);
        Assert.False(Player.IsPlaying);
        Assert.StartsWith("cleared", levels.Library.Entries.Single().Progress?.In(ShippedTexts.In()));
        Assert.Equal(before, mainSave.Entries.ToDictionary());
    }
}
