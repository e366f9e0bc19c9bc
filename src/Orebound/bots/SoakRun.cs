using System.Diagnostics;
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Replays;

namespace Orebound.Bots;

/// <summary>
/// Plays the game at random for a number of frames: slides (some before the last one has settled),
/// upgrades, pauses with the settings open, reloads, restarts on the same save and now and then on a save moved
/// to another level, across the levels it reaches; the rules every attempt must keep are watched throughout.
/// </summary>
public sealed class SoakRun
{
    /// <summary>
    /// Play stops once this many problems are listed, and it trims the report to the same number,
    /// because one round can add several at once.
    /// </summary>
    private const int MaxProblems = 20;
    private const int MaxFramesPerWait = 3_000;

    private static readonly GameBoardManager.SlideDirection[] Directions =
        [GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Right, GameBoardManager.SlideDirection.Up, GameBoardManager.SlideDirection.Down];

    private readonly GameSetup setup;
    private readonly int seed;
    private readonly Random random;
    private readonly List<string> problems = [];
    private readonly List<Replay> problemReplays = [];
    private readonly Action<Replay>? recorded;
    private HeadlessGame game;
    private SoakWatch watch;
    private long earlierFrames;
    private int attemptsEnded;
    private int slides;
    private int purchases;
    private int pauses;
    private int reloads;
    private int restarts;
    private int travels;
    private int highestLevel;

    private SoakRun(GameSetup setup, int seed, Action<Replay>? recorded)
    {
        this.setup = setup;
        this.seed = seed;
        this.recorded = recorded;
        random = new Random(seed);
        game = Watched(new HeadlessGame(setup, new MemoryPreferenceStore(), seed));
        watch = new SoakWatch(game, Problem);
    }

    /// <param name="recorded">Hears the recording of every attempt played, and of every one cut short at a problem.</param>
    public static SoakReport Run(GameSetup setup, long frames, int seed, Action<Replay>? recorded = null) => new SoakRun(setup, seed, recorded).Play(frames);

    private long Frames => earlierFrames + game.Frames;

    private SoakReport Play(long frames)
    {
        var clock = Stopwatch.StartNew();
        while (Frames < frames && problems.Count < MaxProblems)
        {
            if (!game.WaitUntilReady(MaxFramesPerWait))
            {
                Problem($"frame {game.Frames}, level {game.Level + 1}: the game stopped being ready");
                Restart();
                continue;
            }
            watch.CheckAtRest();
            highestLevel = Math.Max(highestLevel, game.Level + 1);
            if (game.Read().State == GameManager.GameState.PreGame)
            {
                PlayBeforeTheFirstSlide();
            }
            else
            {
                PlayDuringTheAttempt();
            }
        }
        attemptsEnded += watch.AttemptsEnded;
        game.Recorder!.Stop();
        return new SoakReport(seed, Frames, attemptsEnded, slides, purchases, pauses, reloads, restarts, travels, highestLevel,
            [.. problems.Take(MaxProblems)], clock.Elapsed, problemReplays);
    }

    private void PlayBeforeTheFirstSlide()
    {
        var roll = random.NextDouble();
        if (roll < 0.25)
        {
            var cash = game.Cash;
            var affordable = game.Upgrades.Where(u => !u.IsMaxLevel() && u.GetCurrentCost() <= cash).ToList();
            if (affordable.Count > 0 && game.TryBuy(affordable[random.Next(affordable.Count)]))
            {
                purchases++;
            }
        }
        else if (roll < 0.30)
        {
            Restart();
        }
        else if (roll < 0.32)
        {
            Travel();
        }
        else if (roll < 0.37)
        {
            Pause();
        }
        else
        {
            Slide(GameBoardManager.SlideDirection.Down);
        }
    }

    private void PlayDuringTheAttempt()
    {
        // The bands give a reload 6% of rounds, a slide cut short by a pause 4%, a restart 2%, a
        // double slide 8% and a single slide the remaining 80%.
        var roll = random.NextDouble();
        if (roll < 0.06)
        {
            game.Reload();
            reloads++;
        }
        else if (roll < 0.10)
        {
            Slide(RandomDirection());
            // The upper bound is exclusive, so the settings open 1 to 5 frames after the slide was
            // asked for, while the hammer may still be moving.
            game.Step(random.Next(1, 6));
            Pause();
        }
        else if (roll < 0.12)
        {
            Restart();
        }
        else if (roll < 0.20)
        {
            // A second slide while the first may still be moving: the board must refuse it or take it cleanly.
            Slide(RandomDirection());
            game.Step(random.Next(1, 8));
            Slide(RandomDirection());
        }
        else
        {
            Slide(RandomDirection());
        }
    }

    private GameBoardManager.SlideDirection RandomDirection() => Directions[random.Next(Directions.Length)];

    private void Slide(GameBoardManager.SlideDirection direction)
    {
        // Refused slides are left out of the count.
        if (game.Slide(direction))
        {
            slides++;
        }
    }

    /// <summary>Opens the settings for a while: game time and the hammer must stand still until they close.</summary>
    private void Pause()
    {
        pauses++;
        game.ToggleSettings();
        var time = game.Host.Clock.Time;
        var hammer = game.Hammer;
        var position = hammer?.Transform.Position;
        game.Step(random.Next(5, 90));
        if (game.Host.Clock.TimeScale != 0f || game.Host.Clock.Time != time)
        {
            Problem($"frame {game.Frames}: game time ran with the settings open");
        }
        if (hammer is not null && !hammer.IsDestroyed && hammer.Transform.Position != position)
        {
            Problem($"frame {game.Frames}: the hammer moved with the settings open");
        }
        game.ToggleSettings();
        if (game.Host.Clock.TimeScale != 1f)
        {
            Problem($"frame {game.Frames}: closing the settings left the time scale at {game.Host.Clock.TimeScale}");
        }
    }

    /// <summary>Quits and starts the game again on the same save.</summary>
    private void Restart()
    {
        restarts++;
        StartAgain(null);
    }

    /// <summary>
    /// Quits, moves the save to a level picked at random as the door moves it on (with that level's cash top-up to
    /// come), and starts there: random play from a fresh save seldom gets past the first levels, and the later
    /// ones hold the lava, hearts and blasts.
    /// </summary>
    private void Travel()
    {
        travels++;
        var level = random.Next(setup.LevelNames.Count);
        StartAgain(save => FreshSave.MoveTo(save, level));
    }

    private void StartAgain(Action<MemoryPreferenceStore>? moveSave)
    {
        watch.Detach();
        attemptsEnded += watch.AttemptsEnded;
        earlierFrames += game.Frames;
        game.Recorder!.Stop("the game quit and started again");
        game = Watched(game.Restart(random.Next(), moveSave));
        watch = new SoakWatch(game, Problem);
    }

    /// <summary>A broken rule: the attempt's recording is cut here and kept, so the problem can be played again, and a new one starts.</summary>
    private void Problem(string problem)
    {
        problems.Add(problem);
        if (game.Recorder?.Stop(problem) is { } replay && problemReplays.Count < MaxProblems)
        {
            problemReplays.Add(replay);
        }
        game.Recorder = Recorder(game);
    }

    private HeadlessGame Watched(HeadlessGame played)
    {
        played.Host.SetService(new Stars.StarsSetAside());
        played.Recorder = Recorder(played);
        return played;
    }

    private ReplayRecorder Recorder(HeadlessGame played) => new(played.Host, replay => recorded?.Invoke(replay), seed);
}
