using System.Text.Json;
using Orebound.Platform.Analytics;
using Orebound.Platform.Logging;
using Orebound.Platform.Storage;

namespace Orebound.Desktop.Services;

/// <summary>
/// Appends every report as one JSON line to a file, by default analytics.jsonl in the user's data directory.
/// A file that cannot be written is reported once in the log and the game goes on.
/// </summary>
public sealed class JsonLinesAnalyticsSink(string path, GameLog? log = null, TimeProvider? clock = null) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    private readonly TimeProvider time = clock ?? TimeProvider.System;
    private bool failed;

    public string Path { get; } = path;

    public void Send(AnalyticsEvent analyticsEvent)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(time.GetUtcNow(), analyticsEvent), AnalyticsJsonContext.Default.AnalyticsLine);
        try
        {
            if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            // Appending to a FIFO would wait for a reader for ever, to a device without end, and through a link anywhere.
            using var file = RegularFile.OpenAppend(Path);
            file.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                log?.Error($"Analytics could not be written to {Path}: {ex.Message}; no analytics are kept until it can be.");
            }
        }
    }
}
