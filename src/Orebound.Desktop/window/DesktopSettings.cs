namespace Orebound.Desktop.Window;

/// <summary>The window's choices remembered between runs.</summary>
public sealed record DesktopSettings(bool Fullscreen = false);
