/*
 * Runs tweens on a headless host and checks where they end, when they report completion and what
 * happens if they are cut short. Time passes only through StepFrames, so durations turn into exact
 * frame counts and no test waits on a real clock. Tweens are started from host.Tweens, configured
 * by chained calls and then observed through their callbacks, their state and the transforms they
 * move. The last two tests call the easing functions directly, without a host.
 */
using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Tweens;

namespace Orebound.Tests.Platform.Tweens;

public sealed class TweenTests
{
    [Fact]
    public void A_speed_based_move_of_3_24_units_at_15_per_second_takes_0_216_seconds_and_completes_once()
    {
        var host = HeadlessHost.Create();
        var hammer = host.CreateObject("hammer");
        var completions = 0;
        var startTime = host.Clock.Time;
        var completedAt = -1f;
        // With SetSpeedBased the last argument is a speed rather than a duration: 3.24 units at 15
        // per second take 0.216 seconds.
        host.Tweens.Move(hammer.Transform, new Vector3(0, -3.24f, 0), 15f).SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                completions++;
                completedAt = host.Clock.Time;
            });

        // Steps of 1 ms keep the measured end within about a frame of the true one, which the
        // tolerance of 0.0015 allows. The 0.4 seconds run well past the end, so a second
        // completion would be counted.
        host.StepFrames(400, 0.001);

        Assert.Equal(1, completions);
        Assert.Equal(0.216f, completedAt - startTime, 0.0015f);
        Assert.Equal(new Vector3(0, -3.24f, 0), hammer.Transform.Position);
    }

    [Fact]
    public void Kill_leaves_the_target_where_it_is_and_complete_jumps_to_the_end_with_completion()
    {
        var host = HeadlessHost.Create();
        var killed = host.CreateObject("killed");
        var completed = host.CreateObject("completed");
        var raised = new List<string>();
        var a = host.Tweens.Move(killed.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => raised.Add("killed"));
        var b = host.Tweens.Move(completed.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => raised.Add("completed"));
        // Thirty default frames are half a second, which brings a linear move of 10 units in 1
        // second to 5.
        host.StepFrames(30);

        a.Kill();
        b.Complete();
        // Another full second shows that the killed tween no longer moves its target and that the
        // finished one does not raise its completion again.
        host.StepFrames(60);

        Assert.Equal(["completed"], raised);
        Assert.Equal(5f, killed.Transform.Position.X, 0.01f);
        Assert.Equal(10f, completed.Transform.Position.X);
        Assert.False(a.IsActive);
        Assert.False(a.IsComplete);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_never_completes_and_an_await_of_it_still_resumes_its_caller()
    {
        var host = HeadlessHost.Create();
        var block = host.CreateObject("block");
        var watcher = host.CreateObject("watcher");
        var completed = false;
        var awaited = false;
        var tween = host.Tweens.Scale(block.Transform, 2f, 0.2f).OnComplete(() => completed = true);
        // The awaiting code runs as a sequence of the host, so it resumes while frames are
        // stepped.
        host.Sequences.Start(async () =>
        {
            await tween;
            awaited = true;
        }, null);
        // Two frames let the await begin while the 0.2 second tween is still far from its end.
        host.StepFrames(2);

        block.Destroy();
        host.StepFrames(30);

        // The await resumes although OnComplete never ran, so code after an await cannot take it
        // as proof that the tween finished.
        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.True(awaited);
        Assert.Equal(0, host.Tweens.RunningCount);
        Assert.True(watcher.IsPresent());
    }

    [Fact]
    public void Kill_all_with_completion_keeps_a_tween_that_a_completion_started()
    {
        var host = HeadlessHost.Create();
        var door = host.CreateObject("door");
        Tween? follower = null;
        // The completion starts a new tween while KillAll is still at work. KillAll must not sweep
        // up that newcomer, nor break because the set of tweens grew under it.
        host.Tweens.Move(door.Transform, new Vector3(1, 0, 0), 1f)
            .OnComplete(() => follower = host.Tweens.Scale(door.Transform, 2f, 0.5f));

        host.Tweens.KillAll(complete: true);
        // One second is enough for the follower's 0.5 seconds only if it is still running after
        // KillAll.
        host.StepFrames(60);

        Assert.NotNull(follower);
        Assert.True(follower.IsComplete);
        Assert.Equal(new Vector3(2f), door.Transform.LocalScale);
    }

    [Fact]
    public void A_punch_and_a_jump_end_where_they_should()
    {
        var host = HeadlessHost.Create();
        var punched = host.CreateObject("punched");
        punched.Transform.Position = new Vector3(1, 1, 0);
        var jumper = host.CreateObject("jumper");
        var highest = 0f;
        host.Tweens.Punch(punched.Transform, new Vector3(0, 0.25f, 0), 0.2f, vibrato: 10, elasticity: 0f);
        host.Tweens.Jump(jumper.Transform, new Vector3(4, 0, 0), height: 3f, count: 1, duration: 0.5f).SetEase(Ease.Linear);
        var lowestPunch = 1f;
        // Frames are stepped one at a time because the extremes occur only on the way; the end
        // positions would not show them.
        for (var i = 0; i < 60; i++)
        {
            host.StepFrames(1);
            highest = MathF.Max(highest, jumper.Transform.Position.Y);
            lowestPunch = MathF.Min(lowestPunch, punched.Transform.Position.Y);
        }

        Assert.Equal(new Vector3(1, 1, 0), punched.Transform.Position);
        Assert.True(lowestPunch >= 1f - 1e-5f, "an elasticity of 0 never swings back past the start");
        Assert.Equal(new Vector3(4, 0, 0), jumper.Transform.Position);
        // The jump peaks halfway, at 0.25 seconds, and is seen only at whole frames, so the
        // highest sample may fall a little short of 3 but must not exceed it.
        Assert.InRange(highest, 2.9f, 3.0f);
    }

    /// <summary>
    /// InQuad is t squared, so 0.5 gives 0.25, and OutQuad mirrors it to 0.75. The usual InExpo
    /// formula, 2 to the power 10(t - 1), gives about 0.001 at 0, which is outside the tolerance,
    /// so that end has to be pinned to 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InExpo, 0f, 0f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    public void Easing_curves_hit_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 0.0001f);

    [Fact]
    public void Every_easing_curve_starts_at_0_and_ends_at_1()
    {
        // Walking the enum itself means a newly added ease is tested without touching this code.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 0.0001f);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 0.0001f);
        }
    }
}
