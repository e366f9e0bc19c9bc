/*
 * Creates tweens, keeps them in one list and steps them with the frame's game and real deltas.
 * Each factory method stamps the tween with the current frame and appends it; Advance skips those
 * stamped with this frame, steps the others and then sweeps out the ended ones. A tween that ends
 * calls back into RaiseCompletion, so user code can run in the middle of Advance, Kill or KillAll
 * and start new tweens in the same list.
 */
using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Tweens;

/// <summary>Makes tweens and advances them once a frame, after the updates and the waiting sequences.</summary>
public sealed class TweenSystem
{
    private readonly GameHost host;
    /// <summary>
    /// Ended tweens stay here until the next sweep in Advance or KillAll, so membership does not
    /// mean a tween is active.
    /// </summary>
    private readonly List<Tween> running = [];

    internal TweenSystem(GameHost host)
    {
        this.host = host;
    }

    /// <summary>
    /// Includes tweens that were killed or completed since the last sweep.
    /// </summary>
    public int RunningCount => running.Count;

    public Tween Move(Transform target, Vector3 to, float duration) => Add(TweenKind.Move, target, to, duration);

    public Tween LocalMove(Transform target, Vector3 to, float duration) => Add(TweenKind.LocalMove, target, to, duration);

    public Tween Scale(Transform target, Vector3 to, float duration) => Add(TweenKind.Scale, target, to, duration);

    public Tween Scale(Transform target, float to, float duration) => Add(TweenKind.Scale, target, new Vector3(to), duration);

    public Tween Rotate(Transform target, Quaternion to, float duration)
    {
        var tween = new Tween(this, TweenKind.Rotate, target.SceneObject, duration, host.Clock.FrameCount) { EndRotation = to };
        running.Add(tween);
        return tween;
    }

    /// <summary>Shakes the position along <paramref name="punch"/> and back, ending where it began.</summary>
    public Tween Punch(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        // The punch travels in EndVector as an offset from the start position, which is read only
        // when the tween begins.
        var tween = Add(TweenKind.Punch, target, punch, duration);
        tween.Vibrato = vibrato;
        tween.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return tween;
    }

    public Tween Jump(Transform target, Vector3 to, float height, int count, float duration)
    {
        var tween = Add(TweenKind.Jump, target, to, duration);
        tween.JumpHeight = height;
        tween.JumpCount = count;
        return tween;
    }

    /// <summary>Tweens any value through a getter and setter; it dies with <paramref name="owner"/> when given.</summary>
    public Tween Value(SceneObject? owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration)
    {
        // Without an owner, Kill by object cannot match this tween and no destroyed target ends
        // it; it runs until it completes or is killed through its handle or KillAll.
        var tween = new Tween(this, TweenKind.Value, owner, duration, host.Clock.FrameCount)
        {
            EndVector = to,
            ValueGetter = getter,
            ValueSetter = setter,
        };
        running.Add(tween);
        return tween;
    }

    /// <summary>
    /// The float rides in X with Y and Z at zero, so the vector interpolation serves both
    /// overloads.
    /// </summary>
    public Tween Value(SceneObject? owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Value(owner, () => new Vector3(getter(), 0, 0), v => setter(v.X), new Vector3(to, 0, 0), duration);

    /// <summary>Kills every tween on the object; with complete, each jumps to its end first.</summary>
    public int Kill(SceneObject target, bool complete = false)
    {
        var killed = 0;
        // Iterates over a copy because a completion callback may add tweens, and changing a list
        // during foreach throws. The IsActive test below also keeps tweens ended by an earlier
        // callback out of the count.
        foreach (var tween in running.ToArray())
        {
            if (tween.Target == target && tween.IsActive)
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        foreach (var tween in running.ToArray())
        {
            tween.Kill(complete);
        }
        // A completion callback or an awaiting sequence may have started a new tween meanwhile: it stays.
        running.RemoveAll(static t => !t.IsActive);
    }

    internal void Advance(float gameDelta, float realDelta)
    {
        var frame = host.Clock.FrameCount;
        // Fixed before the loop, so tweens that callbacks append are not visited in this pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            // A tween made in frame 10 first moves in frame 11, so it never receives a delta for
            // time before it existed.
            if (tween.CreatedFrame < frame)
            {
                tween.Advance(gameDelta, realDelta);
            }
        }
        // Sweeping after the loop keeps the indexes steady while tweens end; the IsActive flag
        // decides, which is why Advance's result is not used above.
        running.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>
    /// Called from Tween.Finish after the tween is marked inactive. An exception is reported to the
    /// host and goes no further, so Finish can still resume awaiting sequences and the other tweens
    /// still advance.
    /// </summary>
    internal void RaiseCompletion(Tween tween, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            host.ReportFault(tween.Target?.Name ?? "tween", "tween completion", ex);
        }
    }

    /// <summary>
    /// Shared by the kinds whose end is a vector; Rotate builds its own tween because its end is a
    /// quaternion.
    /// </summary>
    private Tween Add(TweenKind kind, Transform target, Vector3 to, float duration)
    {
        var tween = new Tween(this, kind, target.SceneObject, duration, host.Clock.FrameCount) { EndVector = to };
        running.Add(tween);
        return tween;
    }
}
