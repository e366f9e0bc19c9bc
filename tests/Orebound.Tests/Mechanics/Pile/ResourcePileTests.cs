/*
 * Checks how a resource pile stacks blocks, hints at an affordable upgrade, and is paid out and
 * sold when the game state changes. Nearly all tests build a PileWorld, collect blocks of known
 * value, change the state and then compare wallet, pile, preferences and seller. The payout and
 * the record of cells are checked without waiting for the show, while the show itself, with items
 * leaving one by one, needs the host stepped. Tests that read money texts pin the current culture
 * and restore it in a finally block, as the texts are written in that culture.
 */
using System.Globalization;
using System.Numerics;
using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Tests.Mechanics.Pile;

public sealed class ResourcePileTests
{
    /// <summary>
    /// The host's step length in seconds; stepping by it lets the sale's timings be read as whole
    /// milliseconds.
    /// </summary>
    private const double Millisecond = 0.001;

    [Fact]
    public void Items_take_the_stacks_in_turn_and_grow_in_one_item_height_apart_along_the_stack()
    {
        var world = new PileWorld(stacks: 3);
        // Stack 0 lies on its side: its items climb along its own up, which points to world -x.
        world.Pile.PileTransforms[0].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var items = Enumerable.Range(0, 7).Select(i => world.Collect(1.5f, 10 + i)).ToList();

        // Item i goes to stack i mod 3, so items 0, 3 and 6 share stack 0 and the seventh is the
        // third one there.
        Assert.Equal([0, 1, 2, 0, 1, 2, 0], items.Select(i => Array.IndexOf(world.Pile.PileTransforms, i.Transform.Parent)));
        var seventh = items[6].Transform;
        var up = world.Pile.PileTransforms[0].Up;
        // Two items lie below the seventh, so it sits two item heights of 1.08 along the stack's
        // up: 2.16 units towards -x. The tolerance absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(up * 1.08f * 2f, seventh.LocalPosition) < 1e-5f, $"{seventh.LocalPosition}");
        Assert.Equal(Vector3.Zero, items[1].Transform.LocalPosition);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (seventh.LocalScale, seventh.LocalRotation));
        Assert.Equal(10.5f, world.Pile.CurrentValue);
        Assert.Equal(items, world.Pile.AllTiles);

