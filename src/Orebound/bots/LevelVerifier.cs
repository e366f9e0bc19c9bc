using System.Diagnostics;
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Preferences;
using Orebound.Replays;

namespace Orebound.Bots;

/// <summary>
/// Plays every level in order from one fresh save, as a patient player would: before each attempt it buys
/// the cheapest useful upgrade it can afford, and it picks each slide by trying all four in look-ahead games
/// — the door first, then a key, then the most value, then a cell seldom rested on; with nothing left to
/// gain it gives the attempt up. A level that cannot be finished within the limits is reported, and the save
/// is moved on to the next level as the door would have done. Each level's framing in play is read on a game of
/// its own. <c>trace</c>, when given, hears every decision.
/// </summary>
public sealed partial class LevelVerifier(GameSetup setup, VerifierLimits? limits = null, int seed = 1, Action<string>? trace = null)
{
    private static readonly GameBoardManager.SlideDirection[] AllDirections =
        [GameBoardManager.SlideDirection.Down, GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Right, GameBoardManager.SlideDirection.Up];

    private readonly VerifierLimits limits = limits ?? new VerifierLimits();
    private Replay? lastRecording;

    /// <summary>Hears the recording of every attempt the played game makes.</summary>
    public Action<Replay>? Recorded { get; init; }

    public VerificationReport Run() => Run(new MemoryPreferenceStore());

    /// <summary>Plays on from the level the save is at to the last level.</summary>
    public VerificationReport Run(MemoryPreferenceStore save)
    {
        var clock = Stopwatch.StartNew();
        var planner = new SlidePlanner(setup, limits, seed);
        var game = Recording(new HeadlessGame(setup, save, seed, this.limits.SlideInput));
        var reports = new List<LevelReport>();
        long frames = 0;
        for (var level = game.Level; level < setup.LevelNames.Count; level++)
        {
            var run = new LevelRun(game, planner, limits, level, trace);
            var report = run.Play(setup.LevelNames[level]) with { Framing = ScreenFraming.InPlay(setup, level) };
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
        return new VerificationReport(reports, frames, planner.ForkFrames, limits.ParallelForks, clock.Elapsed);
    }

    /// <summary>Moves the save on to the next level the way the door does, and starts the game again on it.</summary>
    private HeadlessGame SkipLevel(HeadlessGame game, int level)
    {
        game.Quit();
        var save = game.Preferences;
        save.SetInt(GameManager.LevelOnCurrentKey, level + 1);
        foreach (var key in GameManager.LevelProgressKeys)
        {
            save.DeleteKey(key);
        }
        return Recording(new HeadlessGame(setup, save, seed, limits.SlideInput));
    }

    private HeadlessGame Recording(HeadlessGame game)
    {
        game.Recorder = new ReplayRecorder(game.Host, replay =>
        {
            lastRecording = replay;
            Recorded?.Invoke(replay);
        }, seed);
        return game;
    }
}
