/*
 * Plays the game's animator controllers on a bare object in a headless host and checks the states
 * they reach and the events they fire. Play builds the object with its pose rig, a recorder for
 * the events and the animator; a test then sets parameters and steps the host, since nothing moves
 * without stepping. Times are chosen to fall before, between or after the events of a clip, so
 * changing a clip's length can break a test without any state being wrong.
 */
using Orebound.Content.Animation;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Tests.Content.Animation;

public sealed class AnimatorControllerTests
{
    /// <summary>
    /// Records animation events in the order they arrive. Nothing here calls the private methods
    /// directly: the animator finds them by name on its own object, so their names must match those
    /// in the clips.
    /// </summary>
    private sealed class Hooks : Component
    {
        public List<string> Calls { get; } = [];

        private void Woosh() => Calls.Add(nameof(Woosh));

        private void LerpToWhite() => Calls.Add(nameof(LerpToWhite));

        private void ExplodeGold() => Calls.Add(nameof(ExplodeGold));

        private void OnEvolveCompleted() => Calls.Add(nameof(OnEvolveCompleted));

        private void Explode() => Calls.Add(nameof(Explode));

        private void OnAnimationCompleted() => Calls.Add(nameof(OnAnimationCompleted));
    }

    /// <summary>
    /// Sets up a new host and object on every call, so two animators in one test do not share time.
    /// The rig and the recorder are in place before the controller is assigned, ready for its first
    /// frame.
    /// </summary>
    private static (GameHost Host, Animator Animator, Hooks Hooks) Play(AnimatorController controller)
    {
        var host = HeadlessHost.Create();
        var target = host.CreateObject(controller.Name);
        PoseRig.Create(target);
        var hooks = target.AddComponent<Hooks>();
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        return (host, animator, hooks);
    }

    [Fact]
    public void The_hammer_whooshes_in_evolves_through_both_events_and_dies_into_its_explosion()
    {
        var (host, animator, hooks) = Play(HammerAnimations.Hammer);
        host.StepSeconds(1);
        // One second covers the whole spawn: its single event has fired and the hammer has come to
        // idle.
        Assert.Equal(["Woosh"], hooks.Calls);
        Assert.Equal(HammerAnimations.Idle, animator.CurrentStateName());

        animator.SetTrigger(HammerAnimations.Evolve);
        host.StepSeconds(2);
        Assert.Equal(["Woosh", "LerpToWhite", "ExplodeGold", "OnEvolveCompleted"], hooks.Calls);
        Assert.Equal(HammerAnimations.Idle, animator.CurrentStateName());

        animator.SetBool(HammerAnimations.Alive, false);
        host.StepSeconds(2);
        Assert.Equal("Explode", hooks.Calls[^1]);
        // The death clip must fire its event once and not again while the state is held.
        Assert.Single(hooks.Calls, "Explode");
        Assert.Equal(HammerAnimations.Death, animator.CurrentStateName());

        // Death is final: a trigger that would start an evolution from idle changes nothing here.
        animator.SetTrigger(HammerAnimations.Evolve);
        host.StepSeconds(2);
        Assert.Equal(HammerAnimations.Death, animator.CurrentStateName());
    }

    [Fact]
    public void A_second_evolution_during_the_first_starts_over_and_fires_its_events_again()
    {
        var (host, animator, hooks) = Play(HammerAnimations.Hammer);
        host.StepSeconds(1);
        animator.SetTrigger(HammerAnimations.Evolve);
        // Stops after the first two evolution events but before the last, so the second trigger
        // arrives in mid-clip.
        host.StepSeconds(1.2);
        Assert.Equal(["Woosh", "LerpToWhite", "ExplodeGold"], hooks.Calls);

        animator.SetTrigger(HammerAnimations.Evolve);
        host.StepSeconds(2);

        // The interrupted evolution never completes: its first two events come twice, the
        // completion once.
        Assert.Equal(["Woosh", "LerpToWhite", "ExplodeGold", "LerpToWhite", "ExplodeGold", "OnEvolveCompleted"], hooks.Calls);
    }

    [Fact]
    public void The_hammer_dies_from_any_state_and_shows_its_spawn_ended_without_whooshing_again()
    {
        var (host, animator, hooks) = Play(HammerAnimations.Hammer);
        host.StepSeconds(1);
        // Starts the spawn at normalized time 1, its end, so the event on the way is skipped and
        // idle follows within two frames.
        animator.Play(HammerAnimations.Spawn, 0, 1f);
        host.StepFrames(2);
        Assert.Equal(HammerAnimations.Idle, animator.CurrentStateName());
        Assert.Single(hooks.Calls, "Woosh");

        animator.SetTrigger(HammerAnimations.Evolve);
        host.StepSeconds(0.3);
        // Dying 0.3 seconds into the evolution cuts it off, so its completion must never arrive.
        animator.SetBool(HammerAnimations.Alive, false);
        host.StepSeconds(1.5);

        Assert.Equal("Explode", hooks.Calls[^1]);
        Assert.DoesNotContain("OnEvolveCompleted", hooks.Calls);
    }

