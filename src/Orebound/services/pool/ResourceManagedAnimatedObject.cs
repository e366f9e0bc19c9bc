using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Services.Pool;

/// <summary>A pooled copy that restarts its animation on each hand-out and goes idle when the clip ends.</summary>
public sealed class ResourceManagedAnimatedObject : Component, IPooledObject
{
    public Animator? Anim { get; set; }

    /// <summary>The animation state played from the beginning on each hand-out.</summary>
    public string BaseAnimationStateName { get; set; } = "";

    public void OnObjectSpawn()
    {
        SceneObject.SetActive(true);
        Anim?.Play(BaseAnimationStateName, 0, 0f);
    }

    /// <summary>Called by the animation at the end of its clip: returns the copy to its pool.</summary>
    public void OnAnimationCompleted() => SceneObject.SetActive(false);
}
