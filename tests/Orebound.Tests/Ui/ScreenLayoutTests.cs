using System.Diagnostics;
using System.Numerics;
using Orebound.Board;
using Orebound.Bots;
using Orebound.Custom;
using Orebound.Content.Screens;
using Orebound.Custom.Screens;
using Orebound.Desktop.Loop;
using Orebound.Flow.Scenes;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Hints;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Tests.Custom;
using Orebound.Tests.Platform.Storage;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>
/// Every screen and state of the game, looked over in every language at phone, tablet, handheld, desktop and
/// ultra-wide sizes and at the plain and the largest text size: nothing overlaps, nothing is cut off, nothing but
/// an open modal panel covers a hammer or the door; on the handheld's 1280 x 800 every capital stands at least 12
/// pixels tall, and on the least window's scale (540 x 960) at least 9. Each language is a class of its own, so
/// the languages are looked over side by side; each plays the same games in its own words. English is in the
/// quick run; the other languages in the full one.
/// </summary>
public abstract class ScreenLayoutTests(string code) : IDisposable
{
    public sealed class English() : ScreenLayoutTests("en");

    [Trait("Category", "Slow")]
    public sealed class German() : ScreenLayoutTests("de");

    [Trait("Category", "Slow")]
    public sealed class French() : ScreenLayoutTests("fr");

    [Trait("Category", "Slow")]
    public sealed class Spanish() : ScreenLayoutTests("es");

    [Trait("Category", "Slow")]
    public sealed class BrazilianPortuguese() : ScreenLayoutTests("pt-BR");

    [Trait("Category", "Slow")]
    public sealed class Italian() : ScreenLayoutTests("it");

    [Trait("Category", "Slow")]
    public sealed class Polish() : ScreenLayoutTests("pl");

    [Trait("Category", "Slow")]
    public sealed class Russian() : ScreenLayoutTests("ru");

    private static readonly Vector2[] Sizes = [new(540, 960), new(800, 1280), new(1280, 800), new(1920, 1080), new(2560, 1080)];
    private static readonly float[] TextScales = [1f, 1.5f];
    private static readonly Vector2 Handheld = new(1280, 800);
    private static readonly Vector2 Least = new(540, 960);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>The language this class looks the screens over in.</summary>
    internal string Code => code;

    /// <summary>The save spoken in this class's language from the first frame on.</summary>
    private MemoryPreferenceStore Spoken(MemoryPreferenceStore store)
    {
        store.SetString(LanguageSetting.Key, code);
        return store;
    }

    /// <summary>A game on the given level with the tutorial done and cash for the upgrades, waiting for its first slide.</summary>
    private HeadlessGame Game(int level, float cash = 500f, Action<MemoryPreferenceStore>? save = null)
    {
        var store = Spoken(FreshSave.AtLevel(level));
        store.SetFloat(CurrencyManager.CashKey, cash);
        // A hammer bought up once: the first purchase's tutorial does not hold the drop.
        store.SetInt("HammerLevel", 1);
        save?.Invoke(store);
        var game = new HeadlessGame(ShippedSetup.Game, store);
        Assert.True(game.WaitUntilReady(600));
        return game;
    }

    /// <summary>
    /// Looks the screen over at every size and text size and names each fault with where it was seen, in this
    /// class's language whatever the screen spoke before.
    /// </summary>
    private List<string> Audit(GameHost host, ScriptedInput input, Action step, string state, Vector2[]? sizes = null)
    {
        Orebound.Texts.Texts.Of(host).Use(Languages.ByCode(code)!);
        step();
        var faults = new List<string>();
        foreach (var size in sizes ?? Sizes)
        {
            foreach (var scale in TextScales)
            {
                InterfaceAudit.Resize(host, input, size, scale, step);
                var least = scale != 1f ? (float?)null : size == Handheld ? 12f : size == Least ? 9f : null;
                faults.AddRange(InterfaceAudit.Faults(host, least).Select(f => $"{code} {state} at {size.X:0}x{size.Y:0}, text {scale:P0}: {f}"));
            }
        }
        InterfaceAudit.Resize(host, input, new Vector2(1080, 1920), 1f, step);
        return faults;
    }

    private List<string> Audit(HeadlessGame game, string state, Vector2[]? sizes = null) => Audit(game.Host, game.Input, () => game.Step(), state, sizes);

