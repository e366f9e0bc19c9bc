using Orebound.Platform.Host;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>One frame on screen: the 3D world in the game's view between black bars, then every screen pass in the order added.</summary>
public sealed class DesktopRenderer : IDisposable
{
    private readonly WorldRenderer world = new();
    private readonly List<IScreenPass> passes = [];

    public bool IsLit => world.IsLit;

    /// <summary>How far the camera stands off its place this frame, as a haptic shake moves it.</summary>
    public System.Numerics.Vector3 CameraOffset
    {
        get => world.CameraOffset;
        set => world.CameraOffset = value;
    }

    /// <summary>Keep the world's still parts in a picture between frames (on by default).</summary>
    public bool KeepsStillParts
    {
        get => world.KeepsStillParts;
        set => world.KeepsStillParts = value;
    }

    public void AddPass(IScreenPass pass) => passes.Add(pass);

    /// <summary>
    /// Works out the frame without drawing it; true when it would differ from the last one drawn, as it
    /// always does after <see cref="Render"/> was skipped for a frame that had changed. Without
    /// <paramref name="checksWorld"/> the world is taken to stand as last prepared and only the screen passes
    /// are worked out: the world is the costly part to look over.
    /// </summary>
    public bool Prepare(GameHost host, Viewport viewport, bool checksWorld = true)
    {
        var changed = checksWorld && world.Prepare(host, viewport);
        foreach (var pass in passes)
        {
            changed |= pass.Prepare(host, viewport);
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
        if (!world.Draw(host))
        {
            Raylib.ClearBackground(Color.Black);
        }
        foreach (var pass in passes)
        {
            pass.Draw(host, viewport);
        }
        var problem = screenshotPath is null ? null : Window.Screenshots.Capture(screenshotPath);
        Raylib.EndDrawing();
        return problem;
    }

    public void Dispose() => world.Dispose();
}
