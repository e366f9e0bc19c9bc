using System.Runtime.CompilerServices;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Sequences;

/// <summary>An await in a timed sequence: a frame, the end of the frame, or seconds of game or real time.</summary>
public readonly struct FrameWait : ICriticalNotifyCompletion
{
    private readonly SequenceScheduler scheduler;
    private readonly Component? owner;
    private readonly WaitKind kind;
    private readonly double seconds;

    internal FrameWait(SequenceScheduler scheduler, Component? owner, WaitKind kind, double seconds)
    {
        this.scheduler = scheduler;
        this.owner = owner;
        this.kind = kind;
        this.seconds = seconds;
    }

    public FrameWait GetAwaiter() => this;

    public bool IsCompleted => false;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => scheduler.Schedule(kind, seconds, owner, continuation);

    public void UnsafeOnCompleted(Action continuation) => scheduler.Schedule(kind, seconds, owner, continuation);
}
