using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>The scissor of 2D drawing in window pixels, kept inside an outer clip when a frame draws only part of the window.</summary>
public static class Scissor
{
    /// <summary>Draws only inside the box, and inside the clip as well when there is one.</summary>
    public static void Set(in PixelBox box, PixelBox? within = null)
    {
        var cut = within is { } clip ? box.Intersection(clip) : box;
        Raylib.BeginScissorMode(cut.Left, cut.Top, Math.Max(0, cut.Width), Math.Max(0, cut.Height));
    }

    /// <summary>Back to the clip, or to no scissor at all.</summary>
    public static void Restore(PixelBox? clip)
    {
        if (clip is { } box)
        {
            Set(box);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }
}
