using Raylib_cs;

namespace Orebound.Desktop.Window;

/// <summary>The game's icon on its window and in the task switcher, from the PNGs shipped beside the program.</summary>
public static class WindowIcon
{
    /// <summary>The sizes handed to the window system, which picks the one that fits each place it shows the icon.</summary>
    private static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    private static string PathOf(int size) => Path.Combine(AppContext.BaseDirectory, "assets", "icon", $"orebound-{size}.png");

    /// <summary>Sets the icon on the open window, or warns in raylib's log when the files are missing.</summary>
    public static unsafe void Apply()
    {
        if (OperatingSystem.IsMacOS())
        {
            // Windows on macOS have no icons (the window library would only complain); the bundle's icon shows.
            return;
        }
        var images = Sizes.Select(PathOf).Where(File.Exists).Select(Raylib.LoadImage).Where(image => image.Width > 0).ToArray();
        try
        {
            if (images.Length == 0)
            {
                Raylib.TraceLog(TraceLogLevel.Warning, $"Orebound: no window icon found at {PathOf(Sizes[^1])}");
                return;
            }
            fixed (Image* first = images)
            {
                Raylib.SetWindowIcons(first, images.Length);
            }
        }
        finally
        {
            // The window system keeps its own copy of the pixels.
            foreach (var image in images)
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
