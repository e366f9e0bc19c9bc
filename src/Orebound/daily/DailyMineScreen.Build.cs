/*
 * Builds the daily mine screen's widgets once and fills them from the day's state. Build creates
 * the heading, board, info block and week chips, and keeps the widgets that change later in
 * fields. Show redraws those fields from the day, the pending task and today's date. It runs when
 * the screen opens, when the making task ends and when a played level reports its outcome, so a
 * change to the day appears only after another Show.
 */
using System.Globalization;
using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Custom.Screens;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Daily;

public sealed partial class DailyMineScreen
{
    /// <summary>
    /// Also feeds the portrait offsets in Build, so a new size moves the info block as well as the
    /// board.
    /// </summary>
    private const float BoardSide = 520f;

    /// <summary>
    /// One entry per chip, oldest day first, matched by index with the day's Week list; the last is
    /// today.
    /// </summary>
    private readonly List<(TextLabel Day, TextLabel Best, Image Chip)> week = [];
    /// <summary>
    /// Null until Build runs. Build sets the widget fields below along with it, so Show's one null
    /// check covers them all.
    /// </summary>
    private FadingScreen? shown;
    private Button? play;
    private TextLabel? date;
    private TextLabel? name;
    private TextLabel? fewest;
    private TextLabel? best;
    private TextLabel? status;
    private LevelThumbnail? board;
    private SceneObject? info;

    /// <summary>
    /// Needs the levels set beforehand, because the thumbnail takes its block kinds from them. Run
    /// it once only: each run appends another seven chips to the week list.
    /// </summary>
    private void Build(Transform root)
    {
        shown = new FadingScreen(root, "DailyMineCanvas", SortOrder, Close);
        var modal = shown.Modal;
        var screen = shown.Transform;
        LevelsKit.Text(screen, "Title", new TextName(Caption), 84, LevelsPalette.Gold, new Vector2(0, -110), new Vector2(800, 110), UiKit.Top);
        date = LevelsKit.Text(screen, "Date", "", 40, ScreenPalette.Text, new Vector2(0, -200), new Vector2(900, 56), UiKit.Top);
        var rule = LevelsKit.Text(screen, "Rule", new TextName("daily.rule"), 30, ScreenPalette.TextDim,
            new Vector2(0, -276), new Vector2(980, 90), UiKit.Top);
        rule.Wrap = true;
        rule.MaxLines = 2;
        // A landscape screen has the width for the rule in one line, rather than a last word alone under it.
        UiKit.Landscape(rule.Rect, fit => new Placement(UiKit.Top, rule.Rect.AnchoredPosition, new Vector2(MathF.Min(1500f, fit.Size.X - 400f), 90f)));

        var boardRect = UiKit.Element(screen, "Board", Vector2.Zero, new Vector2(BoardSide, BoardSide));
        board = new LevelThumbnail(boardRect.Transform, Vector2.Zero, BoardSide, levels!.Shipped.BlockKinds);
        // A child of the board, so the message sits in the middle of the empty picture and moves
        // with it.
        status = LevelsKit.Text(boardRect.Transform, "Status", new TextName("daily.digging"), 40, ScreenPalette.TextDim, Vector2.Zero, new Vector2(BoardSide, 60));

        var infoRect = UiKit.Element(screen, "Info", Vector2.Zero, new Vector2(900, 560));
        info = infoRect.SceneObject;
        var t = infoRect.Transform;
        name = LevelsKit.Text(t, "Name", "", 40, ScreenPalette.Text, new Vector2(0, 245), new Vector2(900, 56));
        // The two captions side by side grow with the text size only as far as each one's half holds it.
        LevelsKit.Text(t, "FewestCaption", new TextName("daily.fewest"), 32, ScreenPalette.TextDim, new Vector2(-220, 175), new Vector2(420, 44)).GrowsWithinWidth = true;
        fewest = LevelsKit.Text(t, "Fewest", "", 76, LevelsPalette.Gold, new Vector2(-220, 110), new Vector2(420, 90));
        LevelsKit.Text(t, "BestCaption", new TextName("daily.best"), 32, ScreenPalette.TextDim, new Vector2(220, 175), new Vector2(420, 44)).GrowsWithinWidth = true;
        best = LevelsKit.Text(t, "Best", "", 52, ScreenPalette.Text, new Vector2(220, 110), new Vector2(420, 90));
        (play, var playLabel) = LevelsKit.FocusButton(modal, t, "Play", "", LevelsPalette.Gold, new Vector2(0, -5), new Vector2(420, 120), fontSize: 56);
        Wording.Of(playLabel, new TextName("levels.play"));
        play.Clicked += Play;
        LevelsKit.Text(t, "WeekCaption", new TextName("daily.week"), 32, ScreenPalette.TextDim, new Vector2(0, -115), new Vector2(600, 44));
        for (var i = 0; i < WeekDays; i++)
        {
            // Index 3 is the centre chip, so the seven centres run from -366 to 366; a pitch of
            // 122 less a width of 110 leaves gaps of 12.
            var chip = UiKit.Image(t, "Day", LevelsPalette.Card, new Vector2((i - 3) * 122f, -205), new Vector2(110, 120), cornerRadius: 24);
            var day = LevelsKit.Text(chip.Transform, "Name", "", 28, ScreenPalette.TextDim, new Vector2(0, 30), new Vector2(106, 40));
            var mark = LevelsKit.Text(chip.Transform, "Best", "", 36, ScreenPalette.Text, new Vector2(0, -18), new Vector2(106, 50));
            week.Add((day, mark, chip));
        }
        LevelsKit.CloseButton(modal, screen, new Vector2(-110, -110)).Clicked += Close;
        MenuKit.Help(screen, "daily.helpKeys", "daily.helpPad", new Vector2(0, 50), UiKit.Bottom);

        // Portrait: the board under the heading and what it asks below it; landscape: side by side under the heading.
        Reflow.On(boardRect.SceneObject, fit => Place(boardRect, fit.IsLandscape, new Vector2(-420, -90), new Vector2(0, -330 - BoardSide / 2)));
        // In portrait the board spans 330 to 850 below the top; 40 of gap and half the block's
        // height of 560 put this centre at -1170.
        Reflow.On(info, fit => Place(infoRect, fit.IsLandscape, new Vector2(320, -90), new Vector2(0, -330 - BoardSide - 40 - 280)));
        shown.Stow();
    }

