using System.Numerics;

namespace Orebound.Content.Scenes;

/// <summary>A rectangle of the screen in the canvas's reference units, measured from the canvas's lower left corner.</summary>
public readonly record struct ScreenArea(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The point at a fraction of the area (0,0 its lower left, 1,1 its upper right), moved by an offset.</summary>
    public Vector2 At(Vector2 fraction, Vector2 offset = default) => new(X + Width * fraction.X + offset.X, Y + Height * fraction.Y + offset.Y);

    /// <summary>The area with the amounts taken off its sides.</summary>
    public ScreenArea Inset(float left, float right, float top, float bottom) =>
        new(X + left, Y + bottom, MathF.Max(0f, Width - left - right), MathF.Max(0f, Height - top - bottom));

    public bool Overlaps(ScreenArea other) =>
        X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;
}
