using Orebound.Platform.Storage;

namespace Orebound.Desktop.Cli;

/// <summary>Deletes the saved progress, but only when the player confirmed it and no copy of the game is running.</summary>
public static class ProgressReset
{
    public static int Run(DesktopPaths paths, bool confirmed, TextWriter output, TextWriter error)
    {
        var existing = paths.ProgressFiles.Where(File.Exists).ToList();
        if (existing.Count == 0)
        {
            output.WriteLine("There is no saved progress to delete.");
            return 0;
        }
        if (!confirmed)
        {
            output.WriteLine("--reset-progress would delete:");
            foreach (var file in existing)
            {
                output.WriteLine("  " + file);
            }
            output.WriteLine("Nothing was deleted. Run again with --reset-progress --yes to delete it.");
            return 1;
        }
        // A running game would write its progress straight back at its next save.
        using var instance = new SingleInstanceLock(paths.LockFile);
        if (!instance.TryAcquire())
        {
            error.WriteLine("Orebound is running: close it before resetting the progress.");
            return 1;
        }
        foreach (var file in existing)
        {
            File.Delete(file);
            output.WriteLine("Deleted " + file);
        }
        return 0;
    }
}
