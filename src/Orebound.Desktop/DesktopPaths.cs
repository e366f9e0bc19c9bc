using Orebound.Desktop.Services;
using Orebound.Platform.Storage;

namespace Orebound.Desktop;

/// <summary>Where the desktop program keeps its files in the user's folders.</summary>
public sealed class DesktopPaths(UserDirectories directories)
{
    public const string PreferencesFileName = "prefs.json";
    public const string SettingsFileName = "desktop.json";
    public const string ScreenshotFolderName = "screenshots";
    public const string ReplayFolderName = "replays";

    public UserDirectories Directories { get; } = directories;

    /// <summary>The saved progress and player settings.</summary>
    public string PreferencesFile => Path.Combine(Directories.ConfigDirectory, PreferencesFileName);

    /// <summary>The window's own choices (fullscreen), kept apart from the game's preferences.</summary>
    public string SettingsFile => Path.Combine(Directories.ConfigDirectory, SettingsFileName);

    public string LockFile => Path.Combine(Directories.ConfigDirectory, SingleInstanceLock.DefaultFileName);

    /// <summary>
    /// Where the lock may be, best first: beside the saves, else in the state folder, else in the session's runtime
    /// folder. One that cannot be used (a folder or a FIFO at its name) passes to the next, so saving goes on.
    /// </summary>
    public IReadOnlyList<string> LockFiles =>
        [LockFile, Path.Combine(Directories.StateDirectory, SingleInstanceLock.DefaultFileName),
            .. Directories.RuntimeDirectory is { } runtime ? [Path.Combine(runtime, SingleInstanceLock.DefaultFileName)] : Array.Empty<string>()];

    /// <summary>
    /// Every file that holds what a reset deletes: the store, its backup, half-written replacements, damaged
    /// copies and backups kept aside, and the window's choices with its own half-written replacement.
    /// </summary>
    public IReadOnlyList<string> ProgressFiles
    {
        get
        {
            var store = PreferencesFile;
            List<string> files = [store, store + ".bak", store + ".tmp", store + ".bak.tmp", SettingsFile, SettingsFile + ".tmp"];
            try
            {
                files.AddRange(Directory.EnumerateFileSystemEntries(Directories.ConfigDirectory, PreferencesFileName + ".damaged-*")
                    .Concat(Directory.EnumerateFileSystemEntries(Directories.ConfigDirectory, PreferencesFileName + ".bak.kept-*"))
                    .Order(StringComparer.Ordinal));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be listed holds no damaged copies this program could delete either.
            }
            return files;
        }
    }

    public string LogFolder => Directories.StateDirectory;

    /// <summary>The recordings of the last few attempts of every level.</summary>
    public string ReplayFolder => Path.Combine(Directories.DataDirectory, ReplayFolderName);

    /// <summary>Where analytics lines are appended.</summary>
    public string AnalyticsFile => Path.Combine(Directories.DataDirectory, JsonLinesAnalyticsSink.FileName);

    /// <summary>
    /// Where screenshots go, best first: the user's pictures folder when there is one, then a folder in the game's
    /// data folder. The first that exists or can be made is used.
    /// </summary>
    public IReadOnlyList<string> ScreenshotFolders
    {
        get
        {
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            var inData = Path.Combine(Directories.DataDirectory, ScreenshotFolderName);
            return !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures) ? [Path.Combine(pictures, "Orebound"), inData] : [inData];
        }
    }
}
