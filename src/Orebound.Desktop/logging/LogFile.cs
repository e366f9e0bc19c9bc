using Orebound.Platform.Logging;
using Orebound.Platform.Storage;
using Serilog;
using Serilog.Core;

namespace Orebound.Desktop.Logging;

/// <summary>
/// Writes the game's log to "orebound.log" in the state folder, rolling to a new file when one grows past
/// its size limit and keeping only the newest few.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "orebound.log";
    public const long DefaultSizeLimitBytes = 1_000_000;
    public const int DefaultFileCount = 3;

    private const string LineTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}";

    private readonly Logger logger;
    private bool disposed;

    private LogFile(Logger logger, string path)
    {
        this.logger = logger;
        FilePath = path;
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
        var logger = new LoggerConfiguration()
            .MinimumLevel.Debug()
            .WriteTo.File(
                path,
                outputTemplate: LineTemplate,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture,
                fileSizeLimitBytes: sizeLimitBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: fileCount)
            .CreateLogger();
        var file = new LogFile(logger, path);
        log.AddSink(file.Write);
        return file;
    }

    /// <summary>Closes the file; entries logged afterwards are no longer written.</summary>
    public void Dispose()
    {
        disposed = true;
        logger.Dispose();
    }

    private void Write(LogEntry entry)
    {
        if (disposed)
        {
            return;
        }
        switch (entry.Level)
        {
            case LogLevel.Error:
                logger.Error("{Text}", entry.Text);
                break;
            case LogLevel.Debug:
                logger.Debug("{Text}", entry.Text);
                break;
            default:
                logger.Information("{Text}", entry.Text);
                break;
        }
    }
}
