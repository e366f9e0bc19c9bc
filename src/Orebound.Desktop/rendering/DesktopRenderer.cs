using Orebound.Platform.Host;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// One frame on screen: the 3D world in the game's view between black bars, then every screen pass in the order
/// added. Where the window keeps its last frame (<see cref="KeptBackBuffer"/>), a frame is drawn only inside
/// the boxes that changed (<see cref="FrameDamage"/>), the world and then the passes in each: on a software
/// rasteriser a frame costs what it draws, and most of the screen stays the same from frame to frame.
/// </summary>
public sealed class DesktopRenderer : IDisposable
{
    private readonly WorldRenderer world = new();
    private readonly List<IScreenPass> passes = [];
    private readonly FrameDamage damage = new();
    private readonly KeptBackBuffer backBuffer = new();

    public bool IsLit => world.IsLit;

    /// <summary>How far the camera stands off its place this frame, as a haptic shake moves it.</summary>
    public System.Numerics.Vector3 CameraOffset
    {
        get => world.CameraOffset;
        set => world.CameraOffset = value;
    }

    /// <summary>Draw only what changed when the window keeps its last frame (on by default).</summary>
    public bool DrawsChangesOnly { get; set; } = true;

    /// <summary>
    /// Every frame is drawn again over itself the plain way, whole and with the still picture's depth laid
    /// everywhere, and the pixels where the two differ are counted (<see cref="PixelsOffPlain"/>): a check of
    /// what drawing less leaves out, for tests.
    /// </summary>
    public bool ChecksFrames { get; set; }

    /// <summary>Pixels of the frames drawn that differed from the same frames drawn the plain way.</summary>
    public long PixelsOffPlain { get; private set; }

    /// <summary>Frames drawn whole and frames drawn only where they changed, since the start.</summary>
    public (long Whole, long Boxed) DrawnFrames { get; private set; }

    /// <summary>Keep the world's still parts in a picture between frames (on by default).</summary>
    public bool KeepsStillParts
    {
        get => world.KeepsStillParts;
        set => world.KeepsStillParts = value;
    }

    public void AddPass(IScreenPass pass) => passes.Add(pass);

    /// <summary>The window is about to change size or mode: frames are drawn whole until its buffer is found kept again.</summary>
    public void WindowChanging() => backBuffer.Restart();

    /// <summary>
    /// Works out the frame without drawing it; true when it would differ from the last one drawn, as it
    /// always does after <see cref="Render"/> was skipped for a frame that had changed. Without
    /// <paramref name="checksWorld"/> the world is taken to stand as last prepared and only the screen passes
    /// are worked out: the world is the costly part to look over.
    /// </summary>
    public bool Prepare(GameHost host, Viewport viewport, bool checksWorld = true)
    {
        var changed = checksWorld && world.Prepare(host, viewport, damage);
        foreach (var pass in passes)
        {
            changed |= pass.Prepare(host, viewport, damage);
        }
        return changed;
    }

    /// <summary>
    /// Draws the prepared frame and shows it; with a path, the finished frame is also saved there before it is
    /// shown. Null unless a screenshot was asked for and could not be saved: then why not.
    /// </summary>
    public string? Render(GameHost host, Viewport viewport, string? screenshotPath = null)
    {
        Raylib.BeginDrawing();
        var drawsOver = backBuffer.BeginFrame() && DrawsChangesOnly && viewport.DrawScale == 1f;
        damage.Settle(viewport.Pixels);
        world.UpdatePictures();
        if (!drawsOver || damage.IsWhole)
        {
            DrawWhole(host, viewport);
            DrawnFrames = (DrawnFrames.Whole + 1, DrawnFrames.Boxed);
        }
        else
        {
            DrawBoxes(host, viewport, damage.Boxes);
            DrawnFrames = (DrawnFrames.Whole, DrawnFrames.Boxed + 1);
        }
        if (ChecksFrames)
        {
            PixelsOffPlain += PixelsOffPlainFrame(host, viewport);
        }
        damage.Clear();
        backBuffer.EndFrame();
        var problem = screenshotPath is null ? null : Window.Screenshots.Capture(screenshotPath);
        Raylib.EndDrawing();
        return problem;
    }

    public void Dispose() => world.Dispose();

    private void DrawWhole(GameHost host, Viewport viewport)
    {
        if (!world.Draw(host))
        {
            Raylib.ClearBackground(Color.Black);
        }
        foreach (var pass in passes)
        {
            pass.Draw(host, viewport, clip: null);
        }
    }

    /// <summary>Reads the frame as drawn, draws it over itself the plain way, and counts the pixels that changed.</summary>
    private unsafe long PixelsOffPlainFrame(GameHost host, Viewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        var boxed = Raylib.LoadImageFromScreen();
        world.DrawsPlainly = true;
        DrawWhole(host, viewport);
        world.DrawsPlainly = false;
        Rlgl.DrawRenderBatchActive();
        var whole = Raylib.LoadImageFromScreen();
        var pixels = boxed.Width * boxed.Height;
        var before = new ReadOnlySpan<uint>(boxed.Data, pixels);
        var after = new ReadOnlySpan<uint>(whole.Data, pixels);
        var off = 0L;
        for (var i = 0; i < pixels; i++)
        {
            off += before[i] != after[i] ? 1 : 0;
        }
        Raylib.UnloadImage(boxed);
        Raylib.UnloadImage(whole);
        return off;
    }

    /// <summary>The world in every box, then the passes in every box: the boxes do not overlap, so nothing is drawn over twice.</summary>
    private void DrawBoxes(GameHost host, Viewport viewport, ReadOnlySpan<PixelBox> boxes)
    {
        world.DrawIn(host, boxes);
        foreach (var box in boxes)
        {
            Scissor.Set(box);
            foreach (var pass in passes)
            {
                pass.Draw(host, viewport, box);
            }
            Scissor.Restore(null);
        }
    }
}
