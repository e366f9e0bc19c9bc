/*
 * One animator controller is shared by the tests, each of which drives it on a headless host with
 * a fixed number of frames. Hooks sits on the same object as the animator and records which events
 * reached it and at what clock time. Between them the tests cover event timing, trigger
 * consumption, exit times and starting a state at its end.
 */
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Tests.Platform.Animation;

public sealed class AnimatorTests
{
    private sealed class Hooks : Component
    {
        public List<(string Hook, float Time)> Calls { get; } = [];

        /// <summary>
        /// Has to be set before an event can fire, since both hooks read it without a null check.
        /// </summary>
        public Func<float>? Clock { get; set; }

        public void Explode() => Calls.Add((nameof(Explode), Clock!()));

        /// <summary>
        /// Private on purpose of the check: the event has to find it by name all the same.
        /// </summary>
        private void Flash() => Calls.Add((nameof(Flash), Clock!()));
    }

    /// <summary>
    /// Death has no way out and lasts 1 s, so its normalised event times are also seconds.
    /// </summary>
    private static readonly AnimatorController Hammer = new AnimatorController("Hammer")
        .Bool("Alive", true)
        .Trigger("Bounce")
        .Layer("Base", layer =>
        {
            layer.State("Idle", 1f, loop: true);
            layer.State("Bounce", 0.2f).To("Idle").AfterExitTime();
            layer.State("Death", 1f).Event(0.25f, "Flash").Event(1f, "Explode");
            layer.FromAnyState("Death").When("Alive", false);
            layer.FromAnyState("Bounce").OnTrigger("Bounce");
        });

    [Fact]
    public void Events_fire_at_their_normalised_times_and_call_the_named_hooks_once()
    {
        var host = HeadlessHost.Create();
        var hammer = host.CreateObject("hammer");
        var hooks = hammer.AddComponent<Hooks>();
        hooks.Clock = () => host.Clock.Time;
        var animator = hammer.AddComponent<Animator>();
        animator.Controller = Hammer;
        host.StepFrames(10, 0.01);

        animator.SetBool("Alive", false);
        var deathStarted = host.Clock.Time;
        // Three seconds is three times the length of Death, long enough for a wrongly repeated
        // event to show up in the list.
        host.StepFrames(300, 0.01);

        Assert.Equal(["Flash", "Explode"], hooks.Calls.Select(c => c.Hook));
        // The tolerance is about two frames of 0.01 s, as an event can only fire on a frame.
        Assert.Equal(0.25f, hooks.Calls[0].Time - deathStarted, 0.021f);
        Assert.Equal(1.0f, hooks.Calls[1].Time - deathStarted, 0.021f);
        Assert.Equal("Death", animator.CurrentStateName());
    }

    [Fact]
    public void A_trigger_is_consumed_by_its_transition_and_an_exit_time_leads_back()
    {
        var host = HeadlessHost.Create();
        var animator = host.CreateObject("tile").AddComponent<Animator>();
        animator.Controller = Hammer;
        animator.SetTrigger("Bounce");
        host.StepFrames(1);

        Assert.Equal("Bounce", animator.CurrentStateName());
        Assert.False(animator.IsTriggerSet("Bounce"));
        // Twenty frames outlast the 0.2 s Bounce, so its exit time has passed.
        host.StepFrames(20);
        Assert.Equal("Idle", animator.CurrentStateName());
    }

    [Fact]
    public void Playing_a_state_at_its_end_shows_it_without_replaying_its_events()
    {
        var host = HeadlessHost.Create();
        var door = host.CreateObject("door");
        var hooks = door.AddComponent<Hooks>();
        hooks.Clock = () => host.Clock.Time;
        var animator = door.AddComponent<Animator>();
        animator.Controller = Hammer;
        animator.SetBool("Alive", false);

        // Explode sits at 1 too, exactly where the state is entered, and must still stay silent.
        // Alive is already false, so the any-state rule into Death holds as well and must not
        // restart it.
        animator.Play("Death", 0, 1f);
        host.StepFrames(5);

        Assert.Empty(hooks.Calls);
        Assert.Equal(1f, animator.CurrentNormalizedTime());
    }
}
