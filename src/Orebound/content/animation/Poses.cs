using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Content.Animation;

/// <summary>Small shaping helpers the poses share.</summary>
internal static class Poses
{
    public static float Wave(float t, float cycles) => MathF.Sin(t * cycles * MathF.Tau);

    /// <summary>Rises from 0 past 1 and settles on 1: a pop.</summary>
    public static float Overshoot(float t)
    {
        const float c = 1.70158f * 1.3f;
        var u = t - 1f;
        return 1f + (c + 1f) * u * u * u + c * u * u;
    }

    public static void Place(Transform? target, Vector3 scale, Vector3 eulerDegrees)
    {
        if (target is null)
        {
            return;
        }
        target.LocalScale = scale;
        target.LocalRotation = Rotations.FromEuler(eulerDegrees);
    }

    /// <summary>Sets the glow of every renderer on the object and its children.</summary>
    public static void Glow(Transform? target, float emission)
    {
        if (target is null)
        {
            return;
        }
        if (target.SceneObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Emission = emission;
        }
        foreach (var child in target.Children)
        {
            Glow(child, emission);
        }
    }
}
