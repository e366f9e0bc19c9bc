using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Finds out whether the window's back buffer still holds the frame last shown when the next one begins, as
/// it does where presenting copies it to the screen (a software rasteriser under X); most drivers make no
/// such promise. Over the first frames one pixel in the window's top left corner is marked with two nearly
/// black colours in turn, each read back at the start of the next frame; only when both come back is the
/// buffer taken to be kept, and a frame may then draw only what changed. A window that changes size starts
/// over: its buffer is new, and the check runs again. So does a window about to change size, since for a frame
/// or two its new buffer can be there before the window library reports the new size.
/// </summary>
internal sealed unsafe class KeptBackBuffer
{
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static readonly Color[] Marks = [new(1, 2, 3, 255), new(3, 2, 1, 255)];

    private readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)GlExports.Find("glReadPixels");

    // How many marks came back so far; -1 once one did not.
    private int confirmed;
    private bool marked;
    private (int Width, int Height) size;

    /// <summary>
    /// Reads the mark the last frame left; call before the frame draws anything. True when the buffer holds the
    /// last frame whole, so this frame may draw over it.
    /// </summary>
    public bool BeginFrame()
    {
        var now = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var wasMarked = marked;
        marked = false;
        if (now != size || Raylib.IsWindowResized())
        {
            size = now;
            Restart();
            return false;
        }
        if (wasMarked)
        {
            var pixel = 0u;
            readPixels(0, size.Height - 1, 1, 1, Rgba, UnsignedByte, &pixel);
            var mark = Marks[confirmed];
            var expected = mark.R | (uint)mark.G << 8 | (uint)mark.B << 16 | (uint)mark.A << 24;
            confirmed = pixel == expected ? confirmed + 1 : -1;
            // The mark is still on this frame's picture: it is covered by drawing this frame whole.
            return false;
        }
        return confirmed == Marks.Length;
    }

    /// <summary>Starts the check over, unless the buffer is known not to be kept.</summary>
    public void Restart()
    {
        confirmed = confirmed < 0 || readPixels == null ? -1 : 0;
        marked = false;
    }

    /// <summary>Marks the frame while the check goes on; call once the frame is drawn, before it is shown.</summary>
    public void EndFrame()
    {
        if (confirmed < 0 || confirmed == Marks.Length)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var drawScale = Raylib.GetScreenWidth() / (float)Math.Max(1, size.Width);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, drawScale, drawScale), Marks[confirmed]);
        Rlgl.DrawRenderBatchActive();
        marked = true;
    }
}
