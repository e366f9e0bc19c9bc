using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Services.Utilities;

/// <summary>A bounce that never strays far from the way forward.</summary>
public static class GameplayReflectionHelper
{
    /// <summary>Furthest the result turns away from the forward direction, in degrees.</summary>
    public const float MaximumTurn = 25f;

    /// <summary>
    /// Reflects <paramref name="inVector"/> off the flattened normal and returns <paramref name="worldForward"/>
    /// turned about the vertical towards that reflection by at most <see cref="MaximumTurn"/> degrees.
    /// Positive turns are clockwise seen from above.
    /// </summary>
    public static Vector3 ReflectVector(Vector3 inVector, Vector3 normalVector, Vector3 worldForward)
    {
        var up = Vector3.UnitY;
        var normal = Directions.NormalisedOrZero(new Vector3(normalVector.X, 0f, normalVector.Z));
        var reflected = inVector - 2f * Vector3.Dot(inVector, normal) * normal;
        var root = MathF.Sqrt(worldForward.LengthSquared() * reflected.LengthSquared());
        var angle = root < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(worldForward, reflected) / root, -1f, 1f)) * 57.29578f;
        var sign = Vector3.Dot(up, Vector3.Cross(worldForward, reflected)) >= 0f ? 1f : -1f;
        var turn = Math.Clamp(sign * angle, -MaximumTurn, MaximumTurn);
        return Vector3.Transform(worldForward, Quaternion.CreateFromAxisAngle(up, turn * MathF.PI / 180f));
    }
}
