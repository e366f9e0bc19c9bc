using System.Globalization;
using Orebound.Platform.Logging;

namespace Orebound.Replays;

/// <summary>
/// The folder of recent recordings: each attempt in which the player did something is written as
/// "level-NN-TIME.orreplay", and only the newest few of each level are kept. A write that fails is logged and
/// the game goes on.
/// </summary>
public sealed class ReplayShelf(string folder, GameLog log, int keepPerLevel = ReplayShelf.DefaultKeepPerLevel)
{
    public const int DefaultKeepPerLevel = 5;

    public string Folder { get; } = folder;

    /// <summary>Writes the replay and removes the level's oldest beyond the few kept; the path written, or none.</summary>
    public string? Keep(Replay replay, DateTime now)
    {
        if (!replay.HasInput)
        {
            return null;
        }
        var prefix = string.Create(CultureInfo.InvariantCulture, $"level-{replay.Level + 1:00}-");
        var path = Path.Combine(Folder, prefix + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ReplayFile.Extension);
        try
        {
            ReplayFile.Write(path, replay);
            // The time in the name sorts the level's files from oldest to newest.
            var level = Directory.GetFiles(Folder, prefix + "*" + ReplayFile.Extension).Order(StringComparer.Ordinal).ToList();
            foreach (var old in level.Take(Math.Max(0, level.Count - keepPerLevel)))
            {
                File.Delete(old);
            }
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The replay could not be written to {path}: {e.Message}");
            return null;
        }
    }
}
