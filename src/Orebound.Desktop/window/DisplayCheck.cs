namespace Orebound.Desktop.Window;

/// <summary>Tells before the window opens whether there is a screen to open it on.</summary>
public static class DisplayCheck
{
    /// <summary>Null when a display is there, else the one line to tell the player. Only Linux can be asked beforehand.</summary>
    public static string? MissingDisplay(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }
        return "Orebound needs a display to open its window, but neither DISPLAY nor WAYLAND_DISPLAY is set.";
    }
}
