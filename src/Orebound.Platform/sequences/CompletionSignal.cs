using System.Runtime.CompilerServices;

namespace Orebound.Platform.Sequences;

/// <summary>A one-shot signal a sequence can await; it carries the value it was set with.</summary>
public sealed class CompletionSignal<T>
{
    private List<Action>? continuations;

    public bool IsSet { get; private set; }

    public T? Value { get; private set; }

    /// <summary>Sets the value and resumes every waiting sequence at once; later calls do nothing.</summary>
    public void Set(T value)
    {
        if (IsSet)
        {
            return;
        }
        IsSet = true;
        Value = value;
        var waiting = continuations;
        continuations = null;
        if (waiting is null)
        {
            return;
        }
        foreach (var continuation in waiting)
        {
            continuation();
        }
    }

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(CompletionSignal<T> signal) : INotifyCompletion
    {
        public bool IsCompleted => signal.IsSet;

        public T GetResult() => signal.Value!;

        public void OnCompleted(Action continuation) => (signal.continuations ??= []).Add(continuation);
    }
}
