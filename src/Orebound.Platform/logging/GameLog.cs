namespace Orebound.Platform.Logging;

/// <summary>
/// The game's log: messages and errors, kept in memory (the newest few thousand, for tests and the
/// soak bot) and handed to every attached sink, such as the desktop log file. Native libraries may log from
/// their own threads, so writing is serialised.
/// </summary>
public sealed class GameLog
{
    private const int KeptEntries = 4096;
    private readonly Queue<LogEntry> entries = new();
    private readonly List<Action<LogEntry>> sinks = [];

    public int ErrorCount { get; private set; }

    public IReadOnlyCollection<LogEntry> Entries => entries;

    public void Message(string text) => Write(new LogEntry(LogLevel.Message, text));

    public void Error(string text) => Write(new LogEntry(LogLevel.Error, text));

    public void Debug(string text) => Write(new LogEntry(LogLevel.Debug, text));

    public void AddSink(Action<LogEntry> sink) => sinks.Add(sink);

    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var entry in entries)
        {
            if (entry.Text == text && (level is null || entry.Level == level))
            {
                return true;
            }
        }
        return false;
    }

    public int Count(string text)
    {
        var n = 0;
        foreach (var entry in entries)
        {
            if (entry.Text == text)
            {
                n++;
            }
        }
        return n;
    }

    private void Write(LogEntry entry)
    {
        lock (entries)
        {
            WriteLocked(entry);
        }
    }

    private void WriteLocked(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            ErrorCount++;
        }
        if (entries.Count == KeptEntries)
        {
            entries.Dequeue();
        }
        entries.Enqueue(entry);
        foreach (var sink in sinks)
        {
            sink(entry);
        }
    }
}
