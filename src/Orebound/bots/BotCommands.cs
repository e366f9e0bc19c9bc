using System.Globalization;
using System.Text;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Custom;
using Orebound.Platform.Logging;
using Orebound.Platform.Storage;
using Orebound.Replays;
using Orebound.Solver;

namespace Orebound.Bots;

/// <summary>
/// The bots as commands: each prints its report and returns the exit code (0 pass, 1 fail). The recording of
/// every failed level or broken rule is written into the replay folder and named under the report.
/// </summary>
public static class BotCommands
{
    /// <summary>A level file given on the command line is read up to this size.</summary>
    public const long MaxLevelFileBytes = 1024 * 1024;

    /// <summary>
    /// Judges every shipped level on the rules and plays the game along the solver's lines from a fresh save, and
    /// prints the table of levels; it fails when a level cannot be won, the game does not follow, or health is not
    /// what limits the attempts.
    /// </summary>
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

    /// <summary>
    /// Judges level files of the levels' own format on the rules, one row each: the verdict and its reason (or
    /// the fault that keeps the file from being read); it fails when any cannot be won or be read.
    /// </summary>
    public static int VerifyLevelFiles(TextWriter output, IReadOnlyList<string> files, SolverBudget? budget = null, string? dataFolder = null)
    {
        var log = new GameLog();
        var shipped = GameDataReader.Read(dataFolder ?? GameBoot.DefaultDataFolder, log);
        var failed = false;
        foreach (var file in files)
        {
            var (verdict, fails) = Judge(file, shipped, budget ?? SolverBudget.Standard);
            failed |= fails;
            output.WriteLine($"{file}: {verdict}");
        }
        return failed ? 1 : 0;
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

    /// <summary>One file's row and whether it counts against the command: a level that cannot be won, or a file that cannot be judged.</summary>
    private static (string Row, bool Fails) Judge(string file, GameData shipped, SolverBudget budget)
    {
        // Read without waiting and only as a plain file: a pipe or a device named on the line is refused.
        if (!RegularFile.TryReadAllBytes(file, MaxLevelFileBytes, out var bytes, out var fault))
        {
            return ($"cannot be read ({fault})", true);
        }
        var log = new GameLog();
        var level = GameDataReader.ReadLevel(Encoding.UTF8.GetString(RegularFile.SkipByteOrderMark(bytes)), Path.GetFileName(file), shipped.BlockKinds, log);
        if (level is null)
        {
            return ($"not a level: {log.Entries.FirstOrDefault(e => e.Level == LogLevel.Error).Text}", true);
        }
        var rules = Rules.RulesLevel.From(level, CustomGame.WithLevel(shipped, level));
        var judgement = new LevelSolver(rules).Judge(new Rules.Wallet(0f).TopUp(rules.Baseline), budget);
        return judgement.Kind switch
        {
            JudgementKind.Winnable => ($"{judgement.Text} (upgrades: {judgement.UpgradesText}) · {judgement.LineText}", false),
            JudgementKind.CannotBeWon => (judgement.Text, true),
            _ => (judgement.Text, false),
        };
    }

    private static void Write(TextWriter output, string folder, string name, Replay replay)
    {
        var path = Path.GetFullPath(Path.Combine(folder, name + ReplayFile.Extension));
        ReplayFile.Write(path, replay);
        output.WriteLine($"replay of level {replay.Level + 1} ({replay.Note}): {path}");
    }
}
