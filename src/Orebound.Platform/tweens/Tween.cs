using System.Numerics;
using System.Runtime.CompilerServices;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Tweens;

/// <summary>
/// A running tween: a handle to kill or complete it, set its easing and clock, and await or hear of its
/// end. It starts counting in the frame after it was made and reads its start value then.
/// </summary>
public sealed partial class Tween
{
    private readonly TweenSystem system;
    private List<Action>? waiting;
    private Action? onComplete;
    private bool begun;

    internal Tween(TweenSystem system, TweenKind kind, SceneObject? target, float duration, int createdFrame)
    {
        this.system = system;
        Kind = kind;
        Target = target;
        Duration = duration;
        CreatedFrame = createdFrame;
    }

    public SceneObject? Target { get; }

    /// <summary>Seconds from start to end; for a speed-based tween, known once it begins.</summary>
    public float Duration { get; private set; }

    public float Elapsed { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IsSpeedBased { get; private set; }

    /// <summary>True when the tween follows real time and keeps going while the game is paused.</summary>
    public bool UsesRealTime { get; private set; }

    public float Delay { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal TweenKind Kind { get; }

    internal int CreatedFrame { get; }

    internal Vector3 StartVector { get; set; }

    internal Vector3 EndVector { get; set; }

    internal Quaternion StartRotation { get; set; }

    internal Quaternion EndRotation { get; set; }

    internal float JumpHeight { get; set; }

    internal int JumpCount { get; set; }

    internal int Vibrato { get; set; }

    internal float Elasticity { get; set; }

    internal Func<Vector3>? ValueGetter { get; set; }

    internal Action<Vector3>? ValueSetter { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Reads the duration as a speed: units (or degrees) per second.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        IsSpeedBased = speedBased;
        return this;
    }

    public Tween SetUpdate(bool realTime)
    {
        UsesRealTime = realTime;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete, jumps to the end and raises completion first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
            return;
        }
        Finish(completed: false);
    }

    /// <summary>Jumps to the end value and raises completion.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }
        if (!begun)
        {
            Begin();
        }
        Elapsed = Duration;
        Apply(1f);
        Finish(completed: true);
    }

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Advances by the frame's delta; returns false once the tween is over.</summary>
    internal bool Advance(float gameDelta, float realDelta)
    {
        if (!IsActive)
        {
            return false;
        }
        if (Target is not null && Target.IsDestroyed)
        {
            Finish(completed: false);
            return false;
        }
        var delta = UsesRealTime ? realDelta : gameDelta;
        if (Delay > 0)
        {
            Delay -= delta;
            if (Delay > 0)
            {
                return true;
            }
            delta = -Delay;
            Delay = 0;
        }
        if (!begun)
        {
            Begin();
        }
        Elapsed += delta;
        if (Elapsed >= Duration)
        {
            Elapsed = Duration;
            Apply(1f);
            Finish(completed: true);
            return false;
        }
        Apply(Elapsed / Duration);
        return true;
    }

    private void Finish(bool completed)
    {
        IsActive = false;
        IsComplete = completed;
        if (completed && onComplete is not null)
        {
            system.RaiseCompletion(this, onComplete);
        }
        var resume = waiting;
        waiting = null;
        if (resume is null)
        {
            return;
        }
        foreach (var continuation in resume)
        {
            continuation();
        }
    }

    /// <summary>Resumes an awaiting sequence when the tween ends, whether completed or killed.</summary>
    public readonly struct Awaiter(Tween tween) : INotifyCompletion
    {
        public bool IsCompleted => !tween.IsActive;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => (tween.waiting ??= []).Add(continuation);
    }
}
