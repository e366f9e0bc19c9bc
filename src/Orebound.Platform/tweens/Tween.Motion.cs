/*
 * Captures a tween's start value and turns progress into a position, rotation, scale or custom
 * value. Begin runs once, when Complete or the first Advance past the delay finds begun unset, so
 * motion starts from where the target is then, not where it was when the tween was made. It can
 * also replace Duration, so it must run before Elapsed is compared with it. Apply relies on the
 * stored start and gets 1 for the final step.
 */
using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Tweens;

public sealed partial class Tween
{
    private void Begin()
    {
        begun = true;
        // Only a Value tween can lack a target; the other kinds are made from a Transform, hence
        // the null-forgiving reads below.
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
            // Until now Duration held a speed: 10 units at 5 per second become 2 seconds. A
            // distance of zero gives zero, and Advance then finishes before it would divide by
            // Duration.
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
                // EndVector is an offset here, not a destination, and raw progress is used, so the
                // ease has no effect on a punch.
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
        // With Vibrato 10, progress 0.05 gives sin(π/2) × 0.95 = 0.95, and 0.15 gives -0.85 before
        // Elasticity scales the backward swing; Elasticity 0 removes that swing.
        var wave = MathF.Sin(progress * MathF.PI * Math.Max(1, Vibrato)) * (1f - progress);
        return wave < 0 ? wave * Elasticity : wave;
    }

    private float JumpOffset(float eased)
    {
        if (eased >= 1f || JumpCount <= 0)
        {
            return 0f;
        }
        // Each hop is a parabola peaking at phase 0.5: with two hops, eased 0.25 gives the full
        // JumpHeight and eased 0.5 touches the line between start and end.
        var phase = eased * JumpCount % 1f;
        return JumpHeight * 4f * phase * (1f - phase);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // Abs treats q and -q as the same rotation, giving the shorter angle; the clamp stops
        // rounding just above 1 from making Acos return NaN.
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
