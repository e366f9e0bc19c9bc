/*
 * Checks how the health bar's two fills and its Healing flag follow a hammer. The constructor
 * attaches the bar to a hammer and lets it settle, so a test starts with both fills at 1. Tests
 * then change the hammer's health and step short intervals on either side of the 0.2 s delay
 * before reading the fills.
 */
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>A bar over a hammer of 34 health, settled on the full bar.</summary>
public sealed class HealthBarTests
{
    private readonly GameHost host = HeadlessHost.Create();
    private readonly HammerTile hammer;
    private readonly HealthBarController bar;
    private readonly Image front;
    private readonly Image trail;
    private readonly Animator look;

    public HealthBarTests()
    {
        hammer = host.CreateObject("Hammer").AddComponent<HammerTile>();
        var barObject = host.CreateObject("Bar");
        bar = barObject.AddComponent<HealthBarController>();
        bar.ForegroundFill = front = host.CreateObject("Front", barObject.Transform).AddComponent<Image>();
        bar.DelayFill = trail = host.CreateObject("Trail", barObject.Transform).AddComponent<Image>();
        bar.Anim = look = barObject.AddComponent<Animator>();
        host.StepFrames(1);
        bar.TrackHammer(hammer);
        // Long enough for the fills to come to rest, so later movement is due to the test's own
        // change in health.
        host.StepSeconds(5);
    }

    private bool Healing => look.GetBool("Healing");

    [Fact]
    public void Damage_drops_the_front_at_once_and_the_trail_follows_after_a_fifth_of_a_second()
    {
        Assert.Equal((1f, 1f, false), (front.FillAmount, trail.FillAmount, Healing));

        // Half of 34 is lost, so the target is 0.5. The front is read without a step and must
        // already be there.
        hammer.IncrementHealth(-17f, false);
        Assert.Equal((0.5f, 1f, false), (front.FillAmount, trail.FillAmount, Healing));

        host.StepSeconds(0.15);
        Assert.Equal(1f, trail.FillAmount);
        // Now 0.3 s after the hit, past the delay: the trail is moving but has not arrived.
        host.StepSeconds(0.15);
        Assert.InRange(trail.FillAmount, 0.5001f, 0.9999f);
        Assert.Equal(0.5f, front.FillAmount);

        host.StepSeconds(5);
        Assert.Equal(0.5f, trail.FillAmount);
    }

    [Fact]
    public void Healing_holds_both_fills_for_a_fifth_of_a_second_then_grows_them_together_until_it_ends()
    {
        hammer.IncrementHealth(-17f, false);
        host.StepSeconds(5);

        // Adds 8.5 / 34 = 0.25 to the settled 0.5, so both fills are to end at 0.75.
        hammer.IncrementHealth(8.5f, false);
        Assert.True(Healing);
        host.StepSeconds(0.15);
        Assert.Equal((0.5f, 0.5f), (front.FillAmount, trail.FillAmount));

        host.StepSeconds(0.15);
        Assert.InRange(front.FillAmount, 0.5001f, 0.7499f);
        Assert.Equal(front.FillAmount, trail.FillAmount);
        Assert.True(Healing);

        host.StepSeconds(5);
        // The flag stays set while the fills grow and is cleared only once they reach the target.
        Assert.Equal((0.75f, 0.75f, false), (front.FillAmount, trail.FillAmount, Healing));
    }

    [Fact]
    public void The_bar_keeps_its_hammer_until_that_hammer_is_gone_even_after_it_stops_following()
    {
        var second = host.CreateObject("Second").AddComponent<HammerTile>();
        host.StepFrames(1);

        bar.RemoveHammerTracking();
        // Has no effect yet: the bar has stopped following the first hammer but still holds it, so
        // damage to either one leaves the front at 1.
        bar.TrackHammer(second);
        second.IncrementHealth(-17f, false);
        hammer.IncrementHealth(-17f, false);
        Assert.Equal(1f, front.FillAmount);

        hammer.SceneObject.Destroy();
        host.StepFrames(1);
        bar.TrackHammer(second);
        // With the first hammer destroyed the bar accepts the second, already at 17 of 34. The
        // target is read because the fills have had no frame to move.
        Assert.Equal(0.5f, bar.TargetHealthFill);
    }
}
