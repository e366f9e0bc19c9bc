namespace Orebound.Desktop.Cli;

/// <summary>How the player asked the program to run.</summary>
/// <param name="Fullscreen">True or false when asked for on the command line; null keeps the remembered choice.</param>
/// <param name="FrameStatsFrames">Measure this many frames of a scripted play, print their figures and quit.</param>
/// <param name="FrameStatsLevel">The level, counted from 1, the measured play starts on; none starts with the tutorial.</param>
/// <param name="OpenLevels">Start on the level select, over the main game.</param>
/// <param name="Replay">A recording to play back in the window instead of the player's game.</param>
/// <param name="FrameStatsHints">The measured play also asks for a hint between its moves.</param>
/// <param name="Gallery">Show every look side by side instead of the game, on a save in memory.</param>
/// <param name="WholeFrames">Draw every frame whole instead of only where it changed.</param>
/// <param name="CheckFrames">Draw each frame again the plain way and count the pixels that differ.</param>
/// <param name="WindowSize">The window's size this time; none opens it where it stood last, or as large as fits the monitor.</param>
public sealed record DesktopOptions(bool? Fullscreen = null, int? FrameStatsFrames = null, ScreenshotRequest? ScreenshotAfter = null,
    int? FrameStatsLevel = null, bool OpenLevels = false, Orebound.Replays.Replay? Replay = null, bool FrameStatsHints = false,
    bool Gallery = false, bool WholeFrames = false, bool CheckFrames = false, (int Width, int Height)? WindowSize = null);
