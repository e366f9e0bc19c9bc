/*
 * Queues the continuations of awaited sequences and runs them when ResumeFrameWaits or
 * ResumeEndOfFrame is called. Start runs a sequence up to its first pending await; a FrameWait
 * then hands its continuation to Schedule, and a task awaited under the scheduler's context comes
 * back through Post. Both resume methods move due entries into the shared resumeBuffer, which
 * ResumeBuffered runs before CollectFinished looks through the running tasks for faults.
 */
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Sequences;

/// <summary>
/// Resumes timed sequences on the main thread at their points of the frame. A sequence whose owner has
/// been destroyed is dropped; one that faults is logged with its owner's name.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly GameHost host;
    private readonly List<Waiting> frameWaits = [];
    private readonly List<Waiting> endOfFrameWaits = [];
    private readonly List<Waiting> timedWaits = [];
    private readonly List<Waiting> resumeBuffer = [];
    private readonly List<Running> running = [];
    private readonly HostSynchronizationContext context;

    internal SequenceScheduler(GameHost host)
    {
        this.host = host;
        context = new HostSynchronizationContext(this);
    }

    /// <summary>
    /// Entries whose owner is destroyed still count until they fall due and are dropped.
    /// </summary>
    public int WaitingCount => frameWaits.Count + endOfFrameWaits.Count + timedWaits.Count;

    /// <summary>Awaitable that resumes after the next frame's updates, for code with no owning component.</summary>
    public FrameWait NextFrame(Component? owner = null) => new(this, owner, WaitKind.NextFrame, 0);

    public FrameWait WaitSeconds(float seconds, Component? owner = null) => new(this, owner, WaitKind.GameSeconds, seconds);

    public FrameWait WaitRealMilliseconds(int milliseconds, Component? owner = null) =>
        new(this, owner, WaitKind.RealSeconds, milliseconds / 1000.0);

    public FrameWait EndOfFrame(Component? owner = null) => new(this, owner, WaitKind.EndOfFrame, 0);

    /// <summary>Starts a sequence and does not wait for it; its fault, if any, is logged.</summary>
    public void Start(Func<Task> sequence, Component? owner)
    {
        Task task;
        var previous = SynchronizationContext.Current;
        // Awaits inside the sequence capture this context, which brings their continuations back
        // through Post; the finally restores the caller's context even when the sequence throws.
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            task = sequence();
        }
        catch (Exception ex)
        {
            host.ReportFault(owner?.SceneObject.Name ?? "sequence", "sequence", ex);
            return;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        Observe(task, owner);
    }

    internal void Observe(Task task, Component? owner)
    {
        if (task.IsCompleted)
        {
            ReportIfFaulted(task, owner);
            return;
        }
        running.Add(new Running(task, owner));
    }

    /// <summary>
    /// The due time is reckoned when the wait is awaited, not when it is created: 1.5 game seconds
    /// awaited at 12.0 are due at 13.5.
    /// </summary>
    internal void Schedule(WaitKind kind, double seconds, Component? owner, Action continuation)
    {
        switch (kind)
        {
            case WaitKind.NextFrame:
                frameWaits.Add(new Waiting(continuation, owner, 0, host.Clock.FrameCount));
                break;
            case WaitKind.EndOfFrame:
                endOfFrameWaits.Add(new Waiting(continuation, owner, 0, host.Clock.FrameCount));
                break;
            case WaitKind.GameSeconds:
                timedWaits.Add(new Waiting(continuation, owner, host.Clock.GameTimeExact + seconds, -1, RealTime: false));
                break;
            default:
                timedWaits.Add(new Waiting(continuation, owner, host.Clock.RealTimeExact + seconds, -1, RealTime: true));
                break;
        }
    }

    /// <summary>Resumes the sequences waiting for a frame and those whose time has come.</summary>
    internal void ResumeFrameWaits()
    {
        var frame = host.Clock.FrameCount;
        resumeBuffer.Clear();
        for (var i = 0; i < frameWaits.Count; i++)
        {
            // Strictly less, so a wait made in frame 10 is passed over for the rest of frame 10
            // and resumes in frame 11.
            if (frameWaits[i].Frame < frame)
            {
                resumeBuffer.Add(frameWaits[i]);
                frameWaits.RemoveAt(i--);
            }
        }
        for (var i = 0; i < timedWaits.Count; i++)
        {
            var wait = timedWaits[i];
            var now = wait.RealTime ? host.Clock.RealTimeExact : host.Clock.GameTimeExact;
            // The tolerance absorbs rounding in the sum: a real wait of 200 ms begun at 0.1 is due
            // at 0.30000000000000004, and a clock reading 0.3 still meets it.
            if (now >= wait.Due - 1e-9)
            {
                resumeBuffer.Add(wait);
                timedWaits.RemoveAt(i--);
            }
        }
        ResumeBuffered();
    }

    internal void ResumeEndOfFrame()
    {
        resumeBuffer.Clear();
        // Copied and cleared before anything resumes, so a sequence that awaits the end of the
        // frame again waits for the next call.
        resumeBuffer.AddRange(endOfFrameWaits);
        endOfFrameWaits.Clear();
        ResumeBuffered();
    }

    /// <summary>
    /// Frame -1 is below any frame count from 0 up, so the next ResumeFrameWaits takes it, even
    /// within the same frame.
    /// </summary>
    internal void Post(Action continuation) => frameWaits.Add(new Waiting(continuation, null, 0, -1));

    private void ResumeBuffered()
    {
        if (resumeBuffer.Count == 0)
        {
            return;
        }
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            // Continuations may schedule new waits here, because those go into the wait lists and
            // not into the buffer being walked.
            foreach (var wait in resumeBuffer)
            {
                if (wait.Owner is not null && wait.Owner.IsDestroyed)
                {
                    continue;
                }
                wait.Continuation();
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        resumeBuffer.Clear();
        CollectFinished();
    }

    private void CollectFinished()
    {
        for (var i = 0; i < running.Count; i++)
        {
            var entry = running[i];
            if (entry.Task.IsCompleted)
            {
                running.RemoveAt(i--);
                ReportIfFaulted(entry.Task, entry.Owner);
            }
            else if (entry.Owner is not null && entry.Owner.IsDestroyed)
            {
                // A dropped continuation leaves its task incomplete for good, so without this the
                // entry would stay in the list.
                running.RemoveAt(i--);
            }
        }
    }

    private void ReportIfFaulted(Task task, Component? owner)
    {
        if (task.IsFaulted && task.Exception is { } aggregate)
        {
            // A task wraps its exception in an AggregateException; the inner one is the sequence's
            // own. Cancelled tasks are not faulted and go unlogged.
            host.ReportFault(owner is null ? "sequence" : owner.SceneObject.Name, "sequence", aggregate.InnerException ?? aggregate);
        }
    }

    /// <summary>
    /// Due matters only to timed waits and Frame only to next-frame waits.
    /// </summary>
    private readonly record struct Waiting(Action Continuation, Component? Owner, double Due, int Frame, bool RealTime = false);

    private readonly record struct Running(Task Task, Component? Owner);
}
