using Orebound.Platform.Animation;
using Orebound.Platform.Objects;

namespace Orebound.Content.Animation;

/// <summary>
/// The named children a look gives its object so that the animator's poses can move them without fighting
/// the game's own moves and turns of the object: root / "Look" / "Squash" / the visible parts.
/// </summary>
public static class PoseRig
{
    /// <summary>Everything visible; scaled, turned and shaken by the base layer.</summary>
    public const string Look = "Look";

    /// <summary>Under <see cref="Look"/>; stretched and squashed by the motion layer.</summary>
    public const string Squash = "Squash";

    /// <summary>Adds the Look and Squash objects to a root and returns the Squash transform, where the parts go.</summary>
    public static Transform Create(SceneObject root)
    {
        var look = root.Host.CreateObject(Look, root.Transform);
        return root.Host.CreateObject(Squash, look.Transform).Transform;
    }

    public static Transform? LookOf(Animator animator) => animator.Transform.Find(Look);

    public static Transform? SquashOf(Animator animator) => LookOf(animator)?.Find(Squash);

    /// <summary>A named part directly under the Squash object.</summary>
    public static Transform? PartOf(Animator animator, string name) => SquashOf(animator)?.Find(name);
}
