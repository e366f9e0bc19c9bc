/*
 * Plays shipped level scenes on a headless host and checks what the player would meet: the drop,
 * the payout, the cash counter, the tutorial and the framing. Each test makes its own fixture,
 * loads a scene, slides by a key press and then steps time so that the effects can finish. The
 * managers are reached through static Instance properties, which are read after the load because
 * the scene brings them in. Most tests end by asking that the log holds no errors.
 */
using System.Globalization;
using Orebound.Controls;
using System.Numerics;
using Orebound.Board;
using Orebound.Content.Scenes;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;
using Orebound.Services.Pool;
using Orebound.Ui;

namespace Orebound.Tests.Content.Scenes;

public sealed class LevelSceneTests
{
    // Level 1: the hammer waits over column 2 of a 5 x 6 board of dirt; column 2 holds dirt in rows 0 to 4.
    private static readonly int[] DroppedColumn = [22, 17, 12, 7, 2];

    /// <summary>
    /// One slide mines cells 22, 17, 12, 7 and 2 in turn, and the hammer comes to rest in the last
    /// of them on the bottom row.
    /// </summary>
    [Fact]
    public void Sliding_down_drops_the_hammer_through_its_column_into_the_pile()
    {
        var game = new LevelSceneFixture();
        game.Load("Level01");
        var board = GameBoardManager.Instance!;

        game.Slide(Key.DownArrow);

        var hammer = game.Host.Scenes.FindObjectOfType<HammerTile>()!;
        Assert.Equal(board.GameGrid.GetWorldPositionForGridIndex(2), hammer.Transform.Position);
        // Each dirt block costs one health, so 34 falls to 29.
        Assert.Equal(34f - DroppedColumn.Length, hammer.CurrentHealth);
        // Cell 2 is left out because the hammer itself now stands there, as the next check shows.
        Assert.All(DroppedColumn[..^1], cell => Assert.False(board.GetTileAtIndex(cell).IsPresent()));
        Assert.Same(hammer, board.GetTileAtIndex(2));
        var pile = ResourcePileController.Instance!;
        // The pile keeps its items in the order they were mined, top cell first.
        Assert.Equal(DroppedColumn, pile.AllTiles.Select(item => item.WorldIndex));
        Assert.Equal(5f, pile.CurrentValue);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    /// <summary>
    /// The slide fills the pile with five items worth 1 each, and the death then turns them into
    /// cash.
    /// </summary>
    [Fact]
    public void A_death_pays_out_the_pile_sells_it_and_records_the_mined_cells()
    {
        var game = new LevelSceneFixture();
        game.Load("Level01");
        var board = GameBoardManager.Instance!;
        game.Slide(Key.DownArrow);
        var first = game.Host.Scenes.FindObjectOfType<HammerTile>()!;

        board.KillAllHammers();
        // The payout, the sale and the arrival of the next hammer take time, so all of them are
        // checked only after these seconds.
        game.Host.StepSeconds(4);

        Assert.True(first.IsDestroyed);
        Assert.Equal(5f, CurrencyManager.Instance!.Cash);
        Assert.Empty(ResourcePileController.Instance!.AllTiles);
        // The save lists the cells in ascending order, not in the order they were mined.
        Assert.Equal("2|7|12|17|22", game.Host.Preferences.GetString(GameBoardManager.MinedIndicesKey, ""));
        // Inactive labels are included because a money text may have finished showing and been
        // switched off by now, while its wording can still be read.
        var texts = ResourceManager.Instance!.GetObjectReferenceList(ResourceSellManager.MoneyCollectTag)
            .Select(text => text.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
        Assert.Contains("+5", texts);
        // The first hammer is destroyed, so this search must find its replacement, alive and
        // ready.
        var next = game.Host.Scenes.FindObjectOfType<HammerTile>();
        Assert.True(next.IsPresent() && next!.Alive);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_cash_counter_rolls_up_as_the_sold_items_land_and_ends_on_the_sales_value()
    {
        var game = new LevelSceneFixture();
        game.Load("Level01");
        game.Slide(Key.DownArrow);
        var counter = UICanvasManager.Instance!.CurrencyCanvas!;
        var wallet = CurrencyManager.Instance!;
        var before = wallet.Cash;

        GameBoardManager.Instance!.KillAllHammers();
        var shown = new List<float>();
        // The counter is sampled after every single frame, since one longer step would show only
        // its final value.
        for (var i = 0; i < 240; i++)
        {
            game.Host.StepFrames(1);
            shown.Add(counter.ShownCash);
        }

        Assert.Equal(before + DroppedColumn.Length, wallet.Cash);
        // The wallet holds its final sum by now, so a smaller sample proves that the counter did
        // not start at the end value.
        Assert.Contains(shown, cash => cash < wallet.Cash);
        // A list equal to its own sorted copy never falls, though it may stay level between
        // frames.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(wallet.Cash, shown[^1]);
        Assert.Equal(wallet.Cash.ToString(CultureInfo.InvariantCulture), counter.CashText!.Text);
    }

    [Fact]
    public void A_rebuilt_level_leaves_the_sold_cells_empty()
    {
        var game = new LevelSceneFixture();
        // The mined cells must be in the preferences before the load, because the board is built
        // from them then.
        game.Host.Preferences.SetString(GameBoardManager.MinedIndicesKey, "2|7");
        game.Load("Level01");

        var board = GameBoardManager.Instance!;
        Assert.False(board.GetTileAtIndex(2).IsPresent());
        Assert.False(board.GetTileAtIndex(7).IsPresent());
        // The next cell up was not saved as mined; its block shows that only the listed cells were
        // emptied.
        Assert.True(board.GetTileAtIndex(12).IsPresent());
    }

    [Fact]
    public void The_tutorial_hand_shows_the_first_drop_and_then_the_way_to_the_key_while_one_hint_says_each_step()
    {
        var game = new LevelSceneFixture();
        game.Load(LevelScenes.TutorialScene);
        var hand = UICanvasManager.Instance!.TutorialCanvas!;
        // Collects the wording of each active label in the scene that starts with "Press", so
        // comparing the whole list also catches a second hint shown at the same time.
        string[] Hints() => [.. game.Host.Scenes.FindObjectsOfType<TextLabel>()
            .Where(label => label.IsActiveAndEnabled && label.Text.StartsWith("Press", StringComparison.Ordinal)).Select(label => label.Text)];

        Assert.True(hand.HandAnim!.GetBool("ActiveNoClick"));
        // Before the first press the hint names the keys and the mouse both; after a key, the keys alone.
        Assert.Equal([HintWording.For(game.Content.Levels[0].Hint!, InputDevice.None).Text], Hints());
        Assert.StartsWith("Press \u2193 or drag down", Hints()[0]);
        game.Slide(Key.DownArrow);
        Assert.True(hand.HandAnim.GetBool("ActiveNoClick"));
        Assert.Equal(["Press \u2190, \u2192 or \u2191 to steer"], Hints());
        game.Slide(Key.LeftArrow);
        // After the second slide neither of the hand's two animation flags may remain set.
        Assert.False(hand.HandAnim.GetBool("Active") || hand.HandAnim.GetBool("ActiveNoClick"));
        Assert.Empty(Hints());
    }

    public static TheoryData<string> EveryScene()
    {
        // Gives 21 cases: the tutorial scene and the scenes of the first twenty levels.
        var names = new TheoryData<string>(LevelScenes.TutorialScene);
        for (var i = 0; i < 20; i++)
        {
            names.Add(LevelScenes.SceneName(i));
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_level_scene_builds_and_shows_its_whole_board_between_the_screens_bands(string scene)
    {
        var game = new LevelSceneFixture();
        // The tutorial is looked up under Level01 in the registered names, and further down it
        // also takes the first level's definition.
        Assert.Contains(scene == LevelScenes.TutorialScene ? "Level01" : scene, game.SceneNames);

        game.Load(scene);
        game.Host.StepSeconds(1);

        Assert.Equal(0, game.Host.Log.ErrorCount);
        var board = GameBoardManager.Instance!;
        Assert.Contains(board.FullGridLayout, tile => tile.IsPresent());
        Assert.True(game.Host.Scenes.FindObjectOfType<HammerTile>().IsPresent());
        var camera = game.Host.Renderers.MainCamera!;
        var door = game.Host.Scenes.FindObjectOfType<ExitDoor>()!;
        var (columns, rows) = board.GameGrid.GridXY;
        // The four corner cells bound the board, and the door is added because it must be in view
        // as well.
        Vector3[] corners =
        [
            board.GameGrid.GetWorldPositionForGridXY(0, 0), board.GameGrid.GetWorldPositionForGridXY(columns - 1, 0),
            board.GameGrid.GetWorldPositionForGridXY(0, rows - 1), board.GameGrid.GetWorldPositionForGridXY(columns - 1, rows - 1),
            door.Transform.Position,
        ];
        // Dropping the five letters of "Level" leaves the number, so "Level07" gives 7 and the
        // definition at index 6.
        var bands = new PlayLayout(new LevelFrame(game.Content.Levels[scene == LevelScenes.TutorialScene ? 0 : int.Parse(scene[5..]) - 1]), LevelScene.FieldOfView).PreGameBands(UiSystem.For(game.Host).Fit);
        foreach (var corner in corners)
        {
            var screen = camera.WorldToScreenPoint(corner, game.Input.ScreenWidth, game.Input.ScreenHeight);
            Assert.InRange(screen.X, 0f, game.Input.ScreenWidth);
            // The bands are shares of the screen's height, the top one measured from the top edge:
            // bands of 0.1 and 0.2 on 1000 px allow 100 to 800.
            Assert.InRange(screen.Y, bands.Bottom * game.Input.ScreenHeight, (1f - bands.Top) * game.Input.ScreenHeight);
        }
    }

    [Fact]
    public void The_run_long_audio_manager_survives_a_level_load_with_its_coin_sounds()
    {
        var game = new LevelSceneFixture();
        // These objects are made once, before any level, and must outlast the scene changes that
        // follow.
        foreach (var template in RunLongObjects.Templates(game.Content))
        {
            game.Host.Instantiate(template);
        }

        game.Load("Level01");
        // Between two levels the game passes through a scene of its own, as the level's objects go at the frame's end.
        game.Host.Scenes.Register("Between", _ => { });
        game.Load("Between");
        game.Load("Level02");

        // Read only after the last load, so it must still be present after three scene changes.
        var audio = AudioManager.Instance;
        Assert.True(audio.IsPresent());
        Assert.Contains(audio!.AllClips, row => row.Tag == "Coin" && row.Clip is not null);
        Assert.Contains(audio.AllClips, row => row.Tag == "SpawnCoins" && row.Clip is not null);
        // Comparing the texts instead of a count makes a failure print the errors themselves.
        Assert.Empty(game.Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text));
    }
}
