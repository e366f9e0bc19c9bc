using Orebound.Platform.Storage;

namespace Orebound.Desktop.Cli;

/// <summary>
/// Deletes the saved progress and the window's choices, but only when the player confirmed it and no copy of the
/// game is running. Names every file it deletes, every one it could not, and what it keeps on purpose.
/// </summary>
public static class ProgressReset
{
    public static int Run(DesktopPaths paths, bool confirmed, Texts.Texts texts, TextWriter output, TextWriter error)
    {
        var existing = paths.ProgressFiles.Where(path => File.Exists(path) || Directory.Exists(path)).ToList();
        if (existing.Count == 0)
        {
            output.WriteLine(texts["cli.resetNothing"]);
            return 0;
        }
        if (!confirmed)
        {
            output.WriteLine(texts["cli.resetWould"]);
            foreach (var file in existing)
            {
                output.WriteLine("  " + file);
            }
            output.WriteLine(texts["cli.resetNotYet"]);
            return 1;
        }
        // A running game would write its progress straight back at its next save.
        using var instance = new SingleInstanceLock(paths.LockFiles);
        switch (instance.TryAcquire())
        {
            case LockOutcome.HeldByAnother:
                error.WriteLine(texts["cli.resetRunning"]);
                return 1;
            case LockOutcome.Failed:
                error.WriteLine(texts.Format("cli.resetNoLock", ("reason", instance.FailureReason)));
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
                output.WriteLine(texts.Format("cli.resetDeleted", ("file", file)));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error.WriteLine(texts.Format("cli.resetNotDeleted", ("file", file), ("reason", ex.Message)));
                failed++;
            }
        }
        output.WriteLine(texts.Format("cli.resetKept", ("logs", paths.LogFolder), ("lock", instance.FilePath)));
        return failed == 0 ? 0 : 1;
    }
}
