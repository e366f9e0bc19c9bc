namespace Orebound.Desktop.Cli;

/// <summary>Take one screenshot after this many real seconds, save it at the path (made absolute when parsed), then quit.</summary>
public readonly record struct ScreenshotRequest(double Seconds, string Path);
