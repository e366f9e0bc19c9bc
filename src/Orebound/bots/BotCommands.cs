using System.Globalization;
using Orebound.Replays;

namespace Orebound.Bots;

/// <summary>
/// The bots as commands: each plays the shipped game, prints its report and returns the exit code (0 pass,
/// 1 fail). The recording of every failed level or broken rule is written into the replay folder and named
/// under the report.
/// </summary>
public static class BotCommands
{
    /// <summary>Plays every level from a fresh save and prints the table of levels; it fails when a level cannot be finished or health is not what limits the attempts.</summary>
    public static int VerifyLevels(TextWriter output, int seed = 1, VerifierLimits? limits = null, string replayFolder = "replays") =>
        VerifyLevels(output, ShippedGame.Setup(), seed, limits, replayFolder);

    /// <summary>The same for the levels of any setup; the replay of every failed level is written into the replay folder.</summary>
    public static int VerifyLevels(TextWriter output, GameSetup setup, int seed = 1, VerifierLimits? limits = null, string replayFolder = "replays")
    {
        var report = new LevelVerifier(setup, limits, seed).Run();
        output.Write(report.ToTable());
        foreach (var level in report.Levels.Where(l => l.FailedAttempt is not null))
        {
            Write(output, replayFolder, string.Create(CultureInfo.InvariantCulture, $"verify-seed{seed}-level{level.Number:00}"), level.FailedAttempt!);
        }
        return report.Passed ? 0 : 1;
    }

    /// <summary>Plays at random for the given frames, checking the game's rules throughout, and prints what it saw.</summary>
    public static int Soak(TextWriter output, long frames = 100_000, int seed = 1, string replayFolder = "replays")
    {
        var report = SoakRun.Run(ShippedGame.Setup(), frames, seed);
        output.Write(report.ToText());
        for (var i = 0; i < report.ProblemReplays.Count; i++)
        {
            Write(output, replayFolder, string.Create(CultureInfo.InvariantCulture, $"soak-seed{seed}-problem{i + 1:00}"), report.ProblemReplays[i]);
        }
        return report.Passed ? 0 : 1;
    }

    private static void Write(TextWriter output, string folder, string name, Replay replay)
    {
        var path = Path.GetFullPath(Path.Combine(folder, name + ReplayFile.Extension));
        ReplayFile.Write(path, replay);
        output.WriteLine($"replay of level {replay.Level + 1} ({replay.Note}): {path}");
    }
}
