using System.Text.Json;
using Orebound.Platform.Analytics;
using Orebound.Platform.Logging;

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

    /// <summary>The file in the user's data directory (XDG_DATA_HOME on Linux).</summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(Orebound.Platform.Storage.UserDirectories.ForCurrentUser().DataDirectory, FileName);

    public void Send(AnalyticsEvent analyticsEvent)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(time.GetUtcNow(), analyticsEvent), AnalyticsJsonContext.Default.AnalyticsLine);
        try
        {
            if (System.IO.Path.GetDirectoryName(Path) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
            File.AppendAllText(Path, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                log?.Error($"Analytics could not be written to {Path}: {ex.Message}");
            }
        }
    }
}