    /// <summary>Places an element by its centre: from the screen's middle in landscape, from its top in portrait.</summary>
    private static void Place(RectTransform rect, bool landscape, Vector2 fromMiddle, Vector2 fromTop)
    {
        // Both anchors meet in one point, so the position is an offset from it; the two must
        // change together.
        rect.AnchorMin = rect.AnchorMax = landscape ? UiKit.Centre : UiKit.Top;
        rect.AnchoredPosition = landscape ? fromMiddle : fromTop;
    }

    private void Show()
    {
        if (shown is null)
        {
            return;
        }
        var today = day;
        // A level kept from an earlier date counts as not ready.
        var ready = today is not null && today.Level.Date == Today();
        var shownDay = Today();
        Wording.Of(date!, texts => DateText(texts, shownDay));
        status!.SceneObject.SetActive(!ready);
        // No task and no level for today reads as failed. Update clears the finished task before
        // calling Show, and Open starts one before showing, so a pending task reads as digging.
        Wording.Of(status, new TextName(making is null && !ready ? "daily.failed" : "daily.digging"));
        board!.Show(ready ? today!.Level.Definition : null);
        info!.SetActive(ready);
        play!.Interactable = ready;
        // The info block is already hidden here, so its old texts can stay.
        if (!ready)
        {
            return;
        }
        var named = today!.Level.Definition.Name;
        Wording.Of(name!, texts => LevelWords.Name(texts, named));
        fewest!.Text = today.Level.FewestAttempts.ToString(CultureInfo.InvariantCulture);
        var bestToday = today.BestToday;
        Wording.Of(best!, texts => bestToday is { } b ? AttemptsText(texts, b) : texts["daily.notCleared"]);
        // With a fewest of 4, a best of 4 takes the winnable colour; 5, or no clear at all, keeps
        // the plain one.
        best!.Color = today.BestToday is { } won && won <= today.Level.FewestAttempts ? LevelsPalette.Winnable : ScreenPalette.Text;
        for (var i = 0; i < week.Count && i < today.Week.Count; i++)
        {
            // DayOfWeek counts from Sunday as 0, so the table's short days must start with Sunday,
            // parted by single spaces.
            var (when, kept) = today.Week[i];
            // Today's chip says its day in gold, like the others' in grey.
            Wording.Of(week[i].Day, texts => texts["daily.shortDays"].Split(' ')[(int)when.DayOfWeek]);
            week[i].Day.Color = when == today.Level.Date ? LevelsPalette.Gold : ScreenPalette.TextDim;
            week[i].Best.Text = kept is { } k ? k.ToString(CultureInfo.InvariantCulture) : "-";
            week[i].Chip.Color = kept is null ? LevelsPalette.Card : ScreenPalette.Button;
        }
    }
}
