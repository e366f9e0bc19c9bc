/*
 * Plays small boards with the whole interface attached and checks what the screens, counters,
 * popups, key slots and analytics show. Each test calls Play, which builds a BoardFixture and
 * hangs a GameInterface on its host while the fixture is being furnished. The test then slides or
 * presses keys, lets the host step, and reads the interface and the recorded events. Stored
 * preferences set the starting cash, keys and mined cells before play.
 */
using Orebound.Flow.State;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Analytics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Tests.Board;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>A level played with its interface: what the board, the hammer, the blocks, the keys and the door show on it.</summary>
public sealed class AttemptWiringTests
{
    /// <summary>
    /// Returns the board, its interface and the event sink together. The interface is made inside
    /// the furnish callback, so ui is set only because Create runs that callback before it returns.
    /// The sink and the initial scene are registered first, and a test's own furnish comes last,
    /// when it can already find the screens.
    /// </summary>
    private static (BoardFixture Level, GameInterface Ui, MemoryAnalyticsSink Sink) Play(int columns, int rows, string layout, int start,
        int doorKeys = 1, Action<Orebound.Platform.Preferences.MemoryPreferenceStore>? stored = null, Action<BoardFixture>? furnish = null)
    {
        GameInterface? ui = null;
        var sink = new MemoryAnalyticsSink();
        var level = BoardFixture.Create(columns, rows, layout, start, doorKeys, stored: stored, furnish: f =>
        {
            f.Host.SetService<IAnalyticsSink>(sink);
            f.Host.Scenes.Register(GameManager.InitialSceneName, _ => { });
            ui = new GameInterface(f.Host);
            furnish?.Invoke(f);
        });
        return (level, ui!, sink);
    }

    private static bool ReloadShown(GameInterface ui) => ui.Constant.ReloadAnimator!.GetBool("Active");

    [Fact]
    public void The_screens_follow_an_attempt_whose_third_stop_offers_the_reload_that_gives_it_up()
    {
        // The hammer drops into the middle column, mines the block to its left, then the one at the right edge;
        // until that third stop there is ore in reach, so the attempt is not offered for giving up before it.
        var (level, ui, sink) = Play(3, 3, "0|N|0|N|N|N|N|N|N", start: 7);
        // Start 7 is the middle of the top row: cells count from the bottom left, three to a row,
        // so cells 0 and 2 hold the blocks at the two bottom corners.
        Assert.Equal("HAMMER LEVEL 1", ui.Constant.HealthBar!.LevelText!.Text);
        Assert.Equal(new Dictionary<string, bool>
        {
            ["PreGameCanvas"] = true, ["InGameCanvas"] = false, ["SuccessGameCanvas"] = false, ["FailGameCanvas"] = false,
        }, ui.Shown);

        level.Slide(Key.DownArrow);
        Assert.False(ui.Shown["PreGameCanvas"]);
        Assert.True(ui.Shown["InGameCanvas"]);
        Assert.Equal([new ProgressionEvent(ProgressionStatus.Start, "00000")], sink.Events);

        level.Slide(Key.LeftArrow);
        // The drop went down an empty column, so the left block is the first one mined and the
        // fill falls from full to 33 of 34.
        Assert.Equal(33f / 34f, ui.Constant.HealthBar.ForegroundFill!.FillAmount, 0.0001f);
        Assert.False(ReloadShown(ui));
        level.Slide(Key.RightArrow);
        // The drop, the left slide and the right slide make three stops, and both blocks are gone
        // by now.
        Assert.True(ReloadShown(ui));

        Assert.Same(level.Board, ui.Constant.GameBoard);
        ui.Constant.OnReloadButtonPressed();
        level.Host.StepSeconds(1);

        Assert.False(ReloadShown(ui));
        Assert.True(ui.Shown["PreGameCanvas"]);
        Assert.False(ui.Shown["InGameCanvas"]);
        Assert.Equal(1, GameManager.TotalLevelsPlayed);
        // Giving up sends no event of its own: the Start event from the drop is still the only
        // one.
        Assert.Single(sink.Events);
    }

