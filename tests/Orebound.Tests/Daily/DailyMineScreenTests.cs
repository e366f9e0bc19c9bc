/*
 * Drives the daily mine from the map's "Daily" button into play and back, on a headless game whose
 * date and level maker the tests control. A test picks the day through today, or a day without a
 * level through noneFits, before it opens the screen. OpenFromTheMap waits for the level,
 * PlayAndClear plays it by key presses, and both advance frames through Step. The mine's progress
 * goes to the temporary folder and the main game's to mainSave, so the two can be checked apart.
 */
using Orebound.Bots;
using Orebound.Custom;
using Orebound.Daily;
using Orebound.Flow.State;
using Orebound.Generator;
using Orebound.Map;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Tests.Bots;
using Orebound.Tests.Custom;
using Orebound.Tests.Platform.Storage;

namespace Orebound.Tests.Daily;

/// <summary>The daily mine reached from the map and played on the headless host, with a small level standing in for each day's.</summary>
public sealed class DailyMineScreenTests : IDisposable
{
    /// <summary>
    /// A fixed date, so that the names and file names checked below come out the same whenever the
    /// tests run.
    /// </summary>
    private static readonly DateOnly Monday = new(2027, 1, 4);

    private readonly TempFolder data = new();
    private readonly MemoryPreferenceStore mainSave = new();
    private readonly HeadlessGame main;
    private readonly CustomLevels levels;
    private readonly MineMap map;
    private readonly DailyMineScreen daily;
    /// <summary>
    /// The dates Make built a level for, in order.
    /// </summary>
    private readonly List<DateOnly> made = [];
    private DateOnly today = Monday;
    private bool noneFits;

    public DailyMineScreenTests()
    {
        mainSave.SetInt(GameManager.LevelOnCurrentKey, 2);
        mainSave.SetInt(GameManager.DoneTutorialKey, 1);
        main = new HeadlessGame(ShippedSetup.Game, mainSave);
        Assert.True(main.WaitUntilReady(600));
        levels = new CustomLevels(main.Host, CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);
        map = MineMap.Add(main.Host, levels);
        daily = DailyMineScreen.Add(main.Host, levels, new DailyProgress(data.Path, new GameLog()), Make);
        // Reads the field at each call, so a test that changes today moves the screen to another
        // day without building it anew.
        daily.Today = () => today;
        Step(90);
    }

    public void Dispose()
    {
        levels.Dispose();
        data.Dispose();
    }

