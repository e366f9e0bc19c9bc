using System.Globalization;
using Orebound.Custom;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.Daily;

/// <summary>
/// The daily mines' own saves, one a day ("daily/2027-01-04.json" in the game's data folder): the game's usual
/// keys while a day's mine is under way, and that day's clears and best attempts, kept like a custom level's.
/// Nothing here touches the main game's save.
/// </summary>
public sealed class DailyProgress(string dataDirectory, GameLog log)
{
    public const string FolderName = "daily";

    public string FolderPath { get; } = Path.GetFullPath(Path.Combine(dataDirectory, FolderName));

    public string PathOf(DateOnly date) => Path.Combine(FolderPath, date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".json");

    /// <summary>The day's save; the caller flushes it when done. A copy of the game that must not save plays on what the file holds, in memory.</summary>
    public IPreferenceStore Open(DateOnly date, bool readOnly = false) => readOnly
        ? FilePreferenceStore.ReadCopy(PathOf(date), log)
        : new FilePreferenceStore(PathOf(date), log);

    /// <summary>The fewest attempts the day's mine was ever cleared in, or none when it never was; a day never played has no file.</summary>
    public int? Best(DateOnly date)
    {
        if (!File.Exists(PathOf(date)))
        {
            return null;
        }
        var save = FilePreferenceStore.ReadCopy(PathOf(date), log);
        return save.HasKey(CustomProgress.BestAttemptsKey) ? save.GetInt(CustomProgress.BestAttemptsKey, 0) : null;
    }
}
