namespace Orebound.Desktop.Cli;

/// <summary>How the player asked the program to run.</summary>
/// <param name="Fullscreen">True or false when asked for on the command line; null keeps the remembered choice.</param>
/// <param name="FrameStatsFrames">Measure this many frames, print their figures and quit.</param>
public sealed record DesktopOptions(bool? Fullscreen = null, int? FrameStatsFrames = null, ScreenshotRequest? ScreenshotAfter = null);
