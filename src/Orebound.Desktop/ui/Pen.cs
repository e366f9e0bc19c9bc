using System.Numerics;
using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>
/// Draws shapes in an icon's own square (0 to 1 on both axes, y down) mapped onto a rectangle of the window,
/// so every icon is drawn at any size from the same numbers.
/// </summary>
internal readonly struct Pen(Rectangle box)
{
    public float Scale => box.Width;

    public Vector2 At(float x, float y) => new(box.X + x * box.Width, box.Y + y * box.Height);

    public void Circle(float x, float y, float radius, Color color) => Raylib.DrawCircleV(At(x, y), radius * Scale, color);

    public void Ring(float x, float y, float inner, float outer, float startAngle, float endAngle, Color color) =>
        Raylib.DrawRing(At(x, y), inner * Scale, outer * Scale, startAngle, endAngle, ArcSegments.For(outer * Scale, MathF.Abs(endAngle - startAngle)), color);

    public void Rect(float x, float y, float w, float h, Color color, float roundness = 0f)
    {
        var r = new Rectangle(box.X + x * box.Width, box.Y + y * box.Height, w * box.Width, h * box.Height);
        if (roundness > 0f)
        {
            Raylib.DrawRectangleRounded(r, roundness, ArcSegments.ForCorner(roundness * MathF.Min(r.Width, r.Height) / 2f), color);
        }
        else
        {
            Raylib.DrawRectangleRec(r, color);
        }
    }

    /// <summary>A bar of the given thickness centred on (x, y), turned by the angle in degrees.</summary>
    public void Bar(float x, float y, float w, float h, float degrees, Color color)
    {
        var r = new Rectangle(box.X + x * box.Width, box.Y + y * box.Height, w * box.Width, h * box.Height);
        Raylib.DrawRectanglePro(r, new Vector2(r.Width / 2, r.Height / 2), degrees, color);
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        Raylib.DrawLineEx(At(x1, y1), At(x2, y2), thickness * Scale, color);
        Raylib.DrawCircleV(At(x1, y1), thickness * Scale / 2, color);
        Raylib.DrawCircleV(At(x2, y2), thickness * Scale / 2, color);
    }

    /// <summary>A filled triangle, whatever the order of its corners.</summary>
    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Color color)
    {
        var a = At(x1, y1);
        var b = At(x2, y2);
        var c = At(x3, y3);
        // The renderer only fills corners given counter-clockwise on the screen.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0)
        {
            (b, c) = (c, b);
        }
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>A filled convex polygon given by its corners in order.</summary>
    public void Polygon(ReadOnlySpan<float> xy, Color color)
    {
        for (var i = 2; i + 3 < xy.Length; i += 2)
        {
            Triangle(xy[0], xy[1], xy[i], xy[i + 1], xy[i + 2], xy[i + 3], color);
        }
    }
}