    [Fact]
    public void The_money_text_hands_itself_back_at_the_end_of_every_play()
    {
        var (host, animator, hooks) = Play(MoneyTextAnimations.MoneyText);
        // Half a second is still inside the clip and one and a half is past its end, so the event
        // belongs to the end and not the start.
        host.StepSeconds(0.5);
        Assert.Empty(hooks.Calls);
        host.StepSeconds(1);
        Assert.Equal(["OnAnimationCompleted"], hooks.Calls);

        // Playing the state again from time 0 must fire the end event a second time, as a reused
        // text needs.
        animator.Play(MoneyTextAnimations.Rise, 0, 0f);
        host.StepSeconds(1.5);

        Assert.Equal(["OnAnimationCompleted", "OnAnimationCompleted"], hooks.Calls);
    }

    /// <summary>
    /// Each row gives a controller name, the parameter to set, the state one frame later and the
    /// state after another second and a half. A bool holds its state, while a trigger passes
    /// through to a resting or spent one; the seller goes through an opening state first.
    /// </summary>
    public static TheoryData<string, Action<Animator>, string, string> Reactions => new()
    {
        { "Tile", a => a.SetBool(TileAnimations.Moving, true), TileAnimations.Moving, TileAnimations.Moving },
        { "Tile", a => a.SetTrigger(TileAnimations.Bounce), TileAnimations.Bounce, "Rest" },
        { "Hammer", a => a.SetBool(TileAnimations.Moving, true), TileAnimations.Moving, TileAnimations.Moving },
        { "Door", a => a.SetBool(DoorAnimations.Active, true), DoorAnimations.Active, DoorAnimations.Active },
        { "KeyIndicator", a => a.SetBool(DoorAnimations.Active, true), DoorAnimations.Active, DoorAnimations.Active },
        { "Seller", a => a.SetBool(SellerAnimations.Open, true), "Opening", SellerAnimations.Open },
        { "Powerup", a => a.SetTrigger(PickupAnimations.Activate), PickupAnimations.Activate, "Spent" },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Each_parameter_the_game_sets_moves_its_animator_to_the_state_that_shows_it(string controller, Action<Animator> set, string during, string after)
    {
        var (host, animator, _) = Play(Controllers[controller]);
        // Lets any opening animation finish, so the parameter acts on a settled animator.
        host.StepSeconds(1);

        set(animator);
        host.StepFrames(1);
        // Reads the last layer, which is layer 0 when the controller has only one.
        Assert.Equal(during, animator.CurrentStateName(animator.Controller!.Layers.Count - 1));
        host.StepSeconds(1.5);

        Assert.Equal(after, animator.CurrentStateName(animator.Controller!.Layers.Count - 1));
    }

    [Fact]
    public void A_slide_stretches_then_the_bounce_squashes_and_settles_back_to_rest()
    {
        var (host, animator, _) = Play(TileAnimations.Tile);
        var squash = PoseRig.SquashOf(animator)!;
        animator.SetBool(TileAnimations.Moving, true);
        host.StepFrames(5);
        // While moving, the rig is stretched above its normal height of 1; the bounce below must
        // take it under 1 before it settles.
        Assert.True(squash.LocalScale.Y > 1.05f);

        animator.SetTrigger(TileAnimations.Bounce);
        // Both parameters change before the next frame, so the animator meets the end of the slide
        // and the bounce together.
        animator.SetBool(TileAnimations.Moving, false);
        host.StepSeconds(0.05);
        Assert.True(squash.LocalScale.Y < 0.95f);
        host.StepSeconds(0.5);

        Assert.Equal("Rest", animator.CurrentStateName());
        Assert.Equal(1f, squash.LocalScale.Y, 4);
    }

    [Fact]
    public void The_door_and_seller_close_again_when_their_bool_falls()
    {
        var (host, door, _) = Play(DoorAnimations.Door);
        // Jumps to the end of the open state, which is readable at once without a step.
        door.Play(DoorAnimations.Active, 0, 1f);
        Assert.Equal(1f, door.CurrentNormalizedTime());
        door.SetBool(DoorAnimations.Active, false);
        host.StepFrames(2);
        Assert.Equal(DoorAnimations.Closed, door.CurrentStateName());

        // The seller lives in its own host, and stepping the door's would not move it.
        var (sellerHost, seller, _) = Play(SellerAnimations.Seller);
        seller.SetBool(SellerAnimations.Open, true);
        sellerHost.StepSeconds(1);
        seller.SetBool(SellerAnimations.Open, false);
        sellerHost.StepSeconds(1);
        Assert.Equal("Closed", seller.CurrentStateName());
    }

    /// <summary>
    /// The keys must match the names in the rows above; a name without an entry throws when its row
    /// runs.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, AnimatorController> Controllers = new Dictionary<string, AnimatorController>
    {
        ["Tile"] = TileAnimations.Tile,
        ["Hammer"] = HammerAnimations.Hammer,
        ["Door"] = DoorAnimations.Door,
        ["KeyIndicator"] = DoorAnimations.KeyIndicator,
        ["Seller"] = SellerAnimations.Seller,
        ["Powerup"] = PickupAnimations.Powerup,
    };
}
