using Orebound.Desktop.Cli;
using Orebound.Desktop.Rendering;
using Raylib_cs;

namespace Orebound.Desktop.Window;

/// <summary>The program's one window: as large as fits the monitor in its shape, resizable, fullscreen on request, the game's view filling it.</summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>The size the window opens at, before it is moved to its place on the monitor.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Orebound";

    private readonly bool uncapped;
    private int appliedFrameRate = -1;

    private DesktopWindow(bool uncapped)
    {
        this.uncapped = uncapped;
    }

    public bool IsFullscreen { get; private set; }

    /// <summary>Where the window stood the last time it was a window (not fullscreen), as the next run should find it.</summary>
    public WindowPlace? LastWindowed { get; private set; }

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
    public static Viewport ViewportOf(float? aspect = null, Func<int, int>? keptAtTop = null)
    {
        var renderWidth = Raylib.GetRenderWidth();
        var renderHeight = Raylib.GetRenderHeight();
        var drawScale = renderWidth > 0 ? (float)Raylib.GetScreenWidth() / renderWidth : 1f;
        return Viewport.Fit(renderWidth, renderHeight, drawScale, aspect, keptAtTop?.Invoke(renderHeight) ?? 0);
    }

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>True while the window is in front and not minimised.</summary>
    public static bool HasFocus => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    public static bool FullscreenShortcutPressed =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    public static bool ScreenshotShortcutPressed => Raylib.IsKeyPressed(KeyboardKey.F12);

    /// <summary>
    /// Opens the window, or returns null when the platform could not give one. It stands where it was asked to
    /// be, else where it stood last (when that still fits the monitor), else as large as fits the monitor.
    /// </summary>
    /// <param name="uncapped">No vertical sync and no frame cap, for measuring frame times.</param>
    /// <param name="size">A size asked for on the command line, centred on the monitor.</param>
    /// <param name="remembered">Where the window stood the last time.</param>
    public static DesktopWindow? Open(bool fullscreen, bool uncapped, (int Width, int Height)? size = null, WindowPlace? remembered = null)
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
        // The hint lets both shapes through; KeepMinimumSize holds each shape to its own least size.
        Raylib.SetWindowMinSize(WindowPlace.LeastShortSide, WindowPlace.LeastShortSide);
        var monitor = Monitor;
        var place = size is { } asked ? WindowPlace.Centred(monitor, asked.Width, asked.Height)
            : remembered is { } last && last.FitsOn(monitor) ? last
            : WindowPlace.First(monitor);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        var window = new DesktopWindow(uncapped) { LastWindowed = place };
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
        var (leastWidth, leastHeight) = WindowPlace.LeastFor(width, height);
        if (width >= leastWidth && height >= leastHeight)
        {
            return false;
        }
        Raylib.SetWindowSize(Math.Max(width, leastWidth), Math.Max(height, leastHeight));
        return true;
    }

    /// <summary>Notes where the window stands while it is a window, once a frame, so the next run opens it there.</summary>
    public void NotePlace()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized())
        {
            return;
        }
        var at = Raylib.GetWindowPosition();
        LastWindowed = new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The monitor the window is on, where it stands on the desktop and its size.</summary>
    private static WindowPlace Monitor
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var at = Raylib.GetMonitorPosition(monitor);
            var width = Raylib.GetMonitorWidth(monitor);
            var height = Raylib.GetMonitorHeight(monitor);
            // A monitor that does not say its size is taken as a common one.
            return width > 0 && height > 0 ? new WindowPlace((int)at.X, (int)at.Y, width, height) : new WindowPlace(0, 0, 1920, 1080);
        }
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
