using System.Runtime.InteropServices;
using Orebound.Texts;

namespace Orebound.Desktop.Window;

/// <summary>
/// Tells before the window opens whether there is a screen to open it on. The window library gives up without
/// saying so when the display cannot be reached, and the graphics library then carries on into a crash, so on
/// Linux the display is asked directly first.
/// </summary>
public static unsafe class DisplayCheck
{
    private const string X11Library = "libX11.so.6";
    private const int ConnectAttempts = 4;
    private static readonly TimeSpan ConnectPause = TimeSpan.FromMilliseconds(150);

    /// <summary>Null when a display is there, else the one line to tell the player.</summary>
    public static TextLine? MissingDisplay(Func<string, string?> environment, bool isLinux) => MissingDisplay(environment, isLinux, CanConnect);

    /// <param name="connect">Tries the display named by DISPLAY; null when it answered, else the line to tell the player.</param>
    public static TextLine? MissingDisplay(Func<string, string?> environment, bool isLinux, Func<string, TextLine?> connect)
    {
        if (!isLinux)
        {
            return null;
        }
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The window library here speaks X11 only; a Wayland desktop provides it through Xwayland, which sets DISPLAY.
            return new TextLine(string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? "cli.noDisplay" : "cli.onlyWayland");
        }
        return connect(display);
    }

    /// <summary>Connects to the X display and keeps the connection; null when that worked, else the line to tell the player.</summary>
    private static TextLine? CanConnect(string display)
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library))
        {
            return new TextLine("cli.noX11", ("display", display), ("library", X11Library));
        }
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open))
        {
            return new TextLine("cli.noXOpenDisplay", ("display", display), ("library", X11Library));
        }
        // A null name means the DISPLAY variable, exactly as the window library will read it. The library stays
        // loaded: the window library loads it again in a moment.
        // An X server turns connections away for a moment while it resets, which it does when its last client
        // leaves (a bare server started for the game alone): it is asked a few times before giving up.
        var connection = (nint)0;
        for (var attempt = 0; attempt < ConnectAttempts && connection == 0; attempt++)
        {
            if (attempt > 0)
            {
                Thread.Sleep(ConnectPause);
            }
            connection = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        }
        if (connection == 0)
        {
            return new TextLine("cli.displayUnreachable", ("display", display));
        }
        // The connection stays open while the program runs: closing it could leave the server without a client,
        // and the reset that follows would turn away the window library's own connection a moment later.
        return null;
    }
}
