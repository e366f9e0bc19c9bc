using System.Globalization;
using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Generator;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Daily;

/// <summary>
/// The daily mine's screen: today's level (made from the date, the same for every player), a picture of its
/// board, the fewest attempts the solver needs, the player's best today and this week's days. PLAY plays it
/// apart from the main game on the day's own save; a clear keeps the day's best. The level is made off the
/// frame as the screen opens. It lies over the map, which it came from, and backs out to it.
/// </summary>
public sealed partial class DailyMineScreen : Component
{
    public const int SortOrder = 215;
    /// <summary>The name of the screen's title in the strings tables, which also stands before the daily level's name in play.</summary>
    public const string Caption = "map.daily";
    public const int WeekDays = 7;

    private readonly PauseHold hold;
    private CustomLevels? levels;
    private DailyProgress? progress;
    private Func<DateOnly, DailyLevel?> make = _ => null;
    private Task<DailyDay?>? making;
    private DailyDay? day;

    public DailyMineScreen() => hold = new PauseHold(this);

    /// <summary>Today's date; the daily mines change at midnight UTC, as the level check counts them.</summary>
    public Func<DateOnly> Today { get; set; } = () => DateOnly.FromDateTime(DateTime.UtcNow);

    public bool IsOpen => shown?.IsOpen == true;

    /// <summary>Today's mine with the bests of the week, once made.</summary>
    public DailyDay? Day => day;

    public static DailyMineScreen? Of(GameHost host) => host.GetService<DailyMineScreen>();

    /// <summary>Puts the screen, hidden, on the main host for the whole run; the map's button opens it.</summary>
    public static DailyMineScreen Add(GameHost host, CustomLevels levels, DailyProgress progress, Func<DateOnly, DailyLevel?>? make = null)
    {
        var root = host.CreateObject("Daily Mine");
        host.Scenes.DontDestroyOnLoad(root);
        var screen = root.AddComponent<DailyMineScreen>();
        screen.levels = levels;
        screen.progress = progress;
        screen.make = make ?? (date => DailyMine.For(date, levels.Shipped));
        screen.Build(root.Transform);
        host.SetService(screen);
        if (Map.MineMap.Of(host) is { } map)
        {
            map.DailyChosen += screen.Open;
        }
        return screen;
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        var today = Today();
        if (day?.Level.Date != today && making is null)
        {
            Make(today);
        }
        shown!.Open(Show);
        shown.Modal.Focus(play!);
    }

    public void Close()
    {
        shown?.Close();
        hold.Release();
    }

    protected internal override void Update()
    {
        if (making is { IsCompleted: true } done)
        {
            making = null;
            if (done is { IsCompletedSuccessfully: true, Result: { } made })
            {
                day = made;
            }
            else
            {
                // The screen says so in place of the board; the maker gives none only for data no level can be made of.
                Host.Log.Error($"The daily mine could not be made: {done.Exception?.GetBaseException().Message ?? "no level fits the day"}");
            }
            Show();
            if (IsOpen && day is not null)
            {
                shown!.Modal.Focus(play!);
            }
        }
        if (IsOpen)
        {
            hold.Hold();
        }
    }

    protected internal override void OnDestroy() => hold.Release();

    /// <summary>Makes the day's level and reads the week's bests beside the game: the level takes up to a few hundred milliseconds.</summary>
    private void Make(DateOnly today)
    {
        var maker = make;
        var saves = progress!;
        making = Task.Run(() => maker(today) is { } level ? new DailyDay(level, Week(saves, today)) : null);
    }

    private static IReadOnlyList<(DateOnly Date, int? Best)> Week(DailyProgress saves, DateOnly today) =>
        [.. Enumerable.Range(0, WeekDays).Select(back => today.AddDays(back - WeekDays + 1)).Select(date => (date, saves.Best(date)))];

    private void Play()
    {
        if (day is not { } today || levels is null || progress is null || levels.Player.IsPlaying)
        {
            return;
        }
        var date = today.Level.Date;
        var save = progress.Open(date, readOnly: Host.GetService<ReadOnlySave>() is not null);
        levels.Player.Play(CustomGame.Setup(levels.Shipped, today.Level.Definition, levels.Sounds), save, outcome =>
        {
            CustomProgress.Record(save, outcome);
            save.Flush();
            // The day's best as its save keeps it now: a clear may not have beaten it.
            if (day?.Level.Date == date)
            {
                day = day with { Week = [.. day.Week.Select(d => d.Date == date ? (d.Date, BestIn(save)) : d)] };
            }
            Show();
        }, caption: Caption, back: PlayBack.ToDaily);
    }

    private static int? BestIn(IPreferenceStore save) =>
        save.HasKey(CustomProgress.BestAttemptsKey) ? save.GetInt(CustomProgress.BestAttemptsKey, 0) : null;

    public static string AttemptsText(Texts.Texts texts, int attempts) => texts.Count("daily.attempts", attempts);

    /// <summary>The date as the language writes it out: "Monday 4 January 2027".</summary>
    public static string DateText(Texts.Texts texts, DateOnly date) => texts.Format("daily.date",
        ("weekday", texts["daily.weekdays"].Split(' ')[(int)date.DayOfWeek]), ("day", LevelWords.Figure(date.Day)),
        ("month", texts["daily.months"].Split(' ')[date.Month - 1]), ("year", LevelWords.Figure(date.Year)));
}
