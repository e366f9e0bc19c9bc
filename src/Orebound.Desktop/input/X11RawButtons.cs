using System.Runtime.InteropServices;

namespace Orebound.Desktop.Input;

/// <summary>
/// The left button's presses and releases on an X11 display, from the input extension's raw events on a
/// connection of its own: the window library keeps only the button's state, so a click pressed and let go
/// between two of its looks is gone from it, but each raw event is kept here until taken. Raw events come
/// from the whole screen, so they count only while the program says its window is the one clicked.
/// </summary>
public sealed unsafe class X11RawButtons : IButtonEdgeSource, IDisposable
{
    private const string X11Library = "libX11.so.6";
    private const string InputLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    /// <summary>An XEvent is 24 longs; the cookie's fields sit at these byte offsets on a 64-bit system.</summary>
    private const int EventLongs = 24;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint display;
    private readonly int opcode;
    private readonly delegate* unmanaged[Cdecl]<nint, int> pending;
    private readonly delegate* unmanaged[Cdecl]<nint, long*, int> nextEvent;
    private readonly delegate* unmanaged[Cdecl]<nint, long*, int> getEventData;
    private readonly delegate* unmanaged[Cdecl]<nint, long*, void> freeEventData;
    private readonly delegate* unmanaged[Cdecl]<nint, int> closeDisplay;

    private readonly Func<bool> accepts;

    private X11RawButtons(nint display, int opcode, nint x11, Func<bool> accepts)
    {
        this.display = display;
        this.opcode = opcode;
        this.accepts = accepts;
        pending = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged[Cdecl]<nint, long*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged[Cdecl]<nint, long*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged[Cdecl]<nint, long*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>
    /// Listens on the display named by DISPLAY; none where there is no X11 display or no input extension of
    /// version 2.1 or later. <paramref name="accepts"/> tells whether the events heard now belong to the game.
    /// </summary>
    public static X11RawButtons? Open(Func<bool> accepts)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(X11Library, out var x11) || !NativeLibrary.TryLoad(InputLibrary, out var xi)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query)
            || !NativeLibrary.TryGetExport(x11, "XDefaultRootWindow", out var rootOf) || !NativeLibrary.TryGetExport(x11, "XFlush", out var flush)
            || !NativeLibrary.TryGetExport(xi, "XIQueryVersion", out var version) || !NativeLibrary.TryGetExport(xi, "XISelectEvents", out var select))
        {
            return null;
        }
        var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)open)(null);
        if (display == 0)
        {
            return null;
        }
        int opcode, firstEvent, firstError;
        var name = "XInputExtension\0"u8;
        // From version 2.1 on raw events come whatever grabs the pointer, as the window does while its button is held.
        int major = 2, minor = 2;
        fixed (byte* extension = name)
        {
            if (((delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)query)(display, extension, &opcode, &firstEvent, &firstError) == 0
                || ((delegate* unmanaged[Cdecl]<nint, int*, int*, int>)version)(display, &major, &minor) != 0)
            {
                ((delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
                return null;
            }
        }
        var bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        var root = ((delegate* unmanaged[Cdecl]<nint, nuint>)rootOf)(display);
        ((delegate* unmanaged[Cdecl]<nint, nuint, EventMask*, int, int>)select)(display, root, &mask, 1);
        ((delegate* unmanaged[Cdecl]<nint, int>)flush)(display);
        return new X11RawButtons(display, opcode, x11, accepts);
    }

    public ButtonEdges Take()
    {
        var (presses, releases) = (0, 0);
        var belongs = accepts();
        var buffer = stackalloc long[EventLongs];
        var bytes = (byte*)buffer;
        while (pending(display) > 0)
        {
            nextEvent(display, buffer);
            if (*(int*)bytes != GenericEvent || *(int*)(bytes + CookieExtension) != opcode || getEventData(display, buffer) == 0)
            {
                continue;
            }
            var type = *(int*)(bytes + CookieEventType);
            var detail = *(int*)(*(byte**)(bytes + CookieData) + RawDetail);
            freeEventData(display, buffer);
            if (detail == LeftButton && belongs)
            {
                presses += type == RawButtonPress ? 1 : 0;
                releases += type == RawButtonRelease ? 1 : 0;
            }
        }
        return new ButtonEdges(presses, releases);
    }

    public void Dispose() => closeDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }
}
