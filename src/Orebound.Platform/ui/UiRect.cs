using System.Numerics;

namespace Orebound.Platform.Ui;

/// <summary>An axis-aligned rectangle in screen pixels (origin bottom left, y up).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The area this rectangle and another share; 0 where they only touch or lie apart.</summary>
    public float OverlapArea(UiRect other)
    {
        var width = MathF.Min(Max.X, other.Max.X) - MathF.Max(X, other.X);
        var height = MathF.Min(Max.Y, other.Max.Y) - MathF.Max(Y, other.Y);
        return width > 0f && height > 0f ? width * height : 0f;
    }

    public static UiRect FromCorners(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
