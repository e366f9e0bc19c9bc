using Orebound.Platform.Logging;
using Orebound.Platform.Storage;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace Orebound.Desktop.Logging;

/// <summary>
/// Writes the game's log to "orebound.log" in the state folder, rolling to a new file when one grows past
/// its size limit and keeping only the newest few. The file's writer is made on a worker thread, since making
/// it is a noticeable share of the launch: entries logged meanwhile wait in memory, with the time they were
/// logged, and go in first.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "orebound.log";
    public const long DefaultSizeLimitBytes = 1_000_000;
    public const int DefaultFileCount = 3;

    private const string LineTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}";

    private static readonly MessageTemplate TextOnly = new MessageTemplateParser().Parse("{Text}");

    private readonly Lock gate = new();
    private readonly List<(DateTimeOffset At, LogEntry Entry)> early = [];
    private readonly Task opening;
    private Logger? logger;
    private bool disposed;

    private LogFile(string path, long sizeLimitBytes, int fileCount)
    {
        FilePath = path;
        opening = Task.Run(() => Opened(MakeLogger(path, sizeLimitBytes, fileCount)));
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens the log file in the folder and hands it every entry the game logs from now on; null, with the reason,
    /// when nothing can be written there (a read-only folder, a file or a FIFO in the way), so the game runs without.
    /// </summary>
    public static LogFile? TryAttach(GameLog log, string folder, out string problem,
        long sizeLimitBytes = DefaultSizeLimitBytes, int fileCount = DefaultFileCount)
    {
        var path = Path.Combine(folder, FileName);
        problem = UserDirectories.TryCreate(folder) ?? RegularFile.WhyNotWritable(path) ?? TryOpenForAppend(path) ?? "";
        return problem.Length == 0 ? Open(log, path, sizeLimitBytes, fileCount) : null;
    }

    /// <summary>Opens the log file in the folder and hands it every entry the game logs from now on.</summary>
    public static LogFile Attach(GameLog log, string folder, long sizeLimitBytes = DefaultSizeLimitBytes, int fileCount = DefaultFileCount) =>
        Open(log, Path.Combine(folder, FileName), sizeLimitBytes, fileCount);

    private static string? TryOpenForAppend(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    private static LogFile Open(GameLog log, string path, long sizeLimitBytes, int fileCount)
    {
        var file = new LogFile(path, sizeLimitBytes, fileCount);
        log.AddSink(file.Write);
        return file;
    }

    /// <summary>Writes what waits, then closes the file; entries logged afterwards are no longer written.</summary>
    public void Dispose()
    {
        opening.Wait();
        lock (gate)
        {
            disposed = true;
            logger?.Dispose();
        }
    }

    /// <summary>The file's writer; null when it cannot be made after all, and the game goes on without a log.</summary>
    private static Logger? MakeLogger(string path, long sizeLimitBytes, int fileCount)
    {
        try
        {
            return new LoggerConfiguration()
                .MinimumLevel.Debug()
                .WriteTo.File(
                    path,
                    outputTemplate: LineTemplate,
                    formatProvider: System.Globalization.CultureInfo.InvariantCulture,
                    fileSizeLimitBytes: sizeLimitBytes,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: fileCount)
                .CreateLogger();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Opened(Logger? made)
    {
        lock (gate)
        {
            logger = made;
            disposed |= made is null;
            foreach (var (at, entry) in made is null ? [] : early)
            {
                WriteNow(made!, at, entry);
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
            if (logger is null)
            {
                early.Add((at, entry));
                return;
            }
            WriteNow(logger, at, entry);
        }
    }

    private static void WriteNow(Logger logger, DateTimeOffset at, LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Debug => LogEventLevel.Debug,
            _ => LogEventLevel.Information,
        };
        logger.Write(new LogEvent(at, level, null, TextOnly, [new LogEventProperty("Text", new ScalarValue(entry.Text))]));
    }
}
