namespace Orebound.Desktop.Rendering;

/// <summary>
/// Whole pixels of the game's view, or of the window, from its top left: left and top inside, right and bottom
/// just outside.
/// </summary>
public readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public static readonly PixelBox Empty = new(0, 0, 0, 0);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public int Width => Right - Left;

    public int Height => Bottom - Top;

    /// <summary>The smallest box holding both; an empty box adds nothing.</summary>
    public PixelBox Union(in PixelBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new PixelBox(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public bool Overlaps(in PixelBox other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    /// <summary>The pixels inside both; empty when they do not meet.</summary>
    public PixelBox Intersection(in PixelBox other) => new(
        Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    /// <summary>The same pixels counted from a corner the given pixels up and left of this box's own.</summary>
    public PixelBox Offset(int x, int y) => new(Left + x, Top + y, Right + x, Bottom + y);

    /// <summary>The part of the box inside a view of the given size.</summary>
    public PixelBox Within(int width, int height) => new(
        Math.Clamp(Left, 0, width), Math.Clamp(Top, 0, height), Math.Clamp(Right, 0, width), Math.Clamp(Bottom, 0, height));
}
