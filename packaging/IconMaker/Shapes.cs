/*
 * Describes each shape by a point test and a box that encloses it, in the units the caller passes
 * in. The factory methods hide the private types behind IShape: Box halves its sizes and turns
 * degrees into radians, and Minus joins two shapes into one. The tests change nothing, so points
 * can be asked about in any order.
 */
namespace Orebound.IconMaker;

/// <summary>The few shapes the icon is drawn with.</summary>
public static class Shapes
{
    public static IShape Circle(float x, float y, float radius) => new CircleShape(x, y, radius);

    /// <summary>A rectangle with rounded corners around its centre, turned by the angle (degrees, clockwise on screen).</summary>
    public static IShape Box(float centreX, float centreY, float width, float height, float radius = 0, float degrees = 0) =>
        new BoxShape(centreX, centreY, width / 2, height / 2, radius, degrees * MathF.PI / 180);

    /// <summary>A polygon from x, y pairs.</summary>
    public static IShape Polygon(params float[] points) => new PolygonShape(points);

    /// <summary>The first shape without the second.</summary>
    public static IShape Minus(IShape shape, IShape cut) => new Difference(shape, cut);

    private sealed record CircleShape(float X, float Y, float Radius) : IShape
    {
        public (float, float, float, float) Bounds => (X - Radius, Y - Radius, X + Radius, Y + Radius);

        public bool Contains(float x, float y) => (x - X) * (x - X) + (y - Y) * (y - Y) <= Radius * Radius;
    }

    private sealed record BoxShape(float X, float Y, float HalfWidth, float HalfHeight, float Radius, float Angle) : IShape
    {
        public (float, float, float, float) Bounds
        {
            get
            {
                // Half the diagonal reaches the corners at every angle, so the bounds hold however
                // the box is turned; a box of 0.6 by 0.8 gives a reach of 0.5.
                var reach = MathF.Sqrt(HalfWidth * HalfWidth + HalfHeight * HalfHeight);
                return (X - reach, Y - reach, X + reach, Y + reach);
            }
        }

        public bool Contains(float x, float y)
        {
            // Into the box's own axes, then the distance to a rectangle shrunk by the corner radius.
            var (sin, cos) = MathF.SinCos(-Angle);
            var dx = x - X;
            var dy = y - Y;
            // How far the point lies beyond the shrunken rectangle, negative when within it: half
            // width 0.5, radius 0.1 and an unturned dx of 0.45 give 0.05.
            var u = MathF.Abs(dx * cos - dy * sin) - (HalfWidth - Radius);
            var v = MathF.Abs(dx * sin + dy * cos) - (HalfHeight - Radius);
            var outsideU = MathF.Max(u, 0);
            var outsideV = MathF.Max(v, 0);
            // Only in a corner do both distances count: with radius 0.1, u and v of 0.08 give
            // 0.0128 against 0.01, so the point is outside.
            return outsideU * outsideU + outsideV * outsideV <= Radius * Radius && u <= Radius && v <= Radius;
        }
    }

    private sealed class PolygonShape(float[] points) : IShape
    {
        public (float, float, float, float) Bounds
        {
            get
            {
                // Even places hold x and odd places y; an empty list makes Min throw.
                var xs = points.Where((_, i) => i % 2 == 0).ToArray();
                var ys = points.Where((_, i) => i % 2 == 1).ToArray();
                return (xs.Min(), ys.Min(), xs.Max(), ys.Max());
            }
        }

        public bool Contains(float x, float y)
        {
            var inside = false;
            var count = points.Length / 2;
            // j trails i by one and starts at the last point, so the closing edge is tested too.
            for (int i = 0, j = count - 1; i < count; j = i++)
            {
                float xi = points[2 * i], yi = points[2 * i + 1], xj = points[2 * j], yj = points[2 * j + 1];
                // An edge counts when its ends lie on different sides of y and it crosses to the
                // right of the point. Level edges fail the first test, so the division never meets
                // a zero.
                if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi)
                {
                    inside = !inside;
                }
            }
            return inside;
        }
    }

    private sealed record Difference(IShape Shape, IShape Cut) : IShape
    {
        /// <summary>
        /// A cut only takes points away, so the first shape's bounds still enclose the rest.
        /// </summary>
        public (float, float, float, float) Bounds => Shape.Bounds;

        public bool Contains(float x, float y) => Shape.Contains(x, y) && !Cut.Contains(x, y);
    }
}
