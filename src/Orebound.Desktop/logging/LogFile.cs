using System.Globalization;
using Orebound.Platform.Logging;
using Orebound.Platform.Storage;

namespace Orebound.Desktop.Logging;

/// <summary>
/// Writes the game's log to "orebound.log" in the state folder, rolling to a new file when one grows past
/// its size limit and keeping only the newest few (see <see cref="RollingLogWriter"/>).
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "orebound.log";
    public const long DefaultSizeLimitBytes = 1_000_000;
    public const int DefaultFileCount = 3;

    private readonly Lock gate = new();
    private readonly RollingLogWriter writer;
    private bool disposed;

    private LogFile(RollingLogWriter writer)
    {
        this.writer = writer;
    }

    /// <summary>The file written when the log was attached.</summary>
    public string FilePath => writer.CurrentPath;

    /// <summary>
    /// Opens the log file in the folder and hands it every entry the game logs from now on; null, with the reason,
    /// when nothing can be written there (a read-only folder, a file in the folder's place, FIFOs or links at every name).
    /// </summary>
    public static LogFile? TryAttach(GameLog log, string folder, out string problem,
        long sizeLimitBytes = DefaultSizeLimitBytes, int fileCount = DefaultFileCount)
    {
        problem = UserDirectories.TryCreate(folder) ?? "";
        if (problem.Length > 0 || RollingLogWriter.TryOpen(Path.Combine(folder, FileName), sizeLimitBytes, fileCount, out problem) is not { } writer)
        {
            return null;
        }
        var file = new LogFile(writer);
        log.AddSink(file.Write);
        return file;
    }

    /// <summary>Opens the log file in the folder and hands it every entry the game logs from now on.</summary>
    public static LogFile Attach(GameLog log, string folder, long sizeLimitBytes = DefaultSizeLimitBytes, int fileCount = DefaultFileCount) =>
        TryAttach(log, folder, out var problem, sizeLimitBytes, fileCount) ?? throw new IOException(problem);

    /// <summary>Closes the file; entries logged afterwards are no longer written.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            writer.Dispose();
        }
    }

    private void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => "ERR",
            LogLevel.Debug => "DBG",
            _ => "INF",
        };
        var line = string.Create(CultureInfo.InvariantCulture, $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff zzz} [{level}] {entry.Text}{Environment.NewLine}");
        lock (gate)
        {
            if (!disposed)
            {
                writer.Write(line);
            }
        }
    }
}
