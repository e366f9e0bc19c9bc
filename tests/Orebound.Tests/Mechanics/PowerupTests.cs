/*
 * Checks the two power-ups that act when a hammer stops against them: one restores health, the
 * other sends explosions outwards ring by ring. The health tests set the hammer to a known value
 * and compare it after the trigger. The explosion test plants a marker component in the explosion
 * template, then reads the number of markers and their creation times to reconstruct the spread.
 */
using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Tests.Board;

namespace Orebound.Tests.Mechanics;

public sealed class PowerupTests
{
    /// <summary>
    /// Stamps the host's real time when an explosion copy awakes, so copies made in the same frame
    /// carry equal stamps.
    /// </summary>
    private sealed class ExplosionMark : Component
    {
        public float RealTime { get; private set; }

        protected internal override void Awake() => RealTime = Host.Clock.RealTime;
    }

    /// <summary>
    /// Hammer level 3 gives a maximum of 40, and the power-up restores half of it: 10 + 20 = 30,
    /// while 35 + 20 is cut to 40.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f)]
    [InlineData(35f, 40f)]
    public void The_health_power_up_restores_its_share_of_the_maximum_up_to_the_maximum(float health, float healed)
    {
        var level = BoardFixture.Create(3, 2, "4", start: 4, stored: p => p.SetInt("HammerLevel", 3));
        var hammer = level.Hammer;
        hammer.IncrementHealth(health - hammer.MaxHealth, false);

        level.TileAt<HealthPowerup>(0)!.TriggerThis(hammer);

        Assert.Equal(40f, hammer.MaxHealth);
        Assert.Equal(healed, hammer.CurrentHealth);
    }

    [Fact]
    public void A_hammer_stopping_at_a_power_up_triggers_it_once_and_it_keeps_stopping_hammers()
    {
        var level = SlideTests.Column(["4", "N", "N"]);
        var display = level.Host.CreateObject("Symbol");
        var powerup = level.TileAt<HealthPowerup>(0)!;
        powerup.PowerupDisplayObject = display;
        level.Hammer.IncrementHealth(-10f, false);

        level.Slide(Key.DownArrow);
        Assert.Equal(2, level.CellOf(level.Hammer));
        Assert.Equal(level.Hammer.MaxHealth, level.Hammer.CurrentHealth);
        Assert.False(display.ActiveSelf);

        level.Hammer.IncrementHealth(-20f, false);
        level.Slide(Key.DownArrow);
        // The power-up is spent but still blocks the way; a second refill would have brought the
        // hammer back to its maximum.
        Assert.Equal(level.Hammer.MaxHealth - 20f, level.Hammer.CurrentHealth);
        Assert.Same(powerup, level.TileAt<HealthPowerup>(0));
    }

    [Fact]
    public void The_explosion_grows_one_cell_a_ring_mining_any_plain_block_and_leaving_everything_else()
    {
        // Column 0 from the bottom: the explosion power-up, the hammer's stop, two empty cells, the start.
        var layout = string.Join('|',
            "5", "N", "2", "X", "K",
            "N", "0", "N", "N", "N",
            "N", "N", "N", "N", "N",
            "N", "N", "N", "N", "N",
            "N", "N", "N", "N", "N");
        var level = BoardFixture.Create(5, 5, layout, start: 20);
        var marks = new List<ExplosionMark>();
        var powerup = level.TileAt<ExplodePowerup>(0)!;
        // The template's delegate runs for each copy, which is how marks collects one entry per
        // explosion.
        powerup.TileExploder = new Template("Boom", o => marks.Add(o.AddComponent<ExplosionMark>()));
        var strong = level.TileAt<MineableTile>(2)!;
        var aside = level.TileAt<MineableTile>(6)!;

        level.Press(Key.DownArrow);
        // The fine 0.005 second step keeps the measured delay accurate to about two steps, which
        // the 0.011 tolerance below allows for.
        level.Host.StepUntil(() => marks.Count > 0, 600, 0.005);
        var triggered = marks[0].RealTime;
        level.Host.StepUntil(() => strong.IsDestroyed, 600, 0.005);
        var minedAfter = level.Host.Clock.RealTime - triggered;
        level.Host.StepSeconds(1, 0.005);

        Assert.Equal(0.3f, minedAfter, 0.011f);
        Assert.Equal(4, marks.Count(m => m.RealTime == triggered));
        // Four marks appear at the trigger, then two in each of four rings, making 12.
        Assert.Equal(4 + 2 + 2 + 2 + 2, marks.Count);
        // Cell 6 lies diagonally from the power-up, off the row and column that the rings follow.
        Assert.False(aside.IsDestroyed);
        Assert.NotNull(level.TileAt<BlockerTile>(3));
        Assert.NotNull(level.TileAt<CollectableKey>(4));
        Assert.Same(powerup, level.TileAt<ExplodePowerup>(0));
        Assert.True(level.Hammer.Alive);
        Assert.Equal(34f, level.Hammer.CurrentHealth);
    }
}
