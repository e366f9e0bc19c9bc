using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Looks;

/// <summary>
/// Puts a look together from the renderer's unit shapes. Cylinders and cones stand along the part's y axis
/// (a cone's tip at +y); a torus rings the z axis, so it faces the camera unturned.
/// </summary>
public static class LookParts
{
    /// <summary>Adds a child object carrying one shape of the given size, placed and turned in its parent.</summary>
    public static MeshRenderer Add(Transform parent, string name, Shape shape, Color colour, Vector3 position, Vector3 size,
        Vector3 eulerDegrees = default, float emission = 0f)
    {
        var part = parent.SceneObject.Host.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = Rotations.FromEuler(eulerDegrees);
        return Shape(part, shape, colour, size, emission);
    }

    /// <summary>Adds an empty child object, for a group of parts that moves as one.</summary>
    public static Transform Group(Transform parent, string name, Vector3 position = default)
    {
        var group = parent.SceneObject.Host.CreateObject(name, parent);
        group.Transform.LocalPosition = position;
        return group.Transform;
    }

    /// <summary>Gives an object a shape of its own, offset within it.</summary>
    public static MeshRenderer Shape(SceneObject target, Shape shape, Color colour, Vector3 size, float emission = 0f, Vector3 offset = default)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = colour;
        renderer.LocalSize = size;
        renderer.LocalOffset = offset;
        renderer.Emission = emission;
        return renderer;
    }

    /// <summary>Adds an animator playing the controller.</summary>
    public static Platform.Animation.Animator Animate(SceneObject target, Platform.Animation.AnimatorController controller)
    {
        var animator = target.AddComponent<Platform.Animation.Animator>();
        animator.Controller = controller;
        return animator;
    }
}
