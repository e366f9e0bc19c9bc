using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// The game's screen inside the window, in render pixels from the window's top left: the whole window, as the
/// game lays itself out for any shape, or a view of a fixed shape (a replay's, as recorded) centred in it.
/// <paramref name="DrawScale"/> turns render pixels into the units 2D drawing and the mouse use
/// (1 unless the display scales the window).
/// </summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height, float DrawScale = 1f)
{
    /// <summary>
    /// The whole window, or with an aspect (width over height) the largest view of that shape centred in it;
    /// <paramref name="top"/> render pixels at the window's top are kept free over the view, for a strip the
    /// window draws itself.
    /// </summary>
    public static Viewport Fit(int renderWidth, int renderHeight, float drawScale = 1f, float? aspect = null, int top = 0)
    {
        top = Math.Clamp(top, 0, Math.Max(0, renderHeight - 1));
        renderHeight -= top;
        if (renderWidth <= 0 || renderHeight <= 0)
        {
            return new Viewport(0, top, 0, 0, drawScale);
        }
        if (aspect is not { } shape || shape <= 0f)
        {
            return new Viewport(0, top, renderWidth, renderHeight, drawScale);
        }
        int width, height;
        if (renderWidth > renderHeight * shape)
        {
            height = renderHeight;
            width = Math.Clamp((int)MathF.Round(renderHeight * shape), 1, renderWidth);
        }
        else
        {
            width = renderWidth;
            height = Math.Clamp((int)MathF.Round(renderWidth / shape), 1, renderHeight);
        }
        return new Viewport((renderWidth - width) / 2, top + (renderHeight - height) / 2, width, height, drawScale);
    }

    /// <summary>A window point (draw units, origin top left) as a point of the game's screen (pixels, origin bottom left).</summary>
    public Vector2 WindowToScreen(Vector2 window)
    {
        var render = window / DrawScale;
        return new Vector2(render.X - X, Y + Height - render.Y);
    }

    /// <summary>A point of the game's screen (pixels, origin bottom left) as a window point (draw units, origin top left).</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new Vector2(X + screen.X, Y + Height - screen.Y) * DrawScale;

    /// <summary>The view's pixels in the window.</summary>
    public PixelBox Pixels => new(X, Y, X + Width, Y + Height);

    /// <summary>The view's bounds in draw units, for 2D drawing.</summary>
    public (float X, float Y, float Width, float Height) DrawBounds => (X * DrawScale, Y * DrawScale, Width * DrawScale, Height * DrawScale);
}
