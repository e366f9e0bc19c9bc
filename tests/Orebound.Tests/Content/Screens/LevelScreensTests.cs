/*
 * Boots the whole game for each test and checks the success screen, the fail screen and the
 * save-failure notice against live managers. Each test brings a screen or a failure about, then
 * steps the host until the expected state appears or a frame limit runs out. The two screen tests
 * click the screen's own button and follow what it sets off: a payout into the wallet, or a fresh
 * level. They also end by checking that nothing was logged as an error, since a logged error would
 * not fail a step by itself.
 */
using Orebound.Board;
using Orebound.Content.Screens;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Content.Boot;
using Orebound.Tests.Platform.Storage;
using Orebound.Ui;

namespace Orebound.Tests.Content.Screens;

/// <summary>The level scene's end screens and save notice, worked as a player works them: with the mouse.</summary>
public sealed class LevelScreensTests
{
    private static Button ButtonOf(UICanvasElement screen) => screen.SceneObject.GetComponentInChildren<Button>()!;

    [Fact]
    public void The_haul_screen_lists_the_mined_resources_with_their_icons_covers_the_hammer_s_bar_and_its_button_pays_them_into_the_wallet()
    {
        var game = new BootedGame();
        var screens = UICanvasManager.Instance!;
        var success = screens.GetCanvasOfType<SuccessGameCanvas>()!;
        Assert.False(success.SceneObject.ActiveSelf);
        Assert.False(screens.GetCanvasOfType<FailGameCanvas>()!.SceneObject.ActiveSelf);
        var counters = screens.GetCanvasOfType<InGameCanvas>()!.InventoryDisplayController!;
        var (pebbles, copper) = (game.Content.Resources["pebble"], game.Content.Resources["copper"]);
        // The last argument is the count the rows show later: copper goes in with 2 and 2 and is
        // listed as x2, not x4.
        counters.AddIncrementItem(pebbles, 0, 3);
        counters.AddIncrementItem(copper, 2, 2);
        var cash = CurrencyManager.Instance!.Cash;
        // Worked out from the resources' own prices, so a change of price does not break the test.
        // The cash is read beforehand because the wallet is checked by its gain.
        var haul = 3 * pebbles.ValuePerItem + 2 * copper.ValuePerItem;

        var bar = screens.ConstantCanvas!.HealthBar!.SceneObject;
        Assert.True(bar.ActiveSelf);

        screens.ActivateCanvas<SuccessGameCanvas>();
        Assert.False(bar.ActiveSelf);
        var rows = success.PayoutController!.AllInventoryItems;
        // Compares the rows as a sequence, so their order, pebbles before copper, is checked along
        // with name, count and icon.
        Assert.Equal([("Pebbles", "x3", "pebble#9a9a9a"), ("Copper", "x2", "nugget#d9824b")],
            rows.Select(r => (r.NameText!.Text, r.NumberText!.Text, r.DisplayImage!.Sprite)));
        Assert.Equal($"<sprite=0>{haul}", success.PayoutText!.Text);

        game.Click(ButtonOf(success).SceneObject);
        // The screen closes some frames after the click, so the wallet is compared only once the
        // screen is inactive.
        Assert.True(game.Host.StepUntil(() => !success.SceneObject.ActiveSelf, 600));

        Assert.Equal(cash + haul, CurrencyManager.Instance.Cash);
        Assert.True(bar.ActiveSelf);
        Assert.Equal(GameManager.GameState.PreGame, GameManager.Instance!.CurrentGameState);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_fail_screen_s_button_starts_the_level_again_from_the_load_screen()
    {
        var game = new BootedGame();
        // Kept so that the wait below can tell the new level from the old one: a level under way
        // counts only when the board manager is another instance.
        var board = GameBoardManager.Instance;
        UICanvasManager.Instance!.ActivateCanvas<FailGameCanvas>();

        game.Click(ButtonOf(UICanvasManager.Instance.GetCanvasOfType<FailGameCanvas>()!).SceneObject);

        Assert.True(game.Host.StepUntil(() => game.LevelUnderWay() && GameBoardManager.Instance != board, 300));
        Assert.False(UICanvasManager.Instance.GetCanvasOfType<FailGameCanvas>()!.SceneObject.ActiveSelf);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_save_that_fails_shows_the_notice_until_a_retry_saves_again()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // A folder where the save writes its temporary file stops every save, even for a user who may write anywhere.
        Directory.CreateDirectory(path + ".tmp");
        var store = new FilePreferenceStore(path, new GameLog());
        var game = new BootedGame(store);
        var notice = game.Host.Scenes.FindObjectOfType<SaveFailureNotice>()!.Notice!;
        // The notice is still hidden here, so its label is found only by looking among inactive
        // objects too.
        Assert.Equal(Orebound.Tests.Texts.ShippedTexts.In()[SaveFailureNotice.Message], notice.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);

        Assert.True(game.Host.StepUntil(() => store.LastSaveFailed, 600));
        // One more frame gives the notice time to react to the store's failure flag.
        game.Host.StepFrames(1);
        Assert.True(notice.ActiveInHierarchy);

        Directory.Delete(path + ".tmp");
        // Allows one retry interval at 60 frames a second, plus 60 frames to spare.
        Assert.True(game.Host.StepUntil(() => !notice.ActiveInHierarchy, 60 * (int)FilePreferenceStore.RetryIntervalSeconds + 60));
        Assert.False(store.LastSaveFailed);
        Assert.True(File.Exists(path));
    }
}
