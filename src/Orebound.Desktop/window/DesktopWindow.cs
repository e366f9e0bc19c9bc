using Orebound.Desktop.Cli;
using Orebound.Desktop.Rendering;
using Raylib_cs;

namespace Orebound.Desktop.Window;

/// <summary>The program's one window: portrait, resizable, fullscreen on request, with the game's view letterboxed inside.</summary>
public sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Orebound";

    /// <summary>The smallest window the game's screens stay readable in: half the default size.</summary>
    public const int MinWidth = DefaultWidth / 2;
    public const int MinHeight = DefaultHeight / 2;

    private readonly bool uncapped;
    private int appliedFrameRate = -1;

    private DesktopWindow(bool uncapped)
    {
        this.uncapped = uncapped;
    }

    public bool IsFullscreen { get; private set; }

    /// <summary>The display's refresh rate in hertz; 60 when the display does not say.</summary>
    public static double RefreshRate
    {
        get
        {
            var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return rate > 0 ? rate : 60;
        }
    }

    /// <summary>
    /// Where the game's view sits this frame, from the render size so high-DPI screens draw and click alike: the
    /// whole window, or a view of the given shape (width over height) centred in it.
    /// </summary>
    public static Viewport ViewportOf(float? aspect = null)
    {
        var renderWidth = Raylib.GetRenderWidth();
        var drawScale = renderWidth > 0 ? (float)Raylib.GetScreenWidth() / renderWidth : 1f;
        return Viewport.Fit(renderWidth, Raylib.GetRenderHeight(), drawScale, aspect);
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True while the window is in front and not minimised.</summary>
    public static bool HasFocus => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    public static bool FullscreenShortcutPressed =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    public static bool ScreenshotShortcutPressed => Raylib.IsKeyPressed(KeyboardKey.F12);

    /// <summary>Opens the window, or returns null when the platform could not give one.</summary>
    /// <param name="uncapped">No vertical sync and no frame cap, for measuring frame times.</param>
    public static DesktopWindow? Open(bool fullscreen, bool uncapped)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!uncapped)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        Screenshots.TurnOffLibraryCapture();
        // The window opens as plain "Orebound", which X11 also takes as the window's class for matching it to
        // the desktop entry; the title then names the version players report, without the source revision.
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }
        Raylib.SetWindowTitle($"{Title} {DesktopCommandLine.Version.Split('+')[0]}");
        WindowIcon.Apply();
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        var window = new DesktopWindow(uncapped);
        if (fullscreen)
        {
            window.ToggleFullscreen();
        }
        return window;
    }

    /// <summary>
    /// Grows the window back to the smallest readable size after a resize below it: some window managers ignore
    /// the size hint. Call once a frame; true when it asked for a new size.
    /// </summary>
    public bool KeepMinimumSize()
    {
        if (IsFullscreen || !Raylib.IsWindowResized() || Raylib.IsWindowMinimized())
        {
            return false;
        }
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width >= MinWidth && height >= MinHeight)
        {
            return false;
        }
        Raylib.SetWindowSize(Math.Max(width, MinWidth), Math.Max(height, MinHeight));
        return true;
    }

    /// <summary>Switches between the window and a borderless window covering the monitor, which keeps the desktop's video mode.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        IsFullscreen = !IsFullscreen;
    }

    /// <summary>Caps the frame rate at what the game asks for, or at the display's rate when it asks for nothing.</summary>
    public void ApplyFrameRate(int targetFrameRate, double refreshRate)
    {
        var rate = uncapped ? 0 : targetFrameRate > 0 ? targetFrameRate : (int)Math.Round(refreshRate);
        if (rate != appliedFrameRate)
        {
            Raylib.SetTargetFPS(rate);
            appliedFrameRate = rate;
        }
    }

    public void Dispose() => Raylib.CloseWindow();
}
