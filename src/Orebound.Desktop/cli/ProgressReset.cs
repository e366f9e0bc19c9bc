using Orebound.Platform.Storage;

namespace Orebound.Desktop.Cli;

/// <summary>
/// Deletes the saved progress and the window's choices, but only when the player confirmed it and no copy of the
/// game is running. Names every file it deletes, every one it could not, and what it keeps on purpose.
/// </summary>
public static class ProgressReset
{
    public static int Run(DesktopPaths paths, bool confirmed, TextWriter output, TextWriter error)
    {
        var existing = paths.ProgressFiles.Where(path => File.Exists(path) || Directory.Exists(path)).ToList();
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
        using var instance = new SingleInstanceLock(paths.LockFiles);
        switch (instance.TryAcquire())
        {
            case LockOutcome.HeldByAnother:
                error.WriteLine("Orebound is running: close it before resetting the progress.");
                return 1;
            case LockOutcome.Failed:
                error.WriteLine($"Orebound cannot tell whether it is running: no place for its lock file can be used ({instance.FailureReason}). Nothing was deleted.");
                return 1;
        }
        var failed = 0;
        foreach (var file in existing)
        {
            try
            {
                if (Directory.Exists(file))
                {
                    Directory.Delete(file, recursive: true);
                }
                else
                {
                    File.Delete(file);
                }
                output.WriteLine("Deleted " + file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"Could not delete {file}: {ex.Message}");
                failed++;
            }
        }
        output.WriteLine($"Kept the log in {paths.LogFolder} and any screenshots; the lock file {instance.FilePath} is released and stays.");
        return failed == 0 ? 0 : 1;
    }
}
