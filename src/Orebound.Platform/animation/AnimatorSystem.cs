/*
 * Holds the animators that registered themselves in OnEnable and passes each one the game or real
 * delta.
 */
using Orebound.Platform.Host;

namespace Orebound.Platform.Animation;

/// <summary>Advances every enabled animator once a frame, after the tweens.</summary>
public sealed class AnimatorSystem
{
    private readonly GameHost host;
    private readonly List<Animator> animators = [];
    private readonly List<Animator> buffer = [];

    internal AnimatorSystem(GameHost host)
    {
        this.host = host;
    }

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Advance(float gameDelta, float realDelta)
    {
        buffer.Clear();
        // Works on a copy, because a hook or pose may enable or disable animators and so change
        // the list during the loop. One added meanwhile first advances in the next call.
        buffer.AddRange(animators);
        foreach (var animator in buffer)
        {
            // Checked again here, as an animator earlier in the copy may have just disabled this
            // one.
            if (animator.IsActiveAndEnabled)
            {
                try
                {
                    animator.Advance(animator.UsesRealTime ? realDelta : gameDelta);
                }
                catch (Exception ex)
                {
                    // A fault ends only this animator's step; the others still advance.
                    host.ReportFault(animator.Name, "animator", ex);
                }
            }
        }
    }
}
