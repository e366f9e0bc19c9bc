namespace Orebound.Platform.Sequences;

/// <summary>
/// Keeps the continuation of an awaited task on the main thread: it resumes with the next frame's sequences
/// instead of on a pool thread.
/// </summary>
internal sealed class HostSynchronizationContext(SequenceScheduler scheduler) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => scheduler.Post(() => d(state));

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;
}
