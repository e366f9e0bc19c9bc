namespace Orebound.Platform.Logging;

public enum LogLevel
{
    Message,
    Error,
}

/// <summary>One line of the game's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);