    [Fact]
    public void A_mined_block_counts_its_resources_and_a_block_too_hard_pops_up_the_level_it_needs()
    {
        // Column 0 from the bottom: a level-3 block, a level-0 block, the hammer's start.
        var (level, ui, _) = Play(2, 3, "2|0|0|N|N|N", start: 4);

        // With two columns, column 0 is cells 0, 2 and 4. The hammer starts in 4, mines cell 2 and
        // stops there, because the block in cell 0 is too hard for it.
        level.Slide(Key.DownArrow);

        // The single block mined gives two kinds of resource, and each gets its own counter row.
        Assert.Equal([("Copper", 3, 0), ("Ruby", 1, 0)], ui.Counters.AllItems.Select(i => (i.Resource.DisplayName, i.NumItems, i.Index)));
        Assert.Equal([3, 1], ui.Counters.AllDisplays.Select(r => r.NumOn));
        Assert.Equal(["nugget#b87333", "gem#e0115f"], ui.Counters.AllDisplays.Select(r => r.DisplayImage!.Sprite));
        Assert.Equal("NEED <color=white>LEVEL 4", ui.NeedLevel.DisplayText!.Text);
        Assert.True(ui.NeedLevel.Anim!.IsTriggerSet("Trigger"));

        // Bumping the same block where the hammer stands shows the popup again.
        ui.NeedLevel.DisplayText.Text = "";
        // The text was emptied first, so finding it again proves that the second bump wrote it and
        // that it is not left from the first.
        level.Slide(Key.DownArrow);
        Assert.Equal("NEED <color=white>LEVEL 4", ui.NeedLevel.DisplayText.Text);
    }

    /// <summary>
    /// The first hammer level costs 60. With 59 the player cannot buy it, so the tutorial must not
    /// block the drop; with exactly 60 it can be bought and the drop waits for it.
    /// </summary>
    [Theory]
    [InlineData(59f, false)]
    [InlineData(60f, true)]
    public void The_upgrade_tutorial_holds_the_first_slide_until_the_first_hammer_upgrade_is_bought(float cash, bool held)
    {
        var (level, ui, _) = Play(3, 3, "0|N|N|N|N|N|N|N|N", start: 7,
            stored: p =>
            {
                p.SetInt(GameManager.DoneTutorialKey, 1);
                p.SetFloat("Cash", cash);
            },
            furnish: f =>
            {
                var screen = f.Host.Scenes.FindObjectOfType<PreGameCanvas>(includeInactive: true)!;
                screen.HammerUpgrade = f.HammerLevel;
                screen.UpgradeHandObject = f.Host.CreateObject("Hand", screen.Transform);
                // The hand starts hidden, so if it is active later the screen has shown it.
                screen.UpgradeHandObject.SetActive(false);
            });
        var hand = ui.PreGame.UpgradeHandObject!;
        Assert.Equal(held, hand.ActiveSelf);

        level.Press(Key.DownArrow);
        Assert.Equal(held ? GameManager.GameState.PreGame : GameManager.GameState.InGame, level.Manager!.CurrentGameState);
        if (!held)
        {
            // With 59 the slide has already begun the attempt, and there is no upgrade to buy.
            return;
        }

        // The purchase takes the whole 60. The hand goes and the same key that was refused before
        // now starts the attempt.
        Assert.True(level.HammerLevel.TryIncrementUpgradeLevel(out _));
        level.Host.StepSeconds(1);
        Assert.False(hand.ActiveSelf);
        level.Press(Key.DownArrow);
        Assert.Equal(GameManager.GameState.InGame, level.Manager.CurrentGameState);
    }

