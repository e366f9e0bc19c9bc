using System.Numerics;
using System.Runtime.CompilerServices;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Tweens;

/// <summary>
/// A running tween: a handle to kill or complete it, set its easing and clock, and await or hear of its
/// end. It starts counting in the frame after it was made and reads its start value then.
/// </summary>
public sealed class Tween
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

    private void Begin()
    {
        begun = true;
        var transform = Target?.Transform;
        switch (Kind)
        {
            case TweenKind.Move:
            case TweenKind.Jump:
            case TweenKind.Punch:
                StartVector = transform!.Position;
                break;
            case TweenKind.LocalMove:
                StartVector = transform!.LocalPosition;
                break;
            case TweenKind.Scale:
                StartVector = transform!.LocalScale;
                break;
            case TweenKind.Rotate:
                StartRotation = transform!.Rotation;
                break;
            case TweenKind.Value:
                StartVector = ValueGetter!();
                break;
        }
        if (IsSpeedBased && Duration > 0)
        {
            var distance = Kind == TweenKind.Rotate
                ? AngleBetween(StartRotation, EndRotation)
                : Vector3.Distance(StartVector, EndVector);
            Duration = distance / Duration;
        }
    }

    private void Apply(float progress)
    {
        var transform = Target?.Transform;
        var eased = Easing.Evaluate(Ease, progress);
        switch (Kind)
        {
            case TweenKind.Move:
                transform!.Position = Vector3.Lerp(StartVector, EndVector, eased);
                break;
            case TweenKind.LocalMove:
                transform!.LocalPosition = Vector3.Lerp(StartVector, EndVector, eased);
                break;
            case TweenKind.Scale:
                transform!.LocalScale = Vector3.Lerp(StartVector, EndVector, eased);
                break;
            case TweenKind.Rotate:
                transform!.Rotation = Quaternion.Slerp(StartRotation, EndRotation, eased);
                break;
            case TweenKind.Punch:
                transform!.Position = StartVector + EndVector * PunchOffset(progress);
                break;
            case TweenKind.Jump:
                transform!.Position = Vector3.Lerp(StartVector, EndVector, eased) + Vector3.UnitY * JumpOffset(eased);
                break;
            case TweenKind.Value:
                ValueSetter!(Vector3.Lerp(StartVector, EndVector, eased));
                break;
        }
    }

    /// <summary>A decaying shake along the punch: out and back <see cref="Vibrato"/> times, ending at rest.</summary>
    private float PunchOffset(float progress)
    {
        if (progress >= 1f)
        {
            return 0f;
        }
        var wave = MathF.Sin(progress * MathF.PI * Math.Max(1, Vibrato)) * (1f - progress);
        return wave < 0 ? wave * Elasticity : wave;
    }

    private float JumpOffset(float eased)
    {
        if (eased >= 1f || JumpCount <= 0)
        {
            return 0f;
        }
        var phase = eased * JumpCount % 1f;
        return JumpHeight * 4f * phase * (1f - phase);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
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
