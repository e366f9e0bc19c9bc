namespace Orebound.Desktop.Window;

/// <summary>
/// Where a window stands on the desktop and how large it is, in screen units from the desktop's top left; the
/// first window's place, and the least size a window keeps so that every text stays readable.
/// </summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>The share of the monitor's height the first window takes, leaving room for the desktop's panels and the title bar.</summary>
    public const float MonitorShare = 0.9f;

    /// <summary>The least short and long sides: the game's screens stay at half their size or more, their smallest capitals 9 pixels tall.</summary>
    public const int LeastShortSide = 540;

    public const int LeastLongSide = 720;

    /// <summary>The least size of a window of this shape: a portrait one at least 540 wide and 720 tall, a landscape one the other way round.</summary>
    public static (int Width, int Height) LeastFor(int width, int height) =>
        width >= height ? (LeastLongSide, LeastShortSide) : (LeastShortSide, LeastLongSide);

    /// <summary>
    /// The first window on a monitor: as large as fits in nine tenths of its height, in the monitor's own shape
    /// (a landscape window on a landscape monitor), never under the least size, and centred.
    /// </summary>
    public static WindowPlace First(WindowPlace monitor)
    {
        var height = (int)MathF.Floor(monitor.Height * MonitorShare);
        var width = (int)MathF.Floor(height * (float)monitor.Width / Math.Max(1, monitor.Height));
        var (leastWidth, leastHeight) = LeastFor(monitor.Width, monitor.Height);
        width = Math.Max(width, leastWidth);
        height = Math.Max(height, leastHeight);
        return new WindowPlace(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
    }

    /// <summary>A window of this size centred on the monitor.</summary>
    public static WindowPlace Centred(WindowPlace monitor, int width, int height) =>
        new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);

    /// <summary>True when the window lies wholly on the monitor and is no smaller than the least size of its shape.</summary>
    public bool FitsOn(WindowPlace monitor)
    {
        var (leastWidth, leastHeight) = LeastFor(Width, Height);
        return Width >= leastWidth && Height >= leastHeight && X >= monitor.X && Y >= monitor.Y
            && X + Width <= monitor.X + monitor.Width && Y + Height <= monitor.Y + monitor.Height;
    }
}
