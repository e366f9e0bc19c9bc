/*
 * Plays whole attempts in a headless game and checks both what the game reports and what it leaves
 * in its preference store. Each test builds its game from the shared shipped setup and its own
 * in-memory store, waits until the game is ready, acts through slides, reloads or purchases, and
 * compares the results of Read. A slide is followed by another wait before the next reading, so
 * that the board has come to rest. Persistence is tested by starting a second game, either on a
 * copy of the store or through Restart on the same save.
 */
using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Ui;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Bots;

public sealed class HeadlessGameTests
{
    /// <summary>
    /// Slide returns whether the game took the move. The refused Left has to come before Down,
    /// because the accepted drop moves the state from PreGame to InGame and the opening rule could
    /// no longer be seen.
    /// </summary>
    [Fact]
    public void A_fresh_save_boots_into_the_first_level_and_takes_only_a_first_drop()
    {
        var game = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());

        Assert.True(game.WaitUntilReady(600));
        var before = game.Read();
        Assert.Equal(GameManager.GameState.PreGame, before.State);
        Assert.False(game.Slide(Left));
        Assert.True(game.Slide(Down));
        Assert.True(game.WaitUntilReady(600));

        var after = game.Read();
        Assert.Equal(GameManager.GameState.InGame, after.State);
        Assert.True(after.PileValue > 0);
        Assert.True(after.HammerHealth < before.HammerHealth);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_fork_from_a_copy_of_the_save_replays_the_same_slides_to_the_same_board_and_leaves_the_save_alone()
    {
        // Play ignores refused slides and still records a reading, so both runs give five readings
        // whatever the board allows.
        GameBoardManager.SlideDirection[] slides = [Down, Right, Up, Left, Down];
        var game = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());
        Assert.True(game.WaitUntilReady(600));
        // Taken once the game is ready but before the first slide, so the fork starts where the
        // first game started.
        var attemptStart = PreferenceCopy.Of(game.Preferences);
        var played = Play(game, slides);

        // The fork gets a second copy, which keeps attemptStart untouched for the last assertion.
        // Its own seed must not show in the readings.
        var fork = new HeadlessGame(ShippedSetup.Game, PreferenceCopy.Of(attemptStart), seed: 9);
        Assert.True(fork.WaitUntilReady(600));
        var replayed = Play(fork, slides);

        Assert.Equal(played, replayed);
        // The route picks up one key. Both games must store it, while the copy taken beforehand
        // must not have gained it through either of them.
        Assert.Single(game.StoredKeys);
        Assert.Equal(game.StoredKeys, fork.StoredKeys);
        Assert.Empty(CollectableKeys(attemptStart));
    }

    [Fact]
    public void Restarting_on_the_same_save_keeps_the_level_the_cash_and_the_mined_cells_empty()
    {
        var game = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());
        Assert.True(game.WaitUntilReady(600));
        game.Slide(Down);
        game.WaitUntilReady(600);
        game.Reload();
        // A reload runs through the end of the attempt and the set-up of the next one, hence a
        // larger limit than after a plain slide.
        Assert.True(game.WaitUntilReady(3000));
        var before = game.Read();
        Assert.Equal(1, before.AttemptsEnded);
        // Assert.All passes on an empty list, so the check on the mined cells at the end means
        // something only if cells were mined here.
        Assert.NotEmpty(game.MinedCells);

        var again = game.Restart(seed: 4);
        Assert.True(again.WaitUntilReady(600));

        var after = again.Read();
        Assert.Equal((before.Level, before.Cash, before.MinedCells, before.AttemptsEnded), (after.Level, after.Cash, after.MinedCells, after.AttemptsEnded));
        Assert.All(again.MinedCells, cell => Assert.Null(again.TileAt(cell)));
    }

    [Fact]
    public void Quitting_during_the_sale_show_keeps_the_payout_and_the_sold_cells_together()
    {
        var game = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());
        Assert.True(game.WaitUntilReady(600));
        game.Slide(Down);
        game.WaitUntilReady(600);
        var pile = game.Read().PileValue;
        game.Reload();
        // Steps frame by frame to stop as soon as the attempt is counted as ended. WaitUntilReady
        // would run on past the sale show that has to be interrupted.
        for (var frame = 0; frame < 600 && game.Read().AttemptsEnded == 0; frame++)
        {
            game.Step();
        }
        // The attempt has just ended: the pile is paid and its items are starting their jumps to the seller.
        game.Step(5);

        var again = game.Restart(seed: 4);
        Assert.True(again.WaitUntilReady(600));

        // With a pile of 0 the cash comparison below would hold even if nothing had been paid.
        Assert.True(pile > 0);
        Assert.Equal(pile, again.Read().Cash);
        Assert.NotEmpty(again.MinedCells);
        Assert.All(again.MinedCells, cell => Assert.Null(again.TileAt(cell)));
    }

    [Fact]
    public void The_upgrade_button_the_settings_and_the_reload_button_work_under_the_mouse()
    {
        var save = new MemoryPreferenceStore();
        // Starts past the tutorial with 100 cash. The first hammer upgrade costs 60 and leaves 40;
        // the second attempt to buy is refused and must leave those 40 alone.
        save.SetInt(GameManager.LevelOnCurrentKey, 1);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetFloat(CurrencyManager.CashKey, 100f);
        save.SetFloat(CurrencyManager.TotalCashKey, 100f);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));
        var hammerLevel = game.Hammer!.HammerLevelUpgrade!;

        Assert.True(game.TryBuy(hammerLevel));
        Assert.Equal(1, hammerLevel.GetUpgradeLevel());
        Assert.Equal(40f, game.Read().Cash);
        Assert.False(game.TryBuy(hammerLevel));
        Assert.Equal(40f, game.Read().Cash);

        var settings = game.Host.Scenes.FindObjectOfType<SettingsToggle>()!;
        // Opening the settings stops the clock and closing them sets it back to 1, so the panel is
        // closed again before the test waits for the board.
        game.ToggleSettings();
        Assert.True(settings.IsEnabled);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        game.ToggleSettings();
        Assert.False(settings.IsEnabled);
        Assert.Equal(1f, game.Host.Clock.TimeScale);

        Assert.True(game.WaitUntilReady(600));
        // Whether each slide is taken does not matter here; together they only have to bring the
        // game to where the reload button becomes active.
        foreach (var direction in new[] { Down, Left, Right, Left })
        {
            game.Slide(direction);
            game.WaitUntilReady(600);
        }
        Assert.True(game.Host.Scenes.FindObjectOfType<ConstantCanvas>()!.ReloadAnimator!.GetBool("Active"));
        game.Reload();
        Assert.True(game.WaitUntilReady(3000));
        Assert.Equal(1, game.Read().AttemptsEnded);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    /// <summary>
    /// Records the state after each slide, so a comparison of two runs also fails when they part
    /// midway and end alike.
    /// </summary>
    private static List<GameReading> Play(HeadlessGame game, IEnumerable<GameBoardManager.SlideDirection> slides)
    {
        var readings = new List<GameReading>();
        foreach (var direction in slides)
        {
            game.Slide(direction);
            game.WaitUntilReady(3000);
            readings.Add(game.Read());
        }
        return readings;
    }

    /// <summary>
    /// Reads the entry straight from a store, so a copy can be checked without starting a game on
    /// it.
    /// </summary>
    private static string CollectableKeys(MemoryPreferenceStore save) => save.GetString(Orebound.Mechanics.CollectableKey.KeysKey, "");
}
