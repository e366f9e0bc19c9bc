using System.Numerics;

namespace Orebound.Platform.Objects;

/// <summary>Small sums on directions in world space.</summary>
public static class Directions
{
    /// <summary>Below this length a vector has no direction.</summary>
    public const float ShortestLength = 0.00001f;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    public static Vector3 NormalisedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > ShortestLength ? v / length : Vector3.Zero;
    }
}