    /// <summary>A day's mine: the key in the corner of a 3 x 3 board, one attempt at the fewest.</summary>
    private DailyLevel? Make(DateOnly date)
    {
        if (noneFits)
        {
            return null;
        }
        // The level is made beside the game, so this may run while the test's own thread is
        // stepping frames.
        lock (made)
        {
            made.Add(date);
        }
        // Cells run row by row from the bottom: start 7 is 2 * 3 + 1, the middle of the top row,
        // and the key at 0 lies in the bottom left corner.
        var level = CustomFixtures.Definition("K|0|0|0|0|0|0|N|0", 3, 3, 7) with { Name = $"Daily {date:MMdd}" };
        // The solver judges the board itself, so the fewest attempts the test expects, 1, is
        // worked out and not written in here.
        var judgement = new LevelSolver(RulesLevel.From(level, CustomGame.WithLevel(CustomFixtures.Shipped, level))).Judge(new Wallet(0f), SolverBudget.Standard);
        return new DailyLevel(date, level, judgement, new LevelDifficulty(judgement.Attempts, 2, 0, 0));
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Asks for the host again at each frame, so one call can pass from the screens into
            // the level and back.
            levels.Player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
        }
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame, and once
    /// more after the last. It returns false on running out of frames, which is why callers wrap it
    /// in an assertion.
    /// </summary>
    private bool StepUntil(Func<bool> condition, int frames = 1200)
    {
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
        }
        return condition();
    }

    private void Press(Key key, int frames = 30)
    {
        // Keys go into the main game's input even while a level is being played; the frames after
        // it let the press take effect.
        main.Input.PressKey(key);
        Step(frames);
    }

    /// <summary>Opens the daily mine from the map's button and waits for the day's level.</summary>
    private DailyDay OpenFromTheMap()
    {
        map.Open();
        Step();
        main.Host.Scenes.FindObjectsOfType<Orebound.Platform.Ui.Button>().Single(b => b.Name == "Daily").Submit();
        Assert.True(daily.IsOpen);
        // The day's level is made beside the game, in real time, however fast the frames are stepped.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Day is null until a level is there, and may still hold the day before's; neither equals
        // today, so the loop waits for the right one. The sleep gives the maker real time, and the
        // 20 seconds keep a failure from hanging the run.
        while (daily.Day?.Level.Date != today && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(2);
            Step();
        }
        Assert.Equal(today, daily.Day?.Level.Date);
        return daily.Day!;
    }

    /// <summary>PLAY, then a clear in <paramref name="wasted"/> + 1 attempts, back to the screen.</summary>
    private void PlayAndClear(int wasted)
    {
        // Needs the daily screen open with its level ready, as Enter has to start play.
        Press(Key.Enter, 2);
        Assert.True(levels.Player.IsPlaying);
        Assert.True(StepUntil(() => GameReadiness.IsWaitingForFirstSlide(levels.Player.Active)));
        for (var i = 0; i < wasted; i++)
        {
            // Down, right and up lead from the top middle away from the key in the bottom left
            // corner, so the attempt is spent without a clear. After R the level must wait for a
            // first slide again before the next keys count.
            foreach (var key in new[] { Key.DownArrow, Key.RightArrow, Key.UpArrow, Key.R })
            {
                Press(key, 60);
            }
            Assert.True(StepUntil(() => GameReadiness.IsWaitingForFirstSlide(levels.Player.Active)));
        }
        // Down and then left lead to the key's corner, which clears the level.
        foreach (var key in new[] { Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.R })
        {
            Press(key, 60);
        }
        Assert.True(StepUntil(() => !levels.Player.IsPlaying));
    }

    [Fact]
    public void The_days_best_is_kept_per_day_apart_from_the_main_game_and_the_next_day_brings_its_own_mine()
    {
        // ToDictionary takes a copy, so later writes to the save cannot change what it is compared
        // with.
        var before = mainSave.Entries.ToDictionary();
        var monday = OpenFromTheMap();
        Assert.Equal((1, null), (monday.Level.FewestAttempts, monday.BestToday));
        // The week runs oldest first and ends on the day itself: offsets -6 to 0, here 29 December
        // to 4 January.
        Assert.Equal(Enumerable.Range(-6, 7).Select(Monday.AddDays), monday.Week.Select(d => d.Date));

        PlayAndClear(wasted: 1);
        Assert.True(daily.IsOpen);
        Assert.Equal(2, daily.Day!.BestToday);
        // A better clear lowers the best; a worse one would leave it.
        PlayAndClear(wasted: 0);
        Assert.Equal(1, daily.Day!.BestToday);
        PlayAndClear(wasted: 1);
        Assert.Equal(1, daily.Day!.BestToday);

        daily.Close();
        today = Monday.AddDays(1);
        var tuesday = OpenFromTheMap();
        Assert.Equal("Daily 0105", tuesday.Level.Definition.Name);
        // Week[^2] is the day before today: Monday keeps its best of 1 while Tuesday starts with
        // none.
        Assert.Equal((null, 1), (tuesday.BestToday, tuesday.Week[^2].Best));
        // Monday stands here once though it was played three times, so its level was made a single
        // time.
        Assert.Equal([Monday, Monday.AddDays(1)], made);
        Assert.True(File.Exists(Path.Combine(data.Path, DailyProgress.FolderName, "2027-01-04.json")));
        // The main game's level, wallet and upgrades are as they were.
        Assert.Equal(before, mainSave.Entries.ToDictionary());
    }

    [Fact]
    public void The_way_back_from_the_days_mine_says_it_leads_back_and_does()
    {
        OpenFromTheMap();
        Press(Key.Enter, 2);
        Assert.True(StepUntil(() => GameReadiness.IsWaitingForFirstSlide(levels.Player.Active)));
        var play = levels.Player.Active;
        var button = play.Scenes.FindObjectsOfType<Orebound.Platform.Ui.Button>().Single(b => b.Name == "Levels");
        Assert.Equal("< BACK", button.GetComponentInChildren<Orebound.Platform.Ui.TextLabel>()!.Text);
        // The pause menu's way out says where it leads too.
        Assert.Contains(play.Scenes.FindObjectsOfType<Orebound.Platform.Ui.Button>(includeInactive: true), b => b.Name == PlayBack.ToDaily.PauseEntry);
        // Hidden buttons are searched too, since the pause menu is not open; otherwise an entry
        // merely out of sight would go unnoticed.
        Assert.DoesNotContain(play.Scenes.FindObjectsOfType<Orebound.Platform.Ui.Button>(includeInactive: true), b => b.Name == PlayReturn.PauseEntry);

        button.Submit();
        Assert.True(StepUntil(() => !levels.Player.IsPlaying));
        Assert.True(daily.IsOpen);
    }

    [Fact]
    public void A_day_no_level_fits_says_so_and_offers_nothing_to_play()
    {
        noneFits = true;
        map.Open();
        Step();
        main.Host.Scenes.FindObjectsOfType<Orebound.Platform.Ui.Button>().Single(b => b.Name == "Daily").Submit();
        bool Says() => main.Host.Scenes.FindObjectsOfType<Orebound.Platform.Ui.TextLabel>()
            .Any(l => l.IsActiveAndEnabled && l.Text == "Today's mine could not be made");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // OpenFromTheMap cannot serve here, as it waits for a Day and this one stays null; the
        // message on the screen is the sign to wait for.
        while (!Says() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(2);
            Step();
        }
        Assert.True(Says());
        Assert.Null(daily.Day);
        Assert.Equal(1, main.Host.Log.ErrorCount);
        // With nothing to play the keys reach only the way back, to the map.
        Press(Key.Enter, 2);
        Assert.False(levels.Player.IsPlaying);
        Assert.False(daily.IsOpen);
        Assert.True(map.IsOpen);
    }
}