    /// <summary>
    /// Cell 2 holds the only key. Listing it as mined leaves no slot to lay out, while a stored key
    /// keeps its slot and fills it. Each stored key is written with a bar before it, so "|0" is a
    /// list of one.
    /// </summary>
    [Theory]
    [InlineData("", "", 1, 0)]
    [InlineData("2", "", 0, 0)]
    [InlineData("", "|0", 1, 1)]
    public void The_board_lays_out_a_key_slot_per_key_cell_loaded_filled_for_the_keys_stored(string mined, string keys, int slots, int filled)
    {
        var (_, ui, _) = Play(3, 2, "X|N|K|0||7", start: 4, stored: p =>
        {
            p.SetString("MinedIndices", mined);
            p.SetString("Keys", keys);
        });

        var controller = ui.Currency.KeysController!;
        Assert.Equal(slots, controller.Keys.Count);
        Assert.Equal(filled, controller.KeyOn);
        // KeyOn is checked against the icons really shown, so the count and the picture cannot
        // drift apart.
        Assert.Equal(filled, controller.Keys.Count(k => k.KeyImage!.ActiveSelf));
    }

    [Fact]
    public void A_collected_key_flies_into_the_next_empty_slot()
    {
        // The door asks for two keys and one is stored as taken, so one slot is filled before the
        // slide. Sliding down column 0 brings in the other key, and KeyOn goes from 1 to 2.
        var (level, ui, _) = Play(2, 3, "K|0|K|N|N|N", start: 4, doorKeys: 2, stored: p => p.SetString("Keys", "|0"));
        var controller = ui.Currency.KeysController!;
        Assert.Equal(1, controller.KeyOn);

        level.Slide(Key.DownArrow);

        Assert.Equal(2, controller.KeyOn);
        Assert.All(controller.Keys, k => Assert.True(k.KeyImage!.ActiveSelf));
    }

    [Fact]
    public void A_door_open_from_the_start_keeps_the_pre_game_screen_away_and_the_completion_names_the_level_finished()
    {
        // The door needs one key and one is stored, so it is open before any slide.
        var (level, ui, sink) = Play(2, 2, "0|N|N|N", start: 2, stored: p =>
        {
            p.SetString("Keys", "|0");
            p.SetString("KeysLast", "|0");
        });

        Assert.False(ui.Shown["PreGameCanvas"]);
        Assert.False(ui.PreGame.CanActivate);
        // Asking for the PreGame state outright must not bring the screen back, since CanActivate
        // is false.
        level.Manager!.SetGameState(GameManager.GameState.PreGame);
        Assert.False(ui.Shown["PreGameCanvas"]);

        level.Host.StepSeconds(3);

        // The level counter has moved on to 1 by now, yet the event still carries "00000", the
        // same name the Start event has on a first level.
        Assert.Equal([new ProgressionEvent(ProgressionStatus.Complete, "00000")], sink.Events);
        Assert.Equal(1, GameManager.LevelOnCurrent);
    }

    /// <summary>
    /// Cash and pile are added and held against the price of 60: 45 + 17.5 = 62.5 is enough, 40 +
    /// 17.5 = 57.5 is not.
    /// </summary>
    [Theory]
    [InlineData(45f, true)]
    [InlineData(40f, false)]
    public void The_pile_tells_the_constant_canvas_when_cash_and_pile_would_buy_the_next_hammer_level(float cash, bool shown)
    {
        // The level-0 block is worth 17.5 and the first hammer level costs 60.
        var (level, ui, _) = Play(2, 2, "0|N|N|N", start: 2, stored: p => p.SetFloat("Cash", cash), furnish: f =>
        {
            // The pile takes the price from the fixture's own hammer upgrade, so it must be given
            // that upgrade before play.
            var pile = f.Host.CreateObject("Pile").AddComponent<ResourcePileController>();
            pile.PileTransforms = [f.Host.CreateObject("Stack").Transform];
            pile.HammerUpgrade = f.HammerLevel;
        });

        level.Slide(Key.DownArrow);

        Assert.Equal(shown, ui.Constant.ReturnNotificationObject!.ActiveSelf);
    }
}
