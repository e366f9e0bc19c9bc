namespace Orebound.Desktop.Window;

/// <summary>The window's choices remembered between runs: fullscreen or not, and where the window stood and how large it was.</summary>
public sealed record DesktopSettings(bool Fullscreen = false, WindowPlace? Window = null);
