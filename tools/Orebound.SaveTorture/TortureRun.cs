using System.Diagnostics;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;

namespace Orebound.SaveTorture;

/// <summary>
/// Starts the writer, kills it with SIGKILL a few milliseconds into its save loop, and checks that a fresh
/// store opens the file cleanly with one whole state, no level bought without its price, and that the backup
/// beside it is whole in the same ways and no newer; again and again on the same file.
/// </summary>
public static class TortureRun
{
    public const string FileName = "prefs.json";

    private static readonly TimeSpan ReadyTimeout = TimeSpan.FromSeconds(30);

    /// <summary>Runs the kills; <paramref name="writerCommand"/> gives the command that runs the writer on a path.</summary>
    public static TortureResult Run(string folder, int kills, int seed, Func<string, ProcessStartInfo> writerCommand, TextWriter output)
    {
        var path = Path.Combine(folder, FileName);
        var random = new Random(seed);
        var failures = new List<string>();
        var lastCounter = 0;
        var progressed = 0;
        var levelsBought = 0;
        var boughtBetween = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var before = levelsBought;
            var fault = KillWriter(writerCommand(path), random.Next(5, 81)) ?? CheckFile(path, ref lastCounter, ref progressed, ref levelsBought);
            boughtBetween += levelsBought > before ? 1 : 0;
            if (fault is not null)
            {
                failures.Add($"kill {kill}: {fault}");
                output.WriteLine($"kill {kill}: FAILED: {fault}");
            }
        }
        output.WriteLine($"{kills} kills (seed {seed}): {failures.Count} failures; the counter moved on after {progressed} kills and reached {lastCounter}; "
            + $"levels were bought before {boughtBetween} kills, {levelsBought} in all, each saved with its price.");
        return new TortureResult(kills, progressed, lastCounter, boughtBetween, levelsBought, failures);
    }

    private static string? KillWriter(ProcessStartInfo command, int delayMilliseconds)
    {
        command.RedirectStandardOutput = true;
        command.RedirectStandardError = true;
        command.UseShellExecute = false;
        using var writer = Process.Start(command);
        if (writer is null)
        {
            return "the writer did not start";
        }
        // The delay counts from the writer's first step, not from process start, so that every kill
        // lands inside the save loop rather than in the runtime's start-up.
        string? fault = null;
        var ready = writer.StandardOutput.ReadLineAsync();
        if (!ready.Wait(ReadyTimeout) || ready.Result != SaveWriter.ReadyLine)
        {
            fault = "the writer never became ready";
        }
        else
        {
            Thread.Sleep(delayMilliseconds);
            if (writer.HasExited)
            {
                fault = $"the writer stopped by itself with code {writer.ExitCode}";
            }
        }
        if (!writer.HasExited)
        {
            writer.Kill();
        }
        writer.WaitForExit();
        return fault is null ? null : $"{fault}: {writer.StandardError.ReadToEnd()}";
    }

    private static string? CheckFile(string path, ref int lastCounter, ref int progressed, ref int levelsBought)
    {
        var log = new GameLog();
        var store = new FilePreferenceStore(path, log);
        if (log.ErrorCount > 0)
        {
            return string.Join(" / ", log.Entries.Select(e => e.Text));
        }
        if (Inconsistency(store) is { } inconsistency)
        {
            return inconsistency;
        }
        var counter = store.GetInt(TortureSave.CounterKey);
        levelsBought = TortureShop.LevelsBought(store);
        if (CheckBackup(path, counter) is { } backupFault)
        {
            return backupFault;
        }
        if (counter < lastCounter)
        {
            return $"the counter went back from {lastCounter} to {counter}";
        }
        if (counter > lastCounter)
        {
            progressed++;
        }
        lastCounter = counter;
        return null;
    }

    /// <summary>
    /// The backup holds the state before the main file's: once two saves have been made it must be there, load
    /// without an error and hold one whole state no newer than the main file's. It is opened from a copy, so the check changes nothing.
    /// </summary>
    private static string? CheckBackup(string path, int mainCounter)
    {
        var backup = path + ".bak";
        if (!File.Exists(backup))
        {
            return mainCounter >= 2 ? $"no backup beside counter {mainCounter}" : null;
        }
        var copy = Path.Combine(Path.GetDirectoryName(path)!, "backup-check", FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(backup, copy, overwrite: true);
        var log = new GameLog();
        var store = new FilePreferenceStore(copy, log);
        if (log.ErrorCount > 0)
        {
            return "the backup: " + string.Join(" / ", log.Entries.Select(e => e.Text));
        }
        if (Inconsistency(store) is { } inconsistency)
        {
            return "the backup: " + inconsistency;
        }
        var counter = store.GetInt(TortureSave.CounterKey);
        // A kill between the backup's rename and the main file's leaves both at the same state: whole, and no newer.
        return counter <= mainCounter ? null : $"the backup holds counter {counter}, newer than the main file's {mainCounter}";
    }

    private static string? Inconsistency(FilePreferenceStore store) => TortureSave.Inconsistency(store) ?? TortureShop.Inconsistency(store);
}
