/*
 * Checks the hammer's health, strike cost, strike pitch, level changes and death. Each test builds
 * a fresh board, mostly with one level 0 block in cell 0 and the hammer in cell 4 above it;
 * upgrade levels are written to the preferences before the board is built, so the hammer starts
 * with them. Some tests call the hammer directly to see one rule alone, others press a key and
 * step the host until the slide, animation or death has played out.
 */
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Tests.Board;

namespace Orebound.Tests.Mechanics;

public sealed class HammerTests
{
    /// <summary>
    /// The rows fit 34 plus 10 for each health level and 2 for each hammer level: levels 3 and 2
    /// give 34 + 30 + 4 = 68. The hammer is hurt by 10 first, so that the refill shows even though
    /// the level passed in is the one it already has.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 34f)]
    [InlineData(3, 2, 68f)]
    [InlineData(1, 0, 44f)]
    public void Maximum_health_comes_from_both_upgrades_and_every_change_refills(int healthLevel, int hammerLevel, float maximum)
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4, stored: p =>
        {
            p.SetInt("HammerHealth", healthLevel);
            p.SetInt("HammerLevel", hammerLevel);
        });

        Assert.Equal(maximum, level.Hammer.MaxHealth);
        Assert.Equal(maximum, level.Hammer.CurrentHealth);
        level.Hammer.IncrementHealth(-10f, false);
        level.Hammer.HammerHealthChanged(healthLevel);
        Assert.Equal(maximum, level.Hammer.CurrentHealth);
    }

    /// <summary>
    /// The cost is the square of (block level + 1) / (hammer level + 1), capped at 1. Hammer level
    /// 2 on a level 0 block costs (1/3) squared, or 1/9; hammer level 0 on a level 3 block would
    /// cost 16 and is held to 1. The int.MaxValue row guards the added 1 against overflow, which
    /// would turn the ratio negative or zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(1, 0, 0.25f)]
    [InlineData(2, 0, 1f / 9f)]
    [InlineData(0, 3, 1f)]
    [InlineData(0, int.MaxValue, 1f)]
    public void A_strike_costs_the_square_of_the_level_ratio_and_never_more_than_1(int hammerLevel, int tileLevel, float cost)
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4, stored: p => p.SetInt("HammerLevel", hammerLevel));
        var block = level.TileAt<MineableTile>(0)!;
        block.MineIndex = tileLevel;

        Assert.Equal(-cost, level.Hammer.GetHealthIncrement(block), 0.00001f);
    }

    [Theory]
    [InlineData(0.30f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.10f, 1f)]
    public void The_danger_look_is_on_at_a_quarter_of_the_maximum_or_less(float share, float danger)
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4, stored: p => p.SetInt("HammerHealth", 4));
        var hammer = level.Hammer;

        // The increment is the target share less the full maximum, so a full hammer lands exactly
        // on the share under test; 0.25 is the boundary and counts as danger.
        hammer.IncrementHealth(hammer.MaxHealth * share - hammer.MaxHealth, false);

        Assert.Equal(danger, hammer.AttackIndexDisplay[0].GetFloat(HammerTile.DangerProperty));
    }

    /// <summary>
    /// Each level 0 block costs a level 0 hammer 1 health, so 34 health clears rows 34 down to 1
    /// and runs out in cell 2, with the block in cell 0 still standing. The hammer is dead at once
    /// but its object is only destroyed later, hence the extra second before the last check.
    /// </summary>
    [Fact]
    public void Health_level_0_mines_34_level_0_blocks_and_dies_in_front_of_the_35th()
    {
        var column = Enumerable.Repeat("0", 35).Append("N").ToArray();
        var level = SlideTests.Column(column);
        var hammer = level.Hammer;

        level.Slide(Key.DownArrow);

        Assert.NotNull(level.TileAt<MineableTile>(0));
        Assert.All(Enumerable.Range(1, 34), row => Assert.Null(level.TileAt<MineableTile>(row * 2)));
        Assert.Equal(2, level.CellOf(hammer));
        Assert.Equal(0f, hammer.CurrentHealth);
        Assert.False(hammer.Alive);
        level.Host.StepSeconds(1);
        Assert.True(hammer.IsDestroyed);
    }

    /// <summary>
    /// Fourteen strikes are the fewest that reach the cap: the 13th gives 1 + 13 × 0.15 = 2.95, and
    /// the 14th would give 3.1 but is held at 3. The blocks are mined by direct calls without a
    /// slide, so the stop has to be called by hand too.
    /// </summary>
    [Fact]
    public void Strike_pitch_rises_by_0_15_up_to_3_and_a_stop_returns_it_to_1()
    {
        var level = BoardFixture.Create(4, 4, "0|0|0|0|0|0|0|0|0|0|0|0|0|0", start: 14);
        var hammer = level.Hammer;
        var pitches = new List<float>();

        for (var i = 0; i < 14; i++)
        {
            hammer.MineTile(level.TileAt<MineableTile>(i)!);
            pitches.Add(hammer.BreakAudioPitch);
        }

        Assert.Equal(1.15f, pitches[0], 0.0001f);
        Assert.Equal(1.3f, pitches[1], 0.0001f);
        Assert.Equal(3f, pitches[^1]);
        Assert.Equal(34f - 14f, hammer.CurrentHealth, 0.0001f);
        hammer.OnStop(true);
        Assert.Equal(1f, hammer.BreakAudioPitch);
    }

    [Fact]
    public void A_stop_against_a_block_too_strong_punches_it_and_it_returns_to_its_cell()
    {
        var level = SlideTests.Column(["2", "N", "N"]);
        var block = level.TileAt<MineableTile>(0)!;
        var home = block.Transform.Position;

        level.Press(Key.DownArrow);
        level.Settle();
        // A few frames in, the punch is still moving the block; checking later would find it home
        // again and prove nothing.
        level.Host.StepFrames(3);
        Assert.NotEqual(home, block.Transform.Position);

        level.Host.StepSeconds(0.3);
        Assert.Equal(home, block.Transform.Position);
        Assert.True(level.Hammer.Alive);
    }

    [Fact]
    public void A_level_change_before_the_start_applies_at_once_without_an_evolution()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4, stored: p => p.SetInt("HammerLevel", 2));
        var started = level.Hammer;

        Assert.Equal((2, false), (started.MineIndex, started.IsEvolving));
        Assert.Equal([false, false, true, false], started.AttackIndexDisplay.Select(m => m.SceneObject.ActiveSelf));
        Assert.NotEqual("Evolve", started.GetComponent<Animator>()!.CurrentStateName());

        // No frame is stepped after this hammer is created, so it has not started yet and must
        // take level 3 at once, raising the level event a single time.
        var waiting = level.Host.Instantiate(level.Board.HammerTileTemplate!).GetComponent<HammerTile>()!;
        var levels = new List<int>();
        waiting.OnHammerLevelChanged += levels.Add;
        waiting.SetHammerPower(3);

        Assert.Equal((3, false), (waiting.MineIndex, waiting.IsEvolving));
        Assert.Equal([3], levels);
        Assert.Equal([false, false, false, true], waiting.AttackIndexDisplay.Select(m => m.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_level_change_after_the_start_waits_for_both_evolution_events_then_shows_the_new_model()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4);
        var hammer = level.Hammer;
        var levels = new List<int>();
        hammer.OnHammerLevelChanged += levels.Add;
        level.Preferences.SetInt("HammerLevel", 1);

        hammer.SetHammerPower(1);

        // The new maximum, 34 + 2, counts as soon as the evolution begins, while MineIndex and the
        // model keep the old level until it ends.
        Assert.True(hammer.IsEvolving);
        Assert.Equal(0, hammer.MineIndex);
        Assert.Equal(36f, hammer.MaxHealth);
        level.Host.StepSeconds(0.1);
        Assert.True(hammer.WhiteValue > 0f);

        Assert.True(level.Host.StepUntil(() => !hammer.IsEvolving, 120));

        Assert.Equal([1], levels);
        Assert.Equal(1, hammer.MineIndex);
        Assert.Equal([false, true, false, false], hammer.AttackIndexDisplay.Select(m => m.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_newer_level_change_during_an_evolution_sets_the_final_level()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4);
        var hammer = level.Hammer;

        hammer.SetHammerPower(1);
        level.Host.StepSeconds(0.1);
        // This arrives while the change to level 1 is still playing. The further second after the
        // evolution ends shows that the older change does not come back over level 2 and that no
        // new evolution begins.
        hammer.SetHammerPower(2);

        Assert.True(level.Host.StepUntil(() => !hammer.IsEvolving, 240));
        level.Host.StepSeconds(1);
        Assert.Equal(2, hammer.MineIndex);
        Assert.False(hammer.IsEvolving);
    }

    [Fact]
    public void The_reload_button_kills_every_hammer_of_the_board()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4);
        var alive = new List<bool>();
        level.Hammer.OnAliveStatusChanged += alive.Add;

        level.Board.KillAllHammers();

        // Health and the alive event are checked without stepping a frame, so the kill must take
        // effect within the call and report the death just once.
        Assert.Equal(0f, level.Hammer.CurrentHealth);
        Assert.Equal([false], alive);
    }

    /// <summary>
    /// The replacement controller has a Death state with no events on it, so the burst and the end
    /// of the attempt must come from the hammer's own DeathSeconds. The listener is added before
    /// the key press, to catch the change to InGame that the first slide brings.
    /// </summary>
    [Fact]
    public void A_hammer_whose_death_animation_calls_nothing_still_bursts_and_ends_its_attempt_after_its_death()
    {
        var level = SlideTests.Column(["3", "0", "0", "N"]);
        var hammer = level.Hammer;
        hammer.GetComponent<Animator>()!.Controller = new AnimatorController("Silent")
            .Bool("Alive", true)
            .Layer("Base", layer =>
            {
                layer.State("Idle", 1f, loop: true);
                layer.State("Death", 0.5f);
                layer.FromAnyState("Death").When("Alive", false);
            });
        var states = new List<GameManager.GameState>();
        level.Manager!.OnGameStateChanged += states.Add;

        level.Press(Key.DownArrow);
        level.Host.StepUntil(() => !hammer.Alive, 600);
        // Stops 0.1 seconds short of the death's length, when no state change may have followed
        // InGame; the next 0.3 seconds carry it 0.2 past. By then the old hammer is gone, PreGame
        // and EndGame have come in that order, and the board holds a new hammer.
        level.Host.StepSeconds(hammer.DeathSeconds - 0.1f);
        Assert.Equal([GameManager.GameState.InGame], states);
        level.Host.StepSeconds(0.3f);

        Assert.True(hammer.IsDestroyed);
        Assert.Equal([GameManager.GameState.InGame, GameManager.GameState.PreGame, GameManager.GameState.EndGame], states);
        Assert.NotSame(hammer, level.Hammer);
    }
}