    private static T Named<T>(GameHost host, string name) where T : Component =>
        host.Scenes.FindObjectsOfType<T>().Single(c => c.SceneObject.Name == name && c.SceneObject.ActiveInHierarchy);

    private static void AssertClean(List<string> faults) =>
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct().Take(60)));

    /// <summary>Steps until the condition holds, in real time too for what the solver works out on its own thread.</summary>
    private static void StepUntil(HeadlessGame game, Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"waited in vain for {what}");
            game.Step();
        }
    }

    [Fact]
    public void Before_the_first_slide_and_in_play_on_the_first_level_and_a_later_one()
    {
        var faults = new List<string>();
        var first = new HeadlessGame(ShippedSetup.Game, Spoken(new MemoryPreferenceStore()));
        Assert.True(first.WaitUntilReady(600));
        faults.AddRange(Audit(first, "the first level before the drop"));
        Assert.True(first.Slide(GameBoardManager.SlideDirection.Down));
        first.Step(120);
        faults.AddRange(Audit(first, "the first level in play"));

        var later = Game(level: 12);
        faults.AddRange(Audit(later, "level 12 before the drop"));
        Assert.True(later.Slide(GameBoardManager.SlideDirection.Down));
        later.Step(120);
        faults.AddRange(Audit(later, "level 12 in play"));

        // Cash enough and no hammer bought yet: the hand points at the hammer's upgrade and the call says to buy it first.
        var buying = Game(level: 3, save: store => store.SetInt("HammerLevel", 0));
        var call = buying.Host.Scenes.FindObjectsOfType<TextLabel>(includeInactive: true).Single(l => l.Name == "HoldHint");
        Assert.True(call.SceneObject.ActiveInHierarchy);
        faults.AddRange(Audit(buying, "the first purchase's call"));
        AssertClean(faults);
    }

    [Fact]
    public void The_tip_in_play_and_the_pile_s_worth_stand_clear_of_the_board_at_every_size()
    {
        // A hammer that mines the level's stone, so that it is not stuck and the tip keeps its line.
        var game = Game(level: 6, save: store => store.SetInt("HammerLevel", 3));
        // Down, along the top row and down again, as a player begins: the blocks mined land on the pile, whose worth
        // then shows over the cart.
        foreach (var way in new[] { GameBoardManager.SlideDirection.Down, GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Down })
        {
            Assert.True(game.Slide(way));
            game.Step(200);
        }
        var labels = game.Host.Scenes.FindObjectsOfType<TextLabel>(includeInactive: true);
        var shown = new[] { labels.Single(l => l.Name == "PlayTip"), labels.Single(l => l.Name == "Worth") };
        var grid = GameBoardManager.Instance!.GameGrid;
        var faults = new List<string>();
        foreach (var size in Sizes)
        {
            foreach (var scale in TextScales)
            {
                InterfaceAudit.Resize(game.Host, game.Input, size, scale, () => game.Step());
                var ui = UiSystem.For(game.Host);
                var half = new Vector3(GameGrid.GridSize / 2, GameGrid.GridSize / 2, 0);
                var low = ui.WorldToScreenPoint(grid.GetWorldPositionForGridXY(0, 0) - half);
                var high = ui.WorldToScreenPoint(grid.GetWorldPositionForGridXY(grid.GridXY.X - 1, grid.GridXY.Y - 1) + half);
                foreach (var label in shown)
                {
                    Assert.True(label.IsActiveAndEnabled && label.Text.Length > 0, $"{label.Name} shows");
                    // The worth's tag is as wide as its pill, the tip as its words.
                    var ink = label.Name == "Worth" ? RectTransform.Of(label.Transform.Parent!.SceneObject).ScreenRect : label.InkRect;
                    if (ink.X < high.X && ink.Max.X > low.X && ink.Y < high.Y && ink.Max.Y > low.Y)
                    {
                        faults.Add($"at {size.X:0}x{size.Y:0}, text {scale:P0}: {label.Name} [{ink.X:0},{ink.Y:0} {ink.Width:0}x{ink.Height:0}] over the board [{low.X:0},{low.Y:0} to {high.X:0},{high.Y:0}]");
                    }
                }
            }
        }
        AssertClean(faults);
    }

    [Fact]
    public void On_a_wide_screen_the_panels_keep_clear_of_the_board_and_the_shaft_round_it()
    {
        var game = Game(level: 20);
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        game.Step(120);
        var grid = GameBoardManager.Instance!.GameGrid;
        var faults = new List<string>();
        foreach (var size in Sizes.Where(s => s.X > s.Y))
        {
            foreach (var scale in TextScales)
            {
                InterfaceAudit.Resize(game.Host, game.Input, size, scale, () => game.Step());
                var ui = UiSystem.For(game.Host);
                // The shaft's back wall: a cell wider than the board at each side, a cell behind it.
                var behind = new Vector3(GameGrid.GridSize * 1.5f, 0, GameGrid.GridSize);
                var low = ui.WorldToScreenPoint(grid.GetWorldPositionForGridXY(0, 0) - behind with { Z = -GameGrid.GridSize });
                var high = ui.WorldToScreenPoint(grid.GetWorldPositionForGridXY(grid.GridXY.X - 1, 0) + behind);
                var graphics = new List<Graphic>();
                ui.CollectGraphics(graphics);
                foreach (var graphic in graphics.Where(g => g.IsActiveAndEnabled && g.EffectiveColor.A >= 0.02f
                    && g.SceneObject.GetComponentInParent<Canvas>()!.Name is "ConstantCanvas" or "InGameCanvas" or "HintCanvas"))
                {
                    var rect = graphic is TextLabel label ? label.InkRect : graphic.Rect.ScreenRect;
                    if (rect.Width > 0 && rect.X < high.X && rect.Max.X > low.X)
                    {
                        faults.Add($"at {size.X:0}x{size.Y:0}, text {scale:P0}: {graphic.Name} ({graphic.Transform.Parent?.SceneObject.Name}) [{rect.X:0} to {rect.Max.X:0}] over the shaft [{low.X:0} to {high.X:0}]");
                    }
                }
            }
        }
        AssertClean(faults);
    }

    [Fact]
    public void The_notices_of_an_attempt_with_nothing_left_in_reach_the_hint_that_says_so_and_the_word_as_it_ends()
    {
        var faults = new List<string>();
        var game = Game(level: 20);
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        var prompt = game.Host.Scenes.FindObjectOfType<GiveUpPrompt>()!;
        StepUntil(game, () => prompt.IsStuck, "the stuck notice");
        game.Step(30);
        faults.AddRange(Audit(game, "nothing left in reach"));

        var hint = game.Host.Scenes.FindObjectOfType<HintControl>()!;
        hint.Ask();
        StepUntil(game, () => hint.NothingNotice!.ActiveSelf, "the hint's notice");
        game.Step(20);
        faults.AddRange(Audit(game, "nothing left to gain"));

        game.Input.PressKey(Key.R);
        game.Step(12);
        faults.AddRange(Audit(game, "the pile sold"));
        AssertClean(faults);
    }

    /// <summary>Stores every key the board holds, as if the attempts before had taken them.</summary>
    private static void TakeEveryKey(HeadlessGame game) =>
        game.Preferences.SetString(CollectableKey.KeysKey, string.Join('|', game.Host.Scenes.FindObjectsOfType<CollectableKey>().Select(k => k.KeyString)));

    [Fact]
    public void Every_key_found_the_banner_and_the_ending()
    {
        var faults = new List<string>();
        var last = Game(level: 20);
        TakeEveryKey(last);
        Assert.True(last.Slide(GameBoardManager.SlideDirection.Down));
        var prompt = last.Host.Scenes.FindObjectOfType<GiveUpPrompt>()!;
        StepUntil(last, () => prompt.IsStuck, "the stuck notice");
        last.Step(30);
        faults.AddRange(Audit(last, "every key found"));

        foreach (var (level, state) in new[] { (40, "the ending"), (3, "the banner") })
        {
            // The door opens before the first slide once every key is in, and the banner comes up.
            var game = Game(level);
            TakeEveryKey(game);
            GameBoardManager.Instance!.ExitDoor!.CheckKeys();
            var moment = game.Host.Scenes.FindObjectOfType<LevelCompleteMoment>()!;
            StepUntil(game, () => moment.Anim!.GetBool("Active"), state);
            game.Step(40);
            faults.AddRange(Audit(game, state));
        }
        AssertClean(faults);
    }

    [Fact]
    public void The_pause_menu_the_settings_the_list_of_languages_and_the_second_copy_s_notice()
    {
        var faults = new List<string>();
        var game = Game(level: 12);
        game.Input.PressKey(Key.Escape);
        game.Step(20);
        faults.AddRange(Audit(game, "the pause menu"));
        // Under way, where the give-up entry says when it comes up, in longer words.
        var underWay = Game(level: 1, cash: 0f);
        Assert.True(underWay.Slide(GameBoardManager.SlideDirection.Down));
        underWay.Step(120);
        underWay.Input.PressKey(Key.Escape);
        underWay.Step(20);
        var giveUp = underWay.Host.Scenes.FindObjectOfType<PauseMenu>()!;
        Assert.NotEqual(game.Host.Scenes.FindObjectOfType<PauseMenu>()!.GiveUpCaption!.Text, giveUp.GiveUpCaption!.Text);
        faults.AddRange(Audit(underWay, "the pause menu under way"));
        game.Host.Scenes.FindObjectOfType<SettingsToggle>()!.ToggleSettings();
        game.Step(20);
        faults.AddRange(Audit(game, "the settings"));
        var languages = game.Host.Scenes.FindObjectOfType<LanguageList>(includeInactive: true)!;
        languages.Open();
        game.Step(20);
        faults.AddRange(Audit(game, "the list of languages"));
        languages.Close();

        var store = Spoken(FreshSave.AtLevel(5));
        var second = new HeadlessGame(ShippedSetup.Game, store);
        second.Host.SetService(new ReadOnlySave(data.File("prefs.json")));
        Assert.True(second.WaitUntilReady(600));
        faults.AddRange(Audit(second, "the second copy before the drop"));
        Assert.True(second.Slide(GameBoardManager.SlideDirection.Down));
        second.Step(120);
        faults.AddRange(Audit(second, "the second copy in play"));
        AssertClean(faults);
    }

    [Fact]
    public void The_level_select_the_editor_with_its_keys_on_the_screen_and_a_practice_level()
    {
        var faults = new List<string>();
        var game = Game(level: 20);
        using var levels = new CustomLevels(game.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        Directory.CreateDirectory(levels.Library.Folder.FolderPath);
        // Many more levels than a page holds in either shape, so that the pager shows under the list with its
        // widest count and the last page is part filled.
        for (var i = 1; i <= 23; i++)
        {
            File.WriteAllText(Path.Combine(levels.Library.Folder.FolderPath, $"key-below-{i}.json"),
                CustomFixtures.Level(i == 1 ? "A Rather Long Name For A Level Of My Own" : $"Level {i}", 3, 3, CustomFixtures.KeyBelowStart, 7));
        }
        var select = LevelSelect.Add(game.Host, levels);
        CustomFixtures.Read(levels.Library);
        var player = levels.Player;
        void Step() => player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
        select.Open();
        Step();
        faults.AddRange(Audit(game.Host, game.Input, Step, "the level select"));
        for (var i = 0; i < 23; i++)
        {
            Named<Button>(game.Host, "Next").OnClick();
        }
        Step();
        faults.AddRange(Audit(game.Host, game.Input, Step, "the level select's last page"));

        select.OpenEditor(new LevelDraft(CustomFixtures.Shipped.BlockKinds, "My Level 1", 6, 8), null);
        Step();
        faults.AddRange(Audit(game.Host, game.Input, Step, "the editor"));
        var editor = game.Host.Scenes.FindObjectOfType<LevelEditor>()!;
        game.Input.PressPadButton(PadButton.DPadDown);
        Step();
        Step();
        game.Input.PressPadButton(PadButton.FaceDown);
        Step();
        Step();
        Assert.True(editor.Keyboard!.IsShown);
        faults.AddRange(Audit(game.Host, game.Input, Step, "the editor's keys on the screen"));
        // Every language but English has letters of its own a tab away, the tab beside the case key.
        var first = editor.Keyboard.Page;
        foreach (var button in new[] { PadButton.DPadDown, PadButton.DPadDown, PadButton.DPadDown, PadButton.DPadRight, PadButton.FaceDown })
        {
            game.Input.PressPadButton(button);
            Step();
            Step();
        }
        if (code != "en")
        {
            Assert.NotEqual(first, editor.Keyboard.Page);
            faults.AddRange(Audit(game.Host, game.Input, Step, "the editor's keys on the screen, turned to " + editor.Keyboard.Page));
        }
        editor.Close();
        select.Close();
        Step();

        levels.Practice(19);
        for (var i = 0; i < 240 && !player.IsPlaying; i++)
        {
            Step();
        }
        var practice = player.Active;
        for (var i = 0; i < 120; i++)
        {
            Step();
        }
        var input = (ScriptedInput)practice.Input;
        faults.AddRange(Audit(practice, input, Step, "a practice level"));
        AssertClean(faults);
    }

    [Fact]
    public void A_level_of_the_player_s_own_small_and_larger_before_the_drop_and_in_play_with_a_pile()
    {
        var faults = new List<string>();
        // A 3 x 4 board whose hammer drops onto a wall, its cart high beside the short shaft; and a wider, taller one
        // with two bands of dirt and ore across it.
        var small = CustomFixtures.Definition("0|X|K|0|0|0|0|0|0|0|0|0", 3, 4, 10);
        var larger = CustomFixtures.Definition(string.Join('|', Enumerable.Range(0, 8 * 10).Select(i => i == 3 ? "K" : i / 8 is 4 or 6 ? "2" : "0")), 8, 10, 76);
        foreach (var (level, name) in new[] { (small, "a small level of my own"), (larger, "a larger level of my own") })
        {
            var save = new MemoryPreferenceStore();
            save.SetInt(GameManager.DoneTutorialKey, 1);
            var main = new HeadlessGame(ShippedSetup.Game, Spoken(save));
            Assert.True(main.WaitUntilReady(600));
            var player = new LevelPlayer(main.Host);
            player.Play(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), CustomGame.FreshSave(), _ => { });
            void Step() => player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
            for (var i = 0; i < 240 && !player.IsPlaying; i++)
            {
                Step();
            }
            var host = player.Active;
            var input = (ScriptedInput)host.Input;
            for (var i = 0; i < 120; i++)
            {
                Step();
            }
            faults.AddRange(Audit(host, input, Step, name + " before the drop"));
            input.PressKey(Key.DownArrow);
            // The moment the first block lands on the pile, the camera still on its way to the board: the tag is looked
            // over here too, though the wallet is still handing over to the counters.
            bool Worth() => host.Scenes.FindObjectsOfType<TextLabel>().Any(l => l.Name == "Worth" && l.Text.Length > 0);
            for (var i = 0; i < 240 && !Worth(); i++)
            {
                Step();
            }
            Assert.True(Worth(), $"{name}: the pile shows its worth");
            faults.AddRange(Audit(host, input, Step, name + " as the pile begins").Where(f => f.Contains("(PileWorth/", StringComparison.Ordinal)));
            for (var i = 0; i < 200; i++)
            {
                Step();
            }
            faults.AddRange(Audit(host, input, Step, name + " in play with a pile"));
        }
        AssertClean(faults);
    }

    [Fact]
    public void The_quit_question_a_legal_page_that_would_not_open_and_the_save_recovery_notice()
    {
        var faults = new List<string>();
        // A hammer that mines the level's stone, so that the first slide leaves a pile unsold to ask about.
        var game = Game(level: 6, save: store => store.SetInt("HammerLevel", 3));
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.True(game.WaitUntilReady(600));
        var question = game.Host.Scenes.FindObjectOfType<QuitQuestion>(includeInactive: true)!;
        question.QuitOrAsk();
        game.Step(20);
        Assert.True(question.IsOpen);
        faults.AddRange(Audit(game, "the quit question"));
        question.Stay();
        game.Step(20);

        game.Host.SetService<IWebBrowser>(new FakeBrowser(opens: false));
        game.Host.Scenes.FindObjectOfType<SettingsToggle>()!.ToggleSettings();
        game.Step(20);
        Named<Button>(game.Host, "Privacy").OnClick();
        game.Step(2);
        Assert.True(Named<TextLabel>(game.Host, "LinkStatus").Text.Length > 0);
        faults.AddRange(Audit(game, "the settings saying a legal page would not open"));

        var path = data.File("damaged.json");
        var backup = new FilePreferenceStore(path + ".bak", new GameLog());
        backup.SetInt(GameManager.LevelOnCurrentKey, 12);
        backup.SetInt(GameManager.DoneTutorialKey, 1);
        backup.Flush();
        File.WriteAllText(path, "garbage");
        var input = new ScriptedInput();
        var restored = HeadlessHost.Create(input, new FilePreferenceStore(path, new GameLog()));
        ShippedSetup.Game.RegisterScenes(restored);
        restored.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
        Assert.True(restored.StepUntil(() => restored.Scenes.FindObjectOfType<SaveRecoveryNotice>() is { Anim: { } anim } && anim.GetBool("Active"), 600));
        restored.StepSeconds(1);
        faults.AddRange(Audit(restored, input, () => restored.StepFrames(1), "the save recovery notice"));
        AssertClean(faults);
    }

    [Fact]
    public void A_replay_s_strip_over_the_game_leaves_it_a_shorter_screen_that_still_fits()
    {
        // The desktop program keeps a strip at the window's top for a replay and gives the game the rest.
        var shorter = Sizes.Select(s => s with { Y = s.Y - ReplayPacing.StripHeight((int)s.Y) }).ToArray();
        var game = Game(level: 20);
        var faults = Audit(game, "a replay before the drop", shorter);
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        game.Step(120);
        faults.AddRange(Audit(game, "a replay in play", shorter));
        AssertClean(faults);
    }

    [Fact]
    public void No_timber_or_lamp_of_the_mine_stands_behind_a_word_on_the_screen()
    {
        var faults = new List<string>();
        foreach (var level in new[] { 1, 3, 20, 40 })
        {
            var game = Game(level);
            foreach (var state in new[] { "before the drop", "in play" })
            {
                if (state == "in play")
                {
                    Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
                    game.Step(120);
                }
                // The side panels' words stand on the rock; in portrait the words lie over the board or on plates.
                foreach (var size in Sizes.Where(s => s.X > s.Y))
                {
                    foreach (var scale in TextScales)
                    {
                        InterfaceAudit.Resize(game.Host, game.Input, size, scale, () => game.Step());
                        var ui = UiSystem.For(game.Host);
                        var graphics = new List<Graphic>();
                        ui.CollectGraphics(graphics);
                        var words = graphics.OfType<TextLabel>().Where(l => l.IsActiveAndEnabled && l.EffectiveColor.A >= 0.02f && l.Text.Trim().Length > 0).ToList();
                        var timbers = game.Host.Scenes.FindObjectsOfType<MeshRenderer>().Where(r => r.SceneObject.ActiveInHierarchy && InTimbers(r.Transform));
                        foreach (var part in timbers)
                        {
                            var half = part.LocalSize / 2f;
                            var (a, b) = (ui.WorldToScreenPoint(part.Transform.Position - half), ui.WorldToScreenPoint(part.Transform.Position + half));
                            var (low, high) = (Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
                            foreach (var label in words.Where(l => l.InkRect.X < high.X && l.InkRect.Max.X > low.X && l.InkRect.Y < high.Y && l.InkRect.Max.Y > low.Y))
                            {
                                faults.Add($"level {level} {state} at {size.X:0}x{size.Y:0}, text {scale:P0}: {part.Transform.Parent!.SceneObject.Name}/{part.SceneObject.Name} [{low.X:0},{low.Y:0} to {high.X:0},{high.Y:0}] behind \"{label.Text}\"");
                            }
                        }
                    }
                }
            }
        }
        AssertClean(faults);
    }

    private static bool InTimbers(Transform part)
    {
        for (var t = part.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Name == "Timbers")
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void The_screenshot_toast_finds_a_place_clear_of_every_word_control_hammer_and_the_door()
    {
        var faults = new List<string>();
        var game = Game(level: 20);
        var spot = new ToastSpot();
        void Look(string state)
        {
            foreach (var size in Sizes)
            {
                foreach (var scale in TextScales)
                {
                    InterfaceAudit.Resize(game.Host, game.Input, size, scale, () => game.Step());
                    // As the program draws it: its words a fortieth of the screen's height, in a box round them.
                    var letters = size.Y * 0.028f;
                    var box = new Vector2(UiSystem.For(game.Host).Font.Width(DesktopLoop.ScreenshotSavedNote, letters) + letters * 1.2f, letters * 1.8f);
                    var toast = spot.Place(game.Host, box, size.Y * 0.03f);
                    faults.AddRange(InterfaceAudit.Faults(game.Host, overlays: [("the toast", toast)])
                        .Where(f => f.Contains("the toast", StringComparison.Ordinal))
                        .Select(f => $"{state} at {size.X:0}x{size.Y:0}, text {scale:P0}: {f}"));
                }
            }
        }
        Look("before the drop");
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        game.Step(120);
        Look("in play");
        game.Input.PressKey(Key.Escape);
        game.Step(20);
        Look("the pause menu");
        AssertClean(faults);
    }
}
