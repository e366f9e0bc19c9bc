using Orebound.Rules;
using static Orebound.Tests.Rules.RulesBoards;

namespace Orebound.Tests.Rules;

/// <summary>The rules on tiny boards: what a slide does, in the order it does it, and where it leaves the level.</summary>
public sealed class GameRulesTests
{
    public static TheoryData<string, float?, int, Slide, string, int, float> Slides => new()
    {
        // board, health (full when none), hammer level, slide: events, where the hammer ends, its health
        { "S/0/0", null, 0, Slide.Down, "drop 2, slide 2>0, mine 1 -1, mine 0 -1, stop 0 Edge", 0, 32f },
        // A plain block on the start is mined by the drop itself, for nothing.
        { "s/./#", null, 0, Slide.Down, "drop 2, mine 2 0, slide 2>1, stop 1 Wall@0", 1, 34f },
        // With nothing below to move into, the drop is a bump in place on the start.
        { "S/#", null, 0, Slide.Down, "drop 1, stop 1 Wall@0", 1, 34f },
        { "H120", null, 1, Slide.Right, "slide 0>1, mine 1 -1, stop 1 TooStrong@2", 1, 35f },
        // A level-0 block costs a level-1 hammer a quarter; keys cost what a level-0 block costs.
        { "H0K.", 10f, 1, Slide.Right, "slide 0>3, mine 1 -0.25, key 2, stop 3 Edge", 3, 9.5f },
        // Health is asked in front of each block: 1.2 pays for one and still starts the next, then none is left.
        { "H000", 1.2f, 0, Slide.Right, "slide 0>2, mine 1 -1, mine 2 -1, stop 2 NoHealth@3, over WornOut", 2, 0f },
        // Out of health, the hammer still slides on through empty cells.
        { "H0..#", 1f, 0, Slide.Right, "slide 0>3, mine 1 -1, stop 3 Wall@4, over WornOut", 3, 0f },
        { "H0L.", null, 0, Slide.Right, "slide 0>2, mine 1 -1, stop 2 Lava@2, lava 2, over Lava", 2, 0f },
        { "HC#", null, 0, Slide.Right, "slide 0>1, mine 1 -1, coin 1, stop 1 Wall@2", 1, 33f },
        { "#H", null, 0, Slide.Left, "stop 1 Wall@0", 1, 34f },
        { "H.h", 10f, 0, Slide.Right, "slide 0>1, stop 1 Powerup@2, set off 2, heal 17", 1, 27f },
        // The heart comes before the check for health: a hammer that arrives with none left lives on.
        { "H0.h", 1f, 0, Slide.Right, "slide 0>2, mine 1 -1, stop 2 Powerup@3, set off 3, heal 17", 2, 17f },
        { "H.h", 30f, 0, Slide.Right, "slide 0>1, stop 1 Powerup@2, set off 2, heal 17", 1, 34f },
        // A row's end never wraps into the next row, and a column is walked cell by cell.
        { "..H/0..", null, 0, Slide.Right, "stop 5 Edge", 5, 34f },
        { "H/./0/#", null, 0, Slide.Down, "slide 3>1, mine 1 -1, stop 1 Wall@0", 1, 33f },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void A_slide_mines_what_the_hammer_may_and_stops_at_the_first_thing_it_may_not(string board, float? health,
        int hammerLevel, Slide slide, string expected, int endCell, float endHealth)
    {
        var state = State(board, health, new Wallet(0f, HammerLevel: hammerLevel));
        var log = new RulesEventLog();

        var result = GameRules.Play(state, slide, log);

        Assert.Equal(expected, Describe(log.Events));
        Assert.Equal(endCell, state.HammerCell);
        Assert.Equal(endHealth, state.Health, 4);
        Assert.Equal(endHealth > 0f ? SlideResult.Rested : SlideResult.Ended, result);
        Assert.Equal(endHealth > 0f ? AttemptPhase.InPlay : AttemptPhase.Over, state.Phase);
        Assert.Equal(1, state.Stops);
    }

    [Fact]
    public void A_blast_mines_every_plain_block_its_cross_reaches_whatever_its_level_and_leaves_keys()
    {
        // Row 1: hammer, empty, blast, level-5 block; row 0: empty, empty, level-3 block, key.
        var state = State("H.B5/..3K");
        var log = new RulesEventLog();

        GameRules.Play(state, Slide.Right, log);

        Assert.Equal("slide 4>5, stop 5 Powerup@6, set off 6, blast 6, blast 6, blast 6, blast 6, "
            + "blast 7, mine 7 0, blast 5, blast 2, mine 2 0, blast 4", Describe(log.Events));
        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 2], log.Events.Where(e => e.Kind == RulesEventKind.Blast).Select(e => e.Ring));
        Assert.Equal(CellKind.Key, state.KindAt(3));
        Assert.Equal((2, 10f, 34f), (state.PileItems, state.PileValue, state.Health));
    }

    [Fact]
    public void A_power_up_works_once_and_keeps_stopping_the_hammer_afterwards()
    {
        var state = State("H.h", 10f);
        GameRules.Play(state, Slide.Right);
        GameRules.Play(state, Slide.Left);
        var log = new RulesEventLog();

        GameRules.Play(state, Slide.Right, log);

        Assert.Equal("slide 0>1, stop 1 Powerup@2", Describe(log.Events));
        Assert.True(state.IsUsedPowerup(2));
        Assert.Equal(CellKind.HealthPowerup, state.KindAt(2));
        Assert.Equal((27f, 3), (state.Health, state.Stops));
    }

    [Fact]
    public void Before_the_drop_only_down_is_taken_and_an_attempt_that_is_over_takes_nothing()
    {
        var state = State("S/L");

        Assert.Equal(SlideResult.Refused, GameRules.Play(state, Slide.Left));
        Assert.False(GameRules.GiveUp(state));
        Assert.Equal(AttemptPhase.Waiting, state.Phase);
        Assert.Equal(SlideResult.Ended, GameRules.Play(state, Slide.Down));
        Assert.Equal(SlideResult.Refused, GameRules.Play(state, Slide.Up));
        Assert.Equal((Ending.Lava, 0), (state.Ending, state.HammerCell));
    }

    [Fact]
    public void The_next_attempt_pays_the_coins_and_the_pile_and_a_fresh_hammer_waits_with_the_level_kept()
    {
        var state = State("S/C/2/#", wallet: new Wallet(5f, 5f));
        GameRules.Play(state, Slide.Down);
        Assert.True(GameRules.GiveUp(state));
        var log = new RulesEventLog();

        Assert.True(GameRules.NextAttempt(state, log));

        Assert.Equal("coins 1, sold 1 for 1, hammer 2 34", Describe(log.Events));
        Assert.Equal(new Wallet(7f, 7f), state.Wallet);
        Assert.Equal((AttemptPhase.Waiting, -1, 34f, 0, 0f, 0f), (state.Phase, state.HammerCell, state.Health, state.Stops, state.PileValue, state.CoinsHeld));
        Assert.Equal(CellKind.Empty, state.KindAt(2));
        Assert.False(GameRules.NextAttempt(state));
    }

    [Fact]
    public void The_door_opens_at_the_attempt_after_the_last_key_and_not_before()
    {
        var state = State("S/K/0", keysNeeded: 1);
        GameRules.Play(state, Slide.Down);
        Assert.Equal((1, AttemptPhase.InPlay), (state.KeysFound, state.Phase));
        GameRules.GiveUp(state);
        var log = new RulesEventLog();

        GameRules.NextAttempt(state, log);

        Assert.Equal("sold 1 for 1, door", Describe(log.Events));
        Assert.Equal(AttemptPhase.DoorOpen, state.Phase);
        Assert.Equal(SlideResult.Refused, GameRules.Play(state, Slide.Down));
    }

    public static TheoryData<Wallet, Upgrade, bool, Wallet, float> Purchases => new()
    {
        // wallet, upgrade: bought, wallet after, the waiting hammer's health
        { new Wallet(60f, 60f), Upgrade.HammerLevel, true, new Wallet(0f, 0f, 1), 36f },
        { new Wallet(59f, 59f), Upgrade.HammerLevel, false, new Wallet(59f, 59f), 34f },
        { new Wallet(500f, 500f, 2, 1), Upgrade.HammerHealth, true, new Wallet(350f, 350f, 2, 2), 58f },
        { new Wallet(1e6f, 1e6f, 5), Upgrade.HammerLevel, false, new Wallet(1e6f, 1e6f, 5), 44f },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_while_the_hammer_waits_takes_its_price_and_refills_the_hammer_to_its_new_maximum(Wallet wallet,
        Upgrade upgrade, bool bought, Wallet after, float health)
    {
        var state = State("S/.", wallet: wallet);

        Assert.Equal(bought, GameRules.Buy(state, upgrade));

        Assert.Equal(after, state.Wallet);
        Assert.Equal(health, state.Health);
    }

    [Fact]
    public void Nothing_is_bought_once_the_hammer_is_in_play()
    {
        var state = State("S/.", wallet: new Wallet(100f));
        GameRules.Play(state, Slide.Down);

        Assert.False(GameRules.Buy(state, Upgrade.HammerLevel));
        Assert.Equal(100f, state.Wallet.Cash);
    }

    [Fact]
    public void A_level_resumed_after_a_restart_keeps_its_mined_cells_and_stored_keys_and_its_door_opens_when_they_suffice()
    {
        var level = Level("S/K/0/K", keysNeeded: 2);

        var resumed = RulesState.Resume(level, default, [1], [1], []);
        var opened = RulesState.Resume(level, default, [], [0, 1], []);

        // Key number 1 is the second in layout order: cell 2.
        Assert.Equal((CellKind.Empty, CellKind.Empty, CellKind.Key, 1), (resumed.KindAt(1), resumed.KindAt(2), resumed.KindAt(0), resumed.KeysFound));
        Assert.Equal(AttemptPhase.Waiting, resumed.Phase);
        Assert.Equal(AttemptPhase.DoorOpen, opened.Phase);
    }

    [Fact]
    public void A_copy_is_a_state_of_its_own()
    {
        var state = State("S/0/0");
        var kept = state.Copy();

        GameRules.Play(state, Slide.Down);

        Assert.False(kept.SameAs(state));
        Assert.Equal((AttemptPhase.Waiting, CellKind.Block), (kept.Phase, kept.KindAt(0)));
        kept.CopyFrom(state);
        Assert.True(kept.SameAs(state));
    }
}
