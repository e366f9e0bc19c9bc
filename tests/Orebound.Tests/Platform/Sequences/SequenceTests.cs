/*
 * Tests sequences, the async methods a component starts with StartSequence, together with the
 * tweens that share their clock. Each test builds a headless host and steps it by frames or
 * seconds, so waits end at known points. Covered are game time against real time, the order of
 * resumption within a frame, the end of a sequence with its owner, the logging of faults, and
 * awaiting signals and nested tasks.
 */
using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Sequences;

namespace Orebound.Tests.Platform.Sequences;

public sealed class SequenceTests
{
    /// <summary>
    /// Empty, because a sequence only needs some component to own it.
    /// </summary>
    private sealed class Owner : Component;

    [Fact]
    public void Game_time_waits_stop_at_time_scale_zero_while_real_time_waits_and_tweens_go_on()
    {
        var host = HeadlessHost.Create();
        var owner = host.CreateObject("owner").AddComponent<Owner>();
        var gameDone = false;
        var realDone = false;
        owner.StartSequence(async () =>
        {
            await owner.WaitSeconds(0.5f);
            gameDone = true;
        });
        owner.StartSequence(async () =>
        {
            await owner.WaitRealMilliseconds(500);
            realDone = true;
        });
        var realTween = host.Tweens.Move(owner.Transform, new Vector3(1, 0, 0), 0.5f).SetUpdate(realTime: true);
        var gameTween = host.Tweens.Move(host.CreateObject("other").Transform, new Vector3(1, 0, 0), 0.5f);
        // Set after everything has started, so the waits and tweens already running must feel the
        // change.
        host.Clock.TimeScale = 0;

        host.StepSeconds(1.0);

        Assert.True(realDone);
        Assert.True(realTween.IsComplete);
        Assert.False(gameDone);
        Assert.True(gameTween.IsActive);

        host.Clock.TimeScale = 1;
        // No game time passed during the stopped second, so the game wait and tween still need
        // their full 0.5 seconds; the extra 0.05 leaves room for whole frames.
        host.StepSeconds(0.55);
        Assert.True(gameDone);
        Assert.True(gameTween.IsComplete);
    }

    [Fact]
    public void A_sequence_resumes_next_frame_and_at_end_of_frame_in_order()
    {
        var host = HeadlessHost.Create();
        var owner = host.CreateObject("owner").AddComponent<Owner>();
        var journal = new List<string>();
        owner.StartSequence(async () =>
        {
            journal.Add($"begin {host.Clock.FrameCount}");
            await owner.NextFrame();
            journal.Add($"next {host.Clock.FrameCount}");
            await owner.EndOfFrame();
            journal.Add($"end {host.Clock.FrameCount}");
            await owner.NextFrame();
            journal.Add($"next {host.Clock.FrameCount}");
        });

        host.StepFrames(3);

        // "begin 0" shows that a sequence runs up to its first await inside StartSequence, before
        // any step. The end of frame comes within the same frame 1, and the next frame after it is
        // 2.
        Assert.Equal(["begin 0", "next 1", "end 1", "next 2"], journal);
    }

    [Fact]
    public void A_sequence_whose_owner_is_destroyed_never_resumes_and_a_fault_is_logged_with_the_owner()
    {
        var host = HeadlessHost.Create();
        var doomed = host.CreateObject("doomed").AddComponent<Owner>();
        var faulty = host.CreateObject("Faulty Owner").AddComponent<Owner>();
        var resumed = false;
        doomed.StartSequence(async () =>
        {
            await doomed.WaitSeconds(0.1f);
            resumed = true;
        });
        faulty.StartSequence(async () =>
        {
            await faulty.NextFrame();
            throw new InvalidOperationException("bad sequence");
        });
        // Destroyed while its 0.1 second wait is pending; the half second stepped below would
        // otherwise have resumed it.
        doomed.SceneObject.Destroy();

        host.StepSeconds(0.5);

        Assert.False(resumed);
        Assert.Equal(1, host.Log.ErrorCount);
        // Single also proves that the destroyed owner's sequence ended without a log line.
        Assert.StartsWith("Exception in Faulty Owner (sequence): InvalidOperationException: bad sequence", host.Log.Entries.Single().Text);
    }

    [Fact]
    public void Awaiting_a_completion_signal_returns_its_value_and_an_awaited_sequence_stays_on_the_main_thread()
    {
        var host = HeadlessHost.Create();
        var owner = host.CreateObject("owner").AddComponent<Owner>();
        var signal = new CompletionSignal<int>();
        var thread = Environment.CurrentManagedThreadId;
        var results = new List<(int Value, int Thread)>();

        // A plain async method, not started as a sequence itself, so the thread check covers its
        // continuations too.
        async Task<int> Inner()
        {
            var value = await signal;
            await owner.NextFrame();
            return value * 2;
        }

        owner.StartSequence(async () =>
        {
            var doubled = await Inner();
            results.Add((doubled, Environment.CurrentManagedThreadId));
        });
        host.StepFrames(2);
        Assert.Empty(results);

        signal.Set(21);
        // Only the first value counts: the result is 21 * 2 = 42, not 198.
        signal.Set(99);
        host.StepFrames(3);

        Assert.Equal([(42, thread)], results);
    }
}
