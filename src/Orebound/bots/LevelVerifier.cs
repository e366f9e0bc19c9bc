using System.Diagnostics;
using Orebound.Board;
using Orebound.Content.Data;
using Orebound.Flow.State;
using Orebound.Generator;
using Orebound.Platform.Preferences;
using Orebound.Replays;
using Orebound.Rules;
using Orebound.Solver;

namespace Orebound.Bots;

/// <summary>
/// Judges every level on the rules, in order from one empty wallet (each on the wallet the line of the one before
/// leaves), measures its difficulty, makes and judges the daily mines to come, and then, unless told not to, plays the real game headless from a fresh save along the solver's lines:
/// its purchases, its slides, its give-ups. The two columns must agree: the game takes the door after the solver's
/// number of attempts, and at every rest it stands where the rules played beside it say. A level that fails is
/// reported and the save moved on to the next level as the door would have done. <c>trace</c>, when given, hears
/// every step.
/// </summary>
public sealed partial class LevelVerifier(GameSetup setup, VerifierLimits? limits = null, int seed = 1, Action<string>? trace = null)
{
    private readonly VerifierLimits limits = limits ?? new VerifierLimits();
    private Replay? lastRecording;

    /// <summary>Hears the recording of every attempt the played game makes.</summary>
    public Action<Replay>? Recorded { get; init; }

    public VerificationReport Run() => Run(new MemoryPreferenceStore());

    /// <summary>Judges and plays on from the level the save is at to the last level.</summary>
    public VerificationReport Run(MemoryPreferenceStore save)
    {
        var data = setup.Data ?? throw new InvalidOperationException("The level check needs the data the game is built from.");
        var clock = Stopwatch.StartNew();
        // The daily mines are made beside the chain, which is judged one level after another.
        var dailies = Task.Run(() => DailyMine.Days(limits.DailyFrom ?? DateOnly.FromDateTime(DateTime.UtcNow), limits.DailyMines, data));
        var chain = LevelChain.Judge(data with { Levels = [.. data.Levels.Take(setup.LevelNames.Count)] }, limits.Budget);
        var difficulties = chain.AsParallel().AsOrdered().Select(c => DifficultyMeter.Measure(c.Level, c.Start, c.Judgement)).ToList();
        var days = dailies.Result;
        var solving = clock.Elapsed;
        if (!limits.PlayTheGame)
        {
            var judged = chain.Select((c, i) => Judged(i, c) with { Difficulty = difficulties[i] }).ToList();
            return new VerificationReport(judged, 0, solving, clock.Elapsed) { Played = false, Dailies = days };
        }
        var game = Recording(new HeadlessGame(setup, save, seed, limits.SlideInput));
        var reports = new List<LevelReport>();
        long frames = 0;
        for (var level = game.Level; level < chain.Count; level++)
        {
            var judged = JudgedOnTheGame(game, chain[level]);
            var run = new LevelRun(game, limits, level, judged, trace);
            var difficulty = judged == chain[level] ? difficulties[level] : DifficultyMeter.Measure(judged.Level, judged.Start, judged.Judgement);
            var report = run.Play() with
            {
                Framings = ScreenFraming.InPlayOnEverySize(setup, level), Judgement = judged.Judgement, Difficulty = difficulty,
            };
            if (!report.Completed)
            {
                game.Recorder!.Stop($"level {level + 1} failed: {report.Failure}");
                report = report with { FailedAttempt = lastRecording?.Level == level ? lastRecording : null };
                frames += game.Frames;
                game = SkipLevel(game, level);
            }
            reports.Add(report);
        }
        game.Recorder!.Stop();
        frames += game.Frames;
        return new VerificationReport(reports, frames, solving, clock.Elapsed) { Dailies = days };
    }

    /// <summary>A level the solver judged without the game: its report holds the judgement alone.</summary>
    private static LevelReport Judged(int index, ChainedJudgement chained) =>
        new(index + 1, chained.Definition.Name, chained.Judgement.Kind == JudgementKind.Winnable, chained.Judgement.Attempts,
            chained.Judgement.Line.Sum(a => a.Slides.Count), chained.End.Cash, 0,
            chained.Judgement.Kind == JudgementKind.Winnable ? null : chained.Judgement.Text, Judgement: chained.Judgement);

    /// <summary>
    /// The chain's judgement when the game starts the level with the wallet the chain foresaw; otherwise (an earlier
    /// level went otherwise) the level judged again on the wallet the game brings, so the game still has a line.
    /// </summary>
    private ChainedJudgement JudgedOnTheGame(HeadlessGame game, ChainedJudgement chained)
    {
        if (game.WalletNow() is not { } wallet || wallet == chained.Start)
        {
            return chained;
        }
        trace?.Invoke($"level {chained.Definition.Name}: judged again on the game's wallet {wallet}");
        var judgement = new LevelSolver(chained.Level).Judge(wallet, limits.Budget);
        return chained with { Start = wallet, Judgement = judgement };
    }

    /// <summary>Moves the save on to the next level the way the door does, and starts the game again on it.</summary>
    private HeadlessGame SkipLevel(HeadlessGame game, int level)
    {
        game.Quit();
        FreshSave.MoveTo(game.Preferences, level + 1);
        return Recording(new HeadlessGame(setup, game.Preferences, seed, limits.SlideInput));
    }

    private HeadlessGame Recording(HeadlessGame game)
    {
        game.Host.SetService(new Stars.StarsSetAside());
        game.Recorder = new ReplayRecorder(game.Host, replay =>
        {
            lastRecording = replay;
            Recorded?.Invoke(replay);
        }, seed);
        return game;
    }
}
