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

    /// <summary>Every file that holds saved progress: the store, its backup and a half-written replacement.</summary>
    public IReadOnlyList<string> ProgressFiles => [PreferencesFile, PreferencesFile + ".bak", PreferencesFile + ".tmp"];

    public string LogFolder => Directories.StateDirectory;

    /// <summary>The recordings of the last few attempts of every level.</summary>
    public string ReplayFolder => Path.Combine(Directories.DataDirectory, ReplayFolderName);

    /// <summary>The user's pictures folder when there is one, else a folder in the game's data folder.</summary>
    public string ScreenshotFolder
    {
        get
        {
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            if (!string.IsNullOrEmpty(pictures) && Directory.Exists(pictures))
            {
                return Path.Combine(pictures, "Orebound");
            }
            return Path.Combine(Directories.DataDirectory, ScreenshotFolderName);
        }
    }
}
