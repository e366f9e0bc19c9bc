using System.Globalization;
using Orebound.Platform.Logging;
using Orebound.Platform.Storage;
using Orebound.Texts;

namespace Orebound.Desktop.Logging;

/// <summary>
/// Writes the game's log to "orebound.log" in the state folder, rolling to a new file when one grows past
/// its size limit and keeping only the newest few (see <see cref="RollingLogWriter"/>). The file is opened on a
/// worker thread, since the launch waits for nothing it does not need: entries logged meanwhile wait in memory,
/// with the time they were logged, and go in first.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "orebound.log";
    public const long DefaultSizeLimitBytes = 1_000_000;
    public const int DefaultFileCount = 3;

    private readonly Lock gate = new();
    private readonly List<(DateTimeOffset At, LogEntry Entry)> early = [];
    private readonly Task opening;
    private RollingLogWriter? writer;
    private bool disposed;

    private LogFile(string path, long sizeLimitBytes, int fileCount, Action<string> cannotOpen)
    {
        FilePath = path;
        opening = Task.Run(() =>
        {
            var made = RollingLogWriter.TryOpen(path, sizeLimitBytes, fileCount, out var problem);
            Opened(made);
            if (made is null)
            {
                cannotOpen(problem);
            }
        });
    }

    /// <summary>The log's first name; once it is full, or something stands at it, the log goes on under the next names.</summary>
    public string FilePath { get; }

    /// <summary>The one line for the terminal when no log can be written.</summary>
    public static TextLine NoLogLine(string folder, string problem) => new("cli.noLog", ("folder", folder), ("problem", problem));

    /// <summary>
    /// Hands the log file in the folder every entry the game logs from now on; null, with the reason, when the folder
    /// cannot be made. A file that cannot be opened under any of its names is found on the worker thread and told to
    /// <paramref name="cannotOpen"/> (by default the terminal); the game then runs without a log.
    /// </summary>
    public static LogFile? TryAttach(GameLog log, string folder, out string problem,
        long sizeLimitBytes = DefaultSizeLimitBytes, int fileCount = DefaultFileCount, Action<string>? cannotOpen = null)
    {
        problem = UserDirectories.TryCreate(folder) ?? "";
        if (problem.Length > 0)
        {
            return null;
        }
        var file = new LogFile(Path.Combine(folder, FileName), sizeLimitBytes, fileCount,
            cannotOpen ?? (reason => Console.Error.WriteLine(NoLogLine(folder, reason).ForLog)));
        log.AddSink(file.Write);
        return file;
    }

    /// <summary>Opens the log file in the folder and hands it every entry the game logs from now on.</summary>
    public static LogFile Attach(GameLog log, string folder, long sizeLimitBytes = DefaultSizeLimitBytes, int fileCount = DefaultFileCount) =>
        TryAttach(log, folder, out var problem, sizeLimitBytes, fileCount, _ => { }) ?? throw new IOException(problem);

    /// <summary>Writes what waits, then closes the file; entries logged afterwards are no longer written.</summary>
    public void Dispose()
    {
        opening.Wait();
        lock (gate)
        {
            disposed = true;
            writer?.Dispose();
        }
    }

    private void Opened(RollingLogWriter? made)
    {
        lock (gate)
        {
            writer = made;
            disposed |= made is null;
            foreach (var (at, entry) in made is null ? [] : early)
            {
                made!.Write(Line(at, entry));
            }
            early.Clear();
        }
    }

    private void Write(LogEntry entry)
    {
        var at = DateTimeOffset.Now;
        lock (gate)
        {
            if (disposed)
            {
                return;
            }
            if (writer is null)
            {
                early.Add((at, entry));
                return;
            }
            writer.Write(Line(at, entry));
        }
    }

    private static string Line(DateTimeOffset at, LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => "ERR",
            LogLevel.Debug => "DBG",
            _ => "INF",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{at:yyyy-MM-dd HH:mm:ss.fff zzz} [{level}] {entry.Text}{Environment.NewLine}");
    }
}
