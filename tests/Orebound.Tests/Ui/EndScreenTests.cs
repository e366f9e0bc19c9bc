/*
 * Tests the two screens that end an attempt, success with its payout list and fail with its
 * restart. The constructor sets up a game manager, a wallet and the interface on a headless host
 * and records each later game state. Tests put mined resources into the counters with Mined,
 * activate a screen, press its restart button and step the host. Wallet, rows and recorded states
 * then show whether the payout was complete before the new attempt began.
 */
using System.Numerics;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class EndScreenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so host, wallet and recorded states
    /// are not shared between tests.
    /// </summary>
    private readonly GameHost host = HeadlessHost.Create();
    private readonly GameManager manager;
    private readonly CurrencyManager wallet;
    private readonly GameInterface ui;
    private readonly List<GameManager.GameState> states = [];

    public EndScreenTests()
    {
        manager = host.CreateObject("Game").AddComponent<GameManager>();
        wallet = host.CreateObject("Wallet").AddComponent<CurrencyManager>();
        ui = new GameInterface(host);
        host.StepFrames(1);
        // Subscribed after the first frame, so the list holds no state changes from start-up.
        manager.OnGameStateChanged += states.Add;
    }

    /// <summary>
    /// Adds a record as mining would; its row is worth value times count, so Copper at 2 with 3
    /// items pays 6.
    /// </summary>
    private void Mined(string name, float value, int count) =>
        ui.Counters.AddIncrementItem(new ScriptableResource { DisplayName = name, ValuePerItem = value, DisplaySprite = name + "#ffffff" }, 0, count);

    private IReadOnlyList<FinalInventoryItem> Rows => ui.Success.PayoutController!.AllInventoryItems;

    [Fact]
    public void The_success_screen_lists_each_record_with_its_count_and_worth_and_activating_again_rebuilds_the_list()
    {
        Mined("Copper", 2f, 3);
        Mined("Ruby", 10f, 1);

        ui.Manager.ActivateCanvas<SuccessGameCanvas>();

        Assert.Equal([("Copper", "x3", 6f, "Copper#ffffff"), ("Ruby", "x1", 10f, "Ruby#ffffff")],
            Rows.Select(r => (r.NameText!.Text, r.NumberText!.Text, r.Payout, r.DisplayImage!.Sprite)));
        Assert.Equal(16f, ui.Success.Payout);
        Assert.Equal("<sprite=0>16", ui.Success.PayoutText!.Text);
        // Activating the screen empties the counters, so the next activation cannot list the same
        // items again.
        Assert.Empty(ui.Counters.AllItems);

        // Rows reads the live list, so the old rows are copied before the rebuild replaces them.
        var previous = Rows.ToArray();
        Mined("Iron", 1.5f, 2);
        ui.Success.Activate();

        Assert.All(previous, r => Assert.True(r.SceneObject.IsDestroyPending));
        // Only Iron is left, at 2 times 1.5.
        Assert.Equal([3f], Rows.Select(r => r.Payout));
    }

    [Fact]
    public void The_payout_pays_row_by_row_and_only_the_last_coin_of_the_last_row_begins_a_new_attempt()
    {
        // The rows sit on the cash counter, so their coins land in the next frame.
        Mined("Copper", 2f, 3);
        Mined("Ruby", 10f, 1);
        ui.Manager.ActivateCanvas<SuccessGameCanvas>();

        ui.Success.OnRestartButtonPressed();
        // The first row shrinks away at once and its coins are out, while the second waits its
        // turn.
        Assert.Equal(Vector3.Zero, Rows[0].Transform.LocalScale);
        Assert.Equal(2, ui.Currency.AllCurrentlyExistingCoins.Count);
        host.StepFrames(1);
        // A second press during the payout must change nothing: the wallet still ends at 16, and
        // PreGame is entered once.
        ui.Success.OnRestartButtonPressed();
        host.StepSeconds(0.09);

        Assert.Equal(6f, wallet.Cash);
        Assert.Equal(Vector3.One, Rows[1].Transform.LocalScale);
        // The first row has paid its 6 but the second is still at full size, so no new attempt may
        // begin yet.
        Assert.Empty(states);
        Assert.True(ui.Success.SceneObject.ActiveSelf);

        host.StepSeconds(0.5);

        Assert.Equal(16f, wallet.Cash);
        Assert.Equal([GameManager.GameState.PreGame], states);
        Assert.False(ui.Success.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The numbers are pairs of value and count. The cases are no rows at all, one row worth
    /// nothing, and a paying row (2 times 3) followed by a worthless last row, where no last coin
    /// exists to start the attempt.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 0f, 4f }, 0f)]
    [InlineData(new[] { 2f, 3f, 0f, 1f }, 6f)]
    public void A_payout_that_leaves_no_coin_to_land_still_begins_a_new_attempt(float[] valueCountPairs, float paid)
    {
        for (var i = 0; i < valueCountPairs.Length; i += 2)
        {
            Mined($"Kind {i}", valueCountPairs[i], (int)valueCountPairs[i + 1]);
        }
        ui.Manager.ActivateCanvas<SuccessGameCanvas>();

        ui.Success.OnRestartButtonPressed();
        host.StepSeconds(1);

        Assert.Equal(paid, wallet.Cash);
        Assert.Equal([GameManager.GameState.PreGame], states);
        Assert.False(ui.Success.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_fail_screen_starts_the_game_again_from_the_initialisation_scene()
    {
        // The scene must be registered under this name for the restart to load it.
        host.Scenes.Register(GameManager.InitialSceneName, _ => host.CreateObject("Loader"));
        ui.Manager.ActivateCanvas<FailGameCanvas>();
        Assert.True(ui.Fail.SceneObject.ActiveSelf);

        ui.Fail.OnRestartButtonPressed();
        host.StepFrames(1);

        Assert.Equal(GameManager.InitialSceneName, host.Scenes.ActiveScene?.Name);
        // Loading the scene does away with the old interface, so its screens must not be used
        // afterwards.
        Assert.True(ui.Fail.IsDestroyed);
    }
}
