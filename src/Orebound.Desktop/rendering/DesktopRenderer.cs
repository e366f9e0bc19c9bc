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

    public void AddPass(IScreenPass pass) => passes.Add(pass);

    /// <summary>
    /// Draws and shows the frame; with a path, the finished frame is also saved there before it is shown. Null
    /// unless a screenshot was asked for and could not be saved: then why not.
    /// </summary>
    public string? Render(GameHost host, Viewport viewport, string? screenshotPath = null)
    {
        Raylib.BeginDrawing();
        if (!world.Draw(host, viewport))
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
