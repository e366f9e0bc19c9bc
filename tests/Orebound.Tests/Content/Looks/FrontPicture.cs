using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Tests.Content.Looks;

/// <summary>
/// A look seen straight from the front without light: each pixel takes the flat colour of the nearest part
/// its ray meets, from the look's own shapes, sizes and placements. Rays run along +z as the camera looks.
/// </summary>
internal sealed class FrontPicture
{
    private readonly Color?[] pixels;

    private FrontPicture(int side, Color?[] pixels) => (Side, this.pixels) = (side, pixels);

    public int Side { get; }

    /// <summary>The colour at a pixel, row 0 at the top; none where the ray met nothing.</summary>
    public Color? this[int column, int row] => pixels[row * Side + column];

    /// <summary>Pictures the square of the given half width round the look's origin, <paramref name="side"/> pixels across.</summary>
    public static FrontPicture Of(SceneObject look, float halfWidth, int side)
    {
        var parts = new List<MeshRenderer>();
        look.GetComponentsInChildren(parts);
        var shapes = parts.Where(p => p.Visible && p.SceneObject.ActiveInHierarchy)
            .Select(p => (p.Shape, p.Color, Inverse: Matrix4x4.Invert(p.WorldMatrix, out var inverse) ? inverse : (Matrix4x4?)null))
            .Where(p => p.Inverse is not null)
            .ToArray();
        var pixels = new Color?[side * side];
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var x = -halfWidth + (column + 0.5f) * 2 * halfWidth / side;
                var y = halfWidth - (row + 0.5f) * 2 * halfWidth / side;
                var origin = new Vector3(x, y, -50f);
                var nearest = float.PositiveInfinity;
                foreach (var (shape, colour, inverse) in shapes)
                {
                    var from = Vector3.Transform(origin, inverse!.Value);
                    var along = Vector3.TransformNormal(Vector3.UnitZ, inverse.Value);
                    if (Hit(shape, from, along) is { } t && t < nearest)
                    {
                        nearest = t;
                        pixels[row * side + column] = colour;
                    }
                }
            }
        }
        return new FrontPicture(side, pixels);
    }

    /// <summary>Where the ray first meets the unit shape (a cube, sphere, cylinder or cone half a unit round its middle).</summary>
    private static float? Hit(Shape shape, Vector3 from, Vector3 along) => shape switch
    {
        Shape.Sphere => Nearest(Roots(Vector3.Dot(along, along), 2 * Vector3.Dot(from, along), Vector3.Dot(from, from) - 0.25f), _ => true),
        Shape.Cylinder => Min(Min(Nearest(Roots(along.X * along.X + along.Z * along.Z, 2 * (from.X * along.X + from.Z * along.Z),
            from.X * from.X + from.Z * from.Z - 0.25f), t => MathF.Abs(from.Y + t * along.Y) <= 0.5f),
            Cap(from, along, 0.5f)), Cap(from, along, -0.5f)),
        // The tip at +y: the radius is (0.5 - y) / 2.
        Shape.Cone => Min(Nearest(Roots(
            along.X * along.X + along.Z * along.Z - along.Y * along.Y / 4,
            2 * (from.X * along.X + from.Z * along.Z) + (0.5f - from.Y) * along.Y / 2,
            from.X * from.X + from.Z * from.Z - (0.5f - from.Y) * (0.5f - from.Y) / 4), t => MathF.Abs(from.Y + t * along.Y) <= 0.5f),
            Cap(from, along, -0.5f)),
        _ => Box(from, along),
    };

    /// <summary>The flat end of half a unit's radius at height <paramref name="y"/>.</summary>
    private static float? Cap(Vector3 from, Vector3 along, float y)
    {
        if (MathF.Abs(along.Y) < 1e-9f)
        {
            return null;
        }
        var t = (y - from.Y) / along.Y;
        var at = from + t * along;
        return t >= 0 && at.X * at.X + at.Z * at.Z <= 0.25f ? t : null;
    }

    private static float? Box(Vector3 from, Vector3 along)
    {
        var (near, far) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (o, d) = (from[axis], along[axis]);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(o) > 0.5f)
                {
                    return null;
                }
                continue;
            }
            var (a, b) = ((-0.5f - o) / d, (0.5f - o) / d);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
        }
        return near <= far && far >= 0 ? MathF.Max(near, 0) : null;
    }

    private static (float, float)? Roots(float a, float b, float c)
    {
        if (MathF.Abs(a) < 1e-9f)
        {
            return MathF.Abs(b) < 1e-9f ? null : (-c / b, -c / b);
        }
        var discriminant = b * b - 4 * a * c;
        if (discriminant < 0)
        {
            return null;
        }
        var root = MathF.Sqrt(discriminant);
        return ((-b - root) / (2 * a), (-b + root) / (2 * a));
    }

    private static float? Nearest((float, float)? roots, Func<float, bool> inside)
    {
        if (roots is not var (a, b))
        {
            return null;
        }
        float? best = null;
        foreach (var t in new[] { MathF.Min(a, b), MathF.Max(a, b) })
        {
            if (t >= 0 && inside(t))
            {
                best = best is { } known ? MathF.Min(known, t) : t;
            }
        }
        return best;
    }

    private static float? Min(float? a, float? b) => a is null ? b : b is null ? a : MathF.Min(a.Value, b.Value);
}
