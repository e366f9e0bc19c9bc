/*
 * A looping animation is left alone on a headless host until the host's idle timer lets it rest,
 * and is then woken again. Breather builds the same small scene for the tests that run frames: one
 * animator and a scripted input. QuietSeconds grows while nothing moves and no input comes, and
 * resting begins once it reaches IdleSeconds, so most step lengths are given relative to that
 * constant.
 */
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;

namespace Orebound.Tests.Platform.Host;

public sealed class AmbientRestTests
{
    /// <summary>A breathing look: its scale follows a sine, at rest (scale 1) every half cycle.</summary>
    private static readonly AnimatorController Breathing = new AnimatorController("Breathing")
        .Trigger("Pop")
        .Layer("Base", layer =>
        {
            // The scale swings between 0.9 and 1.1 over 1.6 s and passes 1 at t = 0 and t = 0.5,
            // which is where the loop may stop unnoticed.
            layer.State("Breathe", 1.6f, loop: true).Ambient(0.5f)
                .WithPose((a, t) => a.Transform.LocalScale = Vector3.One * (1f + 0.1f * MathF.Sin(t * MathF.Tau)))
                .To("Pop").OnTrigger("Pop");
            layer.State("Pop", 3f).To("Breathe").AfterExitTime();
        });

    private static (GameHost Host, ScriptedInput Input, Animator Animator) Breather()
    {
        var input = new ScriptedInput();
        var host = HeadlessHost.Create(input);
        var animator = host.CreateObject("breather").AddComponent<Animator>();
        animator.Controller = Breathing;
        return (host, input, animator);
    }

    [Fact]
    public void Left_alone_the_loop_eases_to_its_rest_pose_without_a_jump_and_holds_it()
    {
        var (host, _, animator) = Breather();
        host.StepSeconds(AmbientRest.IdleSeconds - 0.5);
        Assert.False(host.AmbientRest.IsResting);

        var scales = new List<float>();
        // These 120 frames are two seconds: half a second up to the idle limit, and the remainder
        // for the loop to reach its rest pose.
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step(HeadlessHost.DefaultFrameSeconds);
            scales.Add(animator.Transform.LocalScale.X);
        }

        Assert.True(host.AmbientRest.IsResting);
        Assert.True(animator.IsAmbientSettled);
        Assert.Equal(1f, scales[^1], 1e-5f);
        // Exact equality over the last 20 frames shows a held pose, not one still creeping towards
        // its end.
        Assert.All(scales.Skip(scales.Count - 20), s => Assert.Equal(scales[^1], s));
        // Never faster than the loop's own swing, which moves the scale at most 0.1 x tau / 1.6 s a second.
        var fastest = scales.Zip(scales.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // At full swing the loop moves about 0.0065 a frame (0.1 x tau / 1.6 / 60). The limit is
        // 1.6 times that, about 0.0105, which leaves room for the easing but not for a jump.
        Assert.True(fastest <= 0.1f * MathF.Tau / 1.6f / 60f * 1.6f, $"a step of {fastest}");
    }

    public static TheoryData<string> Inputs => ["key", "mouse move", "mouse button", "touch", "pad button", "stick"];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Any_input_wakes_the_loop_in_the_frame_it_is_read(string kind)
    {
        var (host, input, animator) = Breather();
        host.StepSeconds(AmbientRest.IdleSeconds + 2);
        Assert.True(animator.IsAmbientSettled);
        var rested = animator.CurrentNormalizedTime();

        switch (kind)
        {
            case "key": input.PressKey(Key.H); break;
            case "mouse move": input.MoveMouse(new Vector2(5, 5)); break;
            case "mouse button": input.SetMouseButton(true); break;
            case "touch": input.SetTouch(new Touch(TouchPhase.Began, new Vector2(3, 3))); break;
            case "pad button": input.PressPadButton(PadButton.FaceDown); break;
            default: input.SetStick(new Vector2(0.8f, 0f)); break;
        }
        // The input is set before the step, so this one frame both reads it and has to move the
        // loop.
        host.Step(HeadlessHost.DefaultFrameSeconds);

        Assert.False(host.AmbientRest.IsResting);
        // One frame is 1/60 s of a 1.6 s loop, about 0.0104 of a cycle, so the loop goes on from
        // where it rested instead of starting over.
        Assert.Equal(rested + 1f / 60f / 1.6f, animator.CurrentNormalizedTime(), 1e-4f);
    }

    [Fact]
    public void Motion_in_play_keeps_the_loop_awake_and_the_quiet_counts_from_its_end()
    {
        var (host, _, animator) = Breather();
        var mover = host.CreateObject("mover");
        host.Tweens.Move(mover.Transform, Vector3.One, 10f);
        // The tween ends at 10 s, which leaves about half a second of quiet.
        host.StepSeconds(10.5);
        Assert.False(host.AmbientRest.IsResting);
        Assert.InRange(host.AmbientRest.QuietSeconds, 0.01f, 1f);

        // A one-off animation playing (the pop lasts three seconds) is motion too.
        animator.SetTrigger("Pop");
        host.StepSeconds(AmbientRest.IdleSeconds - 1);
        Assert.False(host.AmbientRest.IsResting);
        // The pop takes 3 s of the IdleSeconds - 1 stepped, and only the remainder is quiet. Had
        // it not counted as motion, the quiet would have run on to about IdleSeconds - 0.5, above
        // this range.
        Assert.InRange(host.AmbientRest.QuietSeconds, 3.5f, 4.5f);

        host.Step(HeadlessHost.DefaultFrameSeconds);
        // Stir between two steps has to hold the count at zero through the next frame.
        host.AmbientRest.Stir();
        host.Step(HeadlessHost.DefaultFrameSeconds);
        Assert.Equal(0f, host.AmbientRest.QuietSeconds);
    }

    [Fact]
    public void Only_a_timed_looping_state_can_be_ambient()
    {
        var layer = new AnimatorLayer("Base");
        Assert.Throws<InvalidOperationException>(() => layer.State("Pop", 1f).Ambient());
        // Looping alone is not enough: a rest interval of zero is refused too.
        Assert.Throws<InvalidOperationException>(() => layer.State("Spin", 1f, loop: true).Ambient(0f));
    }
}
