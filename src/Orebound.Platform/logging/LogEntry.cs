namespace Orebound.Platform.Logging;

public enum LogLevel
{
    /// <summary>Detail for whoever reads the log file, such as the graphics and sound libraries' own chatter.</summary>
    Debug,
    Message,
    Error,
}

/// <summary>One line of the game's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);