        // An item starts at zero scale and reaches full size only as time passes; 0.3 seconds is
        // enough for it to finish.
        world.Host.StepSeconds(0.3);
        Assert.Equal(Vector3.One, seventh.LocalScale);
    }

    /// <summary>
    /// The rows pin the first price at 60, with equality enough: 40 + 20 shows the hint, 40 + 19.5
    /// = 59.5 does not, and a pile of 60 does it without any cash.
    /// </summary>
    [Theory]
    [InlineData(40f, 25f, true)]
    [InlineData(40f, 20f, true)]
    [InlineData(40f, 19.5f, false)]
    [InlineData(0f, 60f, true)]
    public void Collecting_shows_the_upgrade_hint_once_cash_and_pile_pay_for_the_next_level(float cash, float itemValue, bool shown)
    {
        var world = new PileWorld(cash: cash);
        world.Collect(itemValue, 4);
        Assert.Equal(shown, world.Pile.HasUpgrade);
    }

    /// <summary>
    /// After the level change the pile's 60 counts towards 150: with 100 in cash that makes 160 and
    /// the hint stays, with 80 it makes 140 and the hint goes. Raising the level here takes nothing
    /// from the cash, or the 100 row would fall short as well. With a maximum of 1 there is no next
    /// level, so not even a million keeps the hint.
    /// </summary>
    [Theory]
    [InlineData(1, 1e6f, false)]
    [InlineData(5, 100f, true)]
    [InlineData(5, 80f, false)]
    public void A_level_change_weighs_the_new_price_and_hides_the_hint_at_the_last_level(int maxLevel, float cash, bool shown)
    {
        var world = new PileWorld(cash: cash, maxLevel: maxLevel);
        world.Collect(60f, 4);
        Assert.True(world.Pile.HasUpgrade);

        // Level 1 costs 150.
        Assert.True(world.Upgrade.TryIncrementUpgradeLevel(out _));

        Assert.Equal(shown, world.Pile.HasUpgrade);
    }

    [Fact]
    public void A_new_attempt_pays_the_pile_at_once_then_sells_it_last_arrived_first_and_records_the_cells()
    {
        var world = new PileWorld();
        // An empty pile pays nothing, so this change must not announce any cash, not even a zero.
        world.Manager.SetGameState(GameManager.GameState.PreGame);
        Assert.Empty(world.CashAnnounced);

        var items = new[] { world.Collect(10f, 21), world.Collect(12.5f, 22), world.Collect(7.5f, 23) };
        world.Manager.SetGameState(GameManager.GameState.InGame);
        world.Manager.SetGameState(GameManager.GameState.EndGame);

        // No frame has been stepped since the blocks were collected, so the payout, the emptied
        // pile and the detached items all come from the state changes themselves. The wallet
        // announces one sum, 10 + 12.5 + 7.5 = 30, not one per item.
        Assert.Equal([30f], world.CashAnnounced);
        Assert.Equal((30f, 0f), (world.Wallet.Cash, world.Pile.CurrentValue));
        Assert.Empty(world.Pile.AllTiles);
        Assert.All(items, i => Assert.Null(i.Transform.Parent));
        Assert.True(world.SellerLook.GetBool(ResourceSellManager.OpenName));

        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var recordedWhileInTheAir = false;
        try
        {
            // The five-second limit lets a sale that never finishes end in failed assertions
            // instead of an endless loop.
            while (items.Any(i => i.SceneObject.IsPresent()) && world.Host.Clock.RealTime < 5f)
            {
                world.Host.Step(Millisecond);
                // Becomes true only if some step finds the cells recorded while an item still
                // exists, which shows that the record does not wait for the landings.
                recordedWhileInTheAir |= world.Host.Preferences.HasKey(GameBoardManager.MinedIndicesKey)
                    && items.Any(i => i.SceneObject.IsPresent());
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        // Items landing close together share one label that rolls up to the sale's value.
        var texts = world.MoneyTexts();
        Assert.Equal(["+30"], texts.Select(t => t.Text));
        var seller = world.Seller.SellTargetTransform!.Position;
        // The label floats one unit above the seller and may be scattered up to half a unit
        // sideways, so only its height is checked exactly.
        Assert.All(texts, t => Assert.True(
            MathF.Abs(t.Position.Y - seller.Y - 1f) < 1e-4f && new Vector2(t.Position.X - seller.X, t.Position.Z - seller.Z).Length() <= 0.5f + 1e-4f,
            $"{t.Position}"));
        Assert.True(recordedWhileInTheAir);
        Assert.Equal("23|22|21", world.Host.Preferences.GetString(GameBoardManager.MinedIndicesKey));
        Assert.False(world.SellerLook.GetBool(ResourceSellManager.OpenName));
        // The cash went in at the state change, so items landing must not add it again.
        Assert.Equal(30f, world.Wallet.Cash);
    }

    [Fact]
    public void A_sale_hands_its_cash_to_the_store_with_the_cells_it_paid_for()
    {
        var world = new PileWorld(cash: 5f);
        world.Manager.SetGameState(GameManager.GameState.PreGame);
        world.Host.StepSeconds(1);
        world.Collect(10f, 21);
        world.Collect(2.5f, 22);
        world.Manager.SetGameState(GameManager.GameState.InGame);

        // The assertions follow without a step in between, so cells, cash and level sales must all
        // be in the preferences when this call returns.
        world.Manager.SetGameState(GameManager.GameState.EndGame);

        // Whenever the store writes next, it writes both: no save holds the cells without their pay or the pay twice.
        Assert.Equal("22|21", world.Host.Preferences.GetString(GameBoardManager.MinedIndicesKey));
        Assert.Equal((17.5f, 17.5f), (world.Host.Preferences.GetFloat(CurrencyManager.CashKey), world.Wallet.Cash));
        // What the level's sales brought in, for its banner: the pile's worth, not the wallet's.
        Assert.Equal(12.5f, world.Host.Preferences.GetFloat(ResourcePileController.LevelSalesKey));
    }

    [Fact]
    public void The_show_alone_records_no_cells_so_a_last_pile_sold_after_the_level_moved_on_touches_nothing()
    {
        var world = new PileWorld();
        List<MineableTile> items = [world.Collect(1f, 4), world.Collect(2f, 5)];

        // Calling the seller directly leaves out the pile, so any recorded cells would have to
        // come from the show itself.
        var sale = world.Seller.SellItems(items);
        // Both conditions are awaited because the seller can be done while sold items are still in
        // the scene.
        Assert.True(world.Host.StepUntil(() => sale.IsCompleted && items.All(i => !i.SceneObject.IsPresent()), 600));

        Assert.False(world.Host.Preferences.HasKey(GameBoardManager.MinedIndicesKey));
        Assert.Equal(0f, world.Seller.Unlanded);
    }

    [Fact]
    public void Items_set_off_after_half_a_second_with_gaps_that_shrink_to_a_floor()
    {
        var world = new PileWorld();
        var items = Enumerable.Range(0, 8).Select(i => world.Collect(1f, i)).ToList();
        var saleStart = world.Host.Clock.RealTimeExact;
        world.Manager.SetGameState(GameManager.GameState.PreGame);

        // A sold item spins from the frame after it sets off, so each start shows one frame late.
        var setOff = new double?[items.Count];
        double? recorded = null;
        while ((setOff.Any(t => t is null) || recorded is null) && world.Host.Clock.RealTime < 5f)
        {
            world.Host.Step(Millisecond);
            var now = world.Host.Clock.RealTimeExact - saleStart;
            for (var i = 0; i < items.Count; i++)
            {
                // The assignment keeps the first time a rotation is seen; later steps leave it
                // alone.
                setOff[i] ??= items[i].Transform.Rotation != Quaternion.Identity ? now : null;
            }
            recorded ??= world.Host.Preferences.HasKey(GameBoardManager.MinedIndicesKey) ? now : null;
        }

        // The last item collected leaves first, so the times are reversed to get the order of
        // departure. One millisecond is taken off for the frame by which the spin shows late.
        var startsInOrder = setOff.Reverse().Select(t => (int)Math.Round(t!.Value * 1000) - 1).ToList();
        Assert.Equal(500, startsInOrder[0]);
        // Each gap is 15 ms shorter than the one before until 25 is reached; the next would be 10,
        // so it stays at 25.
        Assert.Equal([100, 85, 70, 55, 40, 25, 25], startsInOrder.Zip(startsInOrder.Skip(1), (a, b) => b - a));
        // The cells are recorded with the payout, before the show starts, so a quit during it loses nothing.
        Assert.Equal(1, (int)Math.Round(recorded!.Value * 1000));
    }

    [Fact]
    public void The_sale_runs_on_real_time_while_the_game_is_paused()
    {
        var world = new PileWorld();
        var items = new[] { world.Collect(1f, 5), world.Collect(2f, 6) };
        world.Host.Clock.TimeScale = 0f;
        world.Manager.SetGameState(GameManager.GameState.PreGame);

        Assert.Equal("6|5", world.Host.Preferences.GetString(GameBoardManager.MinedIndicesKey));
        // The wait of 500 ms, the gap of 100 to the second item and a further gap of 85 make 685.
        // Checking at 684 and 686 brackets the moment the seller closes, with the items still
        // present.
        world.Host.StepFrames(684, Millisecond);
        Assert.True(world.SellerLook.GetBool(ResourceSellManager.OpenName));
        world.Host.StepFrames(2, Millisecond);

        Assert.False(world.SellerLook.GetBool(ResourceSellManager.OpenName));
        Assert.All(items, i => Assert.True(i.SceneObject.IsPresent()));
    }

    [Fact]
    public void With_the_door_open_the_pile_is_paid_at_once_and_left_standing_unsold()
    {
        var world = new PileWorld(doorOpen: true);
        Assert.True(world.Door.IsOpen);
        var items = new[] { world.Collect(4f, 1), world.Collect(6f, 2) };

        world.Manager.SetGameState(GameManager.GameState.PreGame);
        // Two seconds outlast the half-second wait before a first item would leave, so an
        // unchanged pile means that no sale began.
        world.Host.StepSeconds(2);

        Assert.Equal((10f, 0f), (world.Wallet.Cash, world.Pile.CurrentValue));
        Assert.Equal(items, world.Pile.AllTiles);
        Assert.All(items, i => Assert.True(i.SceneObject.IsPresent() && i.Transform.Parent is null));
        Assert.False(world.SellerLook.GetBool(ResourceSellManager.OpenName));
        Assert.False(world.Host.Preferences.HasKey(GameBoardManager.MinedIndicesKey));
    }

    [Fact]
    public void An_item_collected_during_a_sale_waits_for_the_next_clear()
    {
        var world = new PileWorld();
        var sold = world.Collect(3f, 1);
        world.Manager.SetGameState(GameManager.GameState.PreGame);
        world.Host.StepFrames(10);
        var late = world.Collect(5f, 2);
        world.Host.StepSeconds(2);

        Assert.False(sold.SceneObject.IsPresent());
        Assert.Equal([late], world.Pile.AllTiles);
        // The 3 was paid when the sale began; the late item's 5 stays in the pile's value, and its
        // cell is missing from the record.
        Assert.Equal((3f, 5f), (world.Wallet.Cash, world.Pile.CurrentValue));
        Assert.Equal("1", world.Host.Preferences.GetString(GameBoardManager.MinedIndicesKey));
    }

    [Fact]
    public void The_pile_is_found_while_its_object_is_inactive()
    {
        // PileWorld's own pile is active, so this test builds a bare host with just the inactive
        // one.
        var host = HeadlessHost.Create();
        var holder = host.CreateObject("Pile");
        holder.SetActive(false);
        var pile = holder.AddComponent<ResourcePileController>();

        Assert.Same(pile, ResourcePileController.Instance);
    }

    [Theory]
    [InlineData("", 7.5f, "+7.5")]
    [InlineData("de-DE", 12.5f, "+12,5")]
    [InlineData("", 10f, "+10")]
    public void The_money_text_is_a_plus_and_the_amount_as_the_culture_writes_it(string culture, float amount, string expected)
    {
        var world = new PileWorld();
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            world.Seller.AddMoneyIncrement(amount, new Vector3(1f, 2f, 3f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        // The text appears one unit above the given point, y 2 becoming 3, with no sideways
        // scatter and without a step of the host.
        Assert.Equal([(expected, new Vector3(1f, 3f, 3f))], world.MoneyTexts());
    }
}
