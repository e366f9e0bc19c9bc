using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Custom.Screens;

/// <summary>
/// The level select: the player's own levels with the verifier's verdicts, faults and progress, a way into
/// the editor, and the shipped levels already reached to practise. It lies over the main game and pauses it,
/// opens from the pause menu's "Levels" entry, and is steered like the other panels (pointer, keys or pad);
/// backing out returns to what lay under it. The folder is read again every second while it shows. A portrait
/// screen has the list over the practice tiles; a landscape one has the list on the left, four lines a page, and
/// the practice tiles on the right.
/// </summary>
public sealed class LevelSelect : Component
{
    public const int SortOrder = 200;
    public const int PortraitRows = 5;
    public const int LandscapeRows = 3;
    public const double RefreshSeconds = 1.0;
    public const string PauseEntry = "pause.levels";
    private const float RowPitch = 182f;
    private const float RowHeight = 164f;
    private const float RowWidth = 1000f;
    private const float PracticeHeight = 420f;
    private const float Margin = 40f;
    private const float TilePitch = 100f;
    private const float TileSide = 88f;
    private const int PortraitTiles = 10;

    /// <summary>
    /// In landscape the title and the close button share a line at the top, the two columns' headings a line
    /// under it, and their notes start under those, so that every line has room round it.
    /// </summary>
    private const float LandscapeTitleLine = 85f;

    private const float LandscapeHeadingLine = 195f;

    private const float LandscapeNotesTop = 232f;

    /// <summary>The space between the notes and the list's first line or the first tiles (in portrait once the text has grown).</summary>
    private const float NotesGap = 30f;

    /// <summary>The size of the notes under the headings: where the files are, and what practice keeps.</summary>
    private const float NoteSize = 30f;

    /// <summary>Room under the list for the pager, and at the foot of the screen for the help.</summary>
    private const float PagerRoom = 130f;
    private const float HelpRoom = 120f;

    private readonly List<Row> rows = [];
    private readonly List<(Button Button, TextLabel Label)> tiles = [];
    private readonly PauseHold hold;
    private CustomLevels? levels;
    private Canvas? canvas;
    private ModalPanel? modal;
    private TextLabel? empty;
    private TextLabel? pageText;
    private SceneObject? pager;
    private RectTransform? practice;
    private LevelEditor? editor;
    private Button? newLevel;
    private int page;
    private int rowsOn = PortraitRows;
    private int shownVersion = -1;
    private int shownWords = -1;
    private ScreenFit shownFit;
    /// <summary>Whether the empty list shows that the folder is still being read.</summary>
    private bool shownReading;
    private double refreshAt;
    /// <summary>Where the practice tiles start in portrait, from the top: under the list as it stands.</summary>
    private float practiceTop = -1100f;

    /// <summary>The level select of the main host, once it has been added.</summary>
    public static LevelSelect? Of(GameHost host) => host.GetService<LevelSelect>();

    public LevelSelect() => hold = new PauseHold(this);

    public bool IsOpen => canvas?.SceneObject.ActiveSelf == true;

    public CustomLevels Levels => levels ?? throw new InvalidOperationException("The level select has not been added to a host.");

    /// <summary>Puts the level select and its editor, both hidden, on the main host for the whole run.</summary>
    public static LevelSelect Add(GameHost host, CustomLevels levels)
    {
        var root = host.CreateObject("Levels");
        host.Scenes.DontDestroyOnLoad(root);
        var select = root.AddComponent<LevelSelect>();
        select.levels = levels;
        select.Build(root.Transform);
        select.editor = LevelEditor.Add(root.Transform, select);
        host.SetService(select);
        PauseMenu.AddToEvery(host, PauseEntry, select.Open);
        levels.Library.Refresh();
        return select;
    }

    public void Open()
    {
        if (IsOpen || editor?.IsOpen == true)
        {
            return;
        }
        canvas!.SceneObject.SetActive(true);
        ShowTiles();
        Refresh(force: true);
        modal!.Open();
        modal.Focus(FirstChoice);
    }

    /// <summary>Where the keys start: on the first level to play, or on making one.</summary>
    private Button FirstChoice => rows[0].PlayButton is { IsActiveAndEnabled: true } first ? first : newLevel!;

    public void Close()
    {
        modal?.Close();
        canvas?.SceneObject.SetActive(false);
        hold.Release();
    }

    /// <summary>Shows the editor in the level select's place; the game stays paused.</summary>
    public void OpenEditor(LevelDraft draft, string? fileName)
    {
        canvas!.SceneObject.SetActive(false);
        editor!.Open(draft, fileName);
    }

    /// <summary>Back from the editor.</summary>
    internal void EditorClosed()
    {
        canvas!.SceneObject.SetActive(true);
        Refresh(force: true);
    }

    protected internal override void Update()
    {
        if (levels is null)
        {
            return;
        }
        levels.Library.Update();
        if (editor?.IsOpen == true)
        {
            hold.Hold();
        }
        if (!IsOpen)
        {
            return;
        }
        hold.Hold();
        Refresh(force: false);
    }

    protected internal override void OnDestroy() => hold.Release();

    private void Refresh(bool force)
    {
        var library = Levels.Library;
        if (force || Host.Clock.RealTimeExact >= refreshAt)
        {
            refreshAt = Host.Clock.RealTimeExact + RefreshSeconds;
            library.Refresh();
        }
        // Only the first reading is said: the folder read again each second must not blink the empty list's words.
        var reading = !library.HasRead && library.Entries.Count == 0;
        var fit = UiSystem.For(Host).Fit;
        // The rows write their verdicts again in a language chosen since.
        var words = Texts.Texts.Of(Host).Version;
        if (!force && library.Version == shownVersion && reading == shownReading && fit == shownFit && words == shownWords)
        {
            return;
        }
        shownVersion = library.Version;
        shownWords = words;
        shownReading = reading;
        shownFit = fit;
        var entries = library.Entries;
        var perPage = rowsOn = RowsOn(fit, Levels.LevelsReached);
        var pages = Math.Max(1, (entries.Count + perPage - 1) / perPage);
        page = Math.Clamp(page, 0, pages - 1);
        for (var i = 0; i < rows.Count; i++)
        {
            var at = page * perPage + i;
            rows[i].Show(i < perPage && at < entries.Count ? entries[at] : null);
        }
        // A list read anew may take away the line the keys were on: they go back to where they start.
        if (modal!.Focused is { IsActiveAndEnabled: false })
        {
            modal.Focus(FirstChoice);
        }
        empty!.SceneObject.SetActive(entries.Count == 0);
        // The folder is read off the frame: until its reading is in, an empty list says only that.
        var stillReading = reading;
        Wording.Of(empty, new TextName(stillReading ? "levels.reading" : "levels.empty"));
        pager!.SetActive(pages > 1);
        pageText!.Text = $"{page + 1} / {pages}";
        // In portrait, practice follows the list closely, wherever the list ends on this page.
        var shown = Math.Clamp(entries.Count - page * perPage, 0, perPage);
        var listBottom = pages > 1 ? PagerTop(fit) - 90 : shown == 0 ? EmptyTop(fit) - 160 : RowsTop(fit) - shown * RowPitch + (RowPitch - RowHeight);
        practiceTop = listBottom - 70;
        practice!.SceneObject.GetComponent<Reflow>()?.Invalidate();
        pager.GetComponent<Reflow>()?.Invalidate();
    }

    /// <summary>
    /// Lines of the list on a page: four beside the practice tiles in landscape; in portrait up to five, as many
    /// as leave room under the list for the pager, the practice tiles of the levels reached and the help.
    /// </summary>
    private int RowsOn(in ScreenFit fit, int reached)
    {
        if (fit.IsLandscape)
        {
            return LandscapeRows;
        }
        var tileRows = Math.Max(1, (reached + PortraitTiles - 1) / PortraitTiles);
        var beside = -RowsTop(fit) + PagerRoom + 70 - TilesTop(fit) + TileSide / 2 + (tileRows - 1) * TilePitch + HelpRoom;
        return Math.Clamp((int)((fit.Size.Y - beside) / RowPitch), 1, PortraitRows);
    }

    /// <summary>The lines a note under a heading may take: two, and three in a landscape column once the text has grown.</summary>
    private static int NoteLines(in ScreenFit fit) => fit.IsLandscape && fit.TextScale > 1.2f ? 3 : 2;

    private static float NotesHeight(in ScreenFit fit) => NoteLines(fit) * TextLayout.LineHeight * fit.TextSize(NoteSize);

    /// <summary>Where the list's first line and the first tiles start in landscape, from the top: a clear gap under the notes.</summary>
    private static float LandscapeContentTop(in ScreenFit fit) => LandscapeNotesTop + NotesHeight(fit) + NotesGap;

    /// <summary>Where the landscape practice column starts, from the top: its heading on the headings' line.</summary>
    private const float LandscapePracticeTop = LandscapeHeadingLine - 32f;

    /// <summary>The first row of practice tiles, its middle from the practice's top: under the note, which takes two lines once the text has grown or the column is narrow.</summary>
    private float TilesTop(in ScreenFit fit) => fit.IsLandscape
        ? -(LandscapeContentTop(fit) - LandscapePracticeTop + TileStep(fit).Side / 2)
        : fit.TextScale > 1.2f ? -(PortraitNoteTop + NotesHeight(fit) + NotesGap + TileSide / 2) : -182f;

    /// <summary>Where practice's note starts in portrait, from the practice's top.</summary>
    private const float PortraitNoteTop = 70f;

    /// <summary>
    /// The tiles' pitch and side. In a landscape column every shipped level's tile fits over the help at the
    /// foot, however many rows the column's width leaves them: the tiles close up where it would not.
    /// </summary>
    private (float Pitch, float Side) TileStep(in ScreenFit fit)
    {
        if (!fit.IsLandscape)
        {
            return (TilePitch, TileSide);
        }
        var tileRows = (Levels.Shipped.Levels.Count + TilesPerRow(fit) - 1) / TilesPerRow(fit);
        var room = fit.Size.Y - HelpRoom - LandscapeContentTop(fit);
        var pitch = MathF.Min(TilePitch, (room + TilePitch - TileSide) / Math.Max(1, tileRows));
        return (pitch, pitch - (TilePitch - TileSide));
    }

    private static int TilesPerRow(in ScreenFit fit) =>
        fit.IsLandscape ? Math.Max(1, (int)(PracticeColumn(fit).Width / TilePitch)) : PortraitTiles;

    /// <summary>Where the list's first line starts, from the top.</summary>
    private static float RowsTop(in ScreenFit fit) => fit.IsLandscape ? -LandscapeContentTop(fit) : -358f;

    private static float EmptyTop(in ScreenFit fit) => RowsTop(fit) - 182f;

    /// <summary>The pager's top, under the page's last line; close under it in landscape, where the lines reach the screen's foot.</summary>
    private float PagerTop(in ScreenFit fit) => RowsTop(fit) - rowsOn * RowPitch - (fit.IsLandscape ? 5f : 40f);

    /// <summary>The list's column: in portrait the screen's middle, in landscape the left of the two columns.</summary>
    private static float ListCentre(in ScreenFit fit) => fit.IsLandscape ? ColumnsLeft(fit) + RowWidth / 2 - fit.Size.X / 2 : 0f;

    /// <summary>
    /// The practice tiles' column in landscape: right of the list and as wide as is left, up to ten tiles; on a
    /// screen wider than the two columns need, they stand together in its middle.
    /// </summary>
    private static (float Left, float Width) PracticeColumn(in ScreenFit fit) =>
        (ColumnsLeft(fit) + RowWidth + Margin, PracticeWidth(fit));

    private static float PracticeWidth(in ScreenFit fit) => MathF.Min(PortraitTiles * TilePitch, fit.Size.X - 3 * Margin - RowWidth);

    private static float ColumnsLeft(in ScreenFit fit) => MathF.Max(Margin, (fit.Size.X - RowWidth - Margin - PracticeWidth(fit)) / 2);

    /// <summary>Places an element of the screen anchored at its top, at a height from the top and a shift from the list's column.</summary>
    private static void InList(RectTransform rect, Func<ScreenFit, Vector2> at)
    {
        var size = rect.SizeDelta;
        UiKit.Reflow(rect, fit => new Placement(UiKit.Top, at(fit) + new Vector2(ListCentre(fit), 0), size));
    }

    private void Build(Transform root)
    {
        canvas = LevelsKit.Screen(root, "LevelSelectCanvas", SortOrder);
        modal = canvas.SceneObject.AddComponent<ModalPanel>();
        modal.BackRequested += Close;
        var screen = canvas.Transform;
        // In landscape the title stands over the middle of the screen, on one line with the close button.
        var title = LevelsKit.Text(screen, "Title", new TextName("levels.title"), 84, LevelsPalette.Gold, new Vector2(0, -120), new Vector2(700, 110), UiKit.Top);
        UiKit.Landscape(title.Rect, _ => new Placement(UiKit.Top, new Vector2(0, -LandscapeTitleLine), new Vector2(700, 110)));
        LevelsKit.CloseButton(modal, screen, new Vector2(-110, -120), fit => new Vector2(-110, fit.IsLandscape ? -LandscapeTitleLine : -120)).Clicked += Close;

        var ownTitle = LevelsKit.Text(screen, "OwnTitle", new TextName("levels.ownTitle"), 46, ScreenPalette.Text, Vector2.Zero, new Vector2(520, 64), UiKit.Top, UiAlignment.Left);
        InList(ownTitle.Rect, fit => new Vector2(-RowWidth / 2 + 260, fit.IsLandscape ? -LandscapeHeadingLine : RowsTop(fit) + 138));
        // Left of the new level's button, under the heading: words too long for one line take more lines down
        // to the list's first line, never the button's room.
        var whereSize = new Vector2(RowWidth - 360, 70);
        var where = LevelsKit.Text(screen, "OwnWhere", new TextName("levels.ownWhere"), NoteSize, ScreenPalette.TextDim,
            Vector2.Zero, whereSize, UiKit.Top, UiAlignment.TopLeft);
        where.Wrap = true;
        UiKit.Reflow(where.Rect, fit =>
        {
            // A portrait screen holds two lines at most, so the words grow only as far as those hold them.
            where.GrowsWithinWidth = !fit.IsLandscape;
            where.MaxLines = NoteLines(fit);
            var x = ListCentre(fit) - RowWidth / 2 + whereSize.X / 2;
            return fit.IsLandscape
                ? new Placement(UiKit.Top, new Vector2(x, -LandscapeNotesTop), whereSize with { Y = NotesHeight(fit) }, new Vector2(0.5f, 1f))
                : new Placement(UiKit.Top, new Vector2(x, RowsTop(fit) + 60), whereSize);
        });
        // At the list's right end: on the headings' line in landscape, beside the heading and its note in portrait.
        (newLevel, var newLevelLabel) = LevelsKit.FocusButton(modal, screen, "NewLevel", "", LevelsPalette.Gold, Vector2.Zero, new Vector2(320, 100), UiKit.Top, 40,
            fit => new Vector2(ListCentre(fit) + RowWidth / 2 - 160, fit.IsLandscape ? -LandscapeHeadingLine - 10 : RowsTop(fit) + 90));
        Wording.Of(newLevelLabel, new TextName("levels.newLevel"));
        newLevel.Clicked += () => OpenEditor(NewDraft(), null);

        for (var i = 0; i < PortraitRows; i++)
        {
            var index = i;
            rows.Add(new Row(this, modal, screen, fit => new Vector2(ListCentre(fit), RowsTop(fit) - RowHeight / 2 - index * RowPitch)));
        }
        empty = LevelsKit.Text(screen, "Empty", "", 38,
            ScreenPalette.TextDim, Vector2.Zero, new Vector2(860, 160), UiKit.Top);
        // Broken where the words meet the label's edge, as wide as the language writes them.
        empty.Wrap = true;
        empty.MaxLines = 3;
        InList(empty.Rect, fit => new Vector2(0, EmptyTop(fit) - 80));

        var pagerRect = UiKit.Element(screen, "Pager", Vector2.Zero, new Vector2(600, 90), UiKit.Top);
        InList(pagerRect, fit => new Vector2(0, PagerTop(fit) - 45));
        pager = pagerRect.SceneObject;
        var (previous, _) = LevelsKit.FocusButton(modal, pagerRect.Transform, "Previous", "<", ScreenPalette.Button, new Vector2(-200, 0), new Vector2(120, 84), fontSize: 48);
        previous.Clicked += () => Turn(-1);
        pageText = LevelsKit.Text(pagerRect.Transform, "Page", "1 / 1", 40, ScreenPalette.Text, Vector2.Zero, new Vector2(240, 70));
        var (next, _) = LevelsKit.FocusButton(modal, pagerRect.Transform, "Next", ">", ScreenPalette.Button, new Vector2(200, 0), new Vector2(120, 84), fontSize: 48);
        next.Clicked += () => Turn(1);

        // In portrait under the list, wherever it ends; in landscape the column right of it, from the top.
        practice = UiKit.Element(screen, "Practice", Vector2.Zero, new Vector2(RowWidth, PracticeHeight), UiKit.Top);
        UiKit.Reflow(practice, fit =>
        {
            if (!fit.IsLandscape)
            {
                return new Placement(UiKit.Top, new Vector2(0, practiceTop), new Vector2(RowWidth, PracticeHeight), new Vector2(0.5f, 1f));
            }
            var (left, width) = PracticeColumn(fit);
            return new Placement(UiKit.TopLeft, new Vector2(left, -LandscapePracticeTop), new Vector2(width, fit.Size.Y - LandscapePracticeTop - HelpRoom), new Vector2(0f, 1f));
        });
        LevelsKit.Text(practice.Transform, "PracticeTitle", new TextName("levels.practiceTitle"), 46, ScreenPalette.Text, new Vector2(260, -32), new Vector2(520, 64), UiKit.TopLeft, UiAlignment.Left);
        var note = LevelsKit.Text(practice.Transform, "PracticeNote", new TextName("levels.practiceNote"), NoteSize, ScreenPalette.TextDim,
            Vector2.Zero, new Vector2(0, 88), UiKit.Top, UiAlignment.TopLeft);
        note.Rect.AnchorMin = new Vector2(0f, 1f);
        note.Rect.AnchorMax = Vector2.One;
        note.Wrap = true;
        // Across the column under its heading; in landscape from the same line as the note beside it.
        Reflow.On(note.SceneObject, fit =>
        {
            note.MaxLines = NoteLines(fit);
            var top = fit.IsLandscape ? LandscapeNotesTop - LandscapePracticeTop : PortraitNoteTop;
            var height = NotesHeight(fit);
            note.Rect.AnchoredPosition = new Vector2(0, -top - height / 2);
            note.Rect.SizeDelta = new Vector2(0, height);
        });
        BuildTiles();
        var help = MenuKit.Help(screen, "menu.helpBackKeys", "menu.helpBackPad", new Vector2(0, 60), UiKit.Bottom);
        UiKit.Reflow(help.Caption!.Rect, fit => fit.IsLandscape
            ? new Placement(Vector2.Zero, new Vector2(PracticeColumn(fit).Left + PracticeColumn(fit).Width / 2, 50), new Vector2(PracticeColumn(fit).Width, 50))
            : new Placement(UiKit.Bottom, new Vector2(0, 60), new Vector2(860, 50)));
        canvas.SceneObject.SetActive(false);
    }

    /// <summary>One numbered tile per shipped level, as many to a row as the column holds (ten in portrait); those not reached yet stay hidden.</summary>
    private void BuildTiles()
    {
        for (var i = 0; i < Levels.Shipped.Levels.Count; i++)
        {
            var index = i;
            var tile = LevelsKit.FocusButton(modal!, practice!.Transform, $"Practice{i + 1}", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                LevelsPalette.Tile, Vector2.Zero, new Vector2(TileSide, TileSide), UiKit.TopLeft, 40, fit =>
                {
                    var (perRow, pitch) = (TilesPerRow(fit), TileStep(fit).Pitch);
                    return new Vector2(pitch / 2 + index % perRow * pitch, TilesTop(fit) - index / perRow * pitch);
                }, fit => new Vector2(TileStep(fit).Side));
            // The number keeps within its tile as the tiles close up.
            var number = tile.Label.Rect;
            (number.AnchorMin, number.AnchorMax, number.SizeDelta) = (Vector2.Zero, Vector2.One, new Vector2(-24, -8));
            tile.Button.Clicked += () => Levels.Practice(index);
            tiles.Add(tile);
        }
    }

    private void ShowTiles()
    {
        var reached = Levels.LevelsReached;
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].Button.SceneObject.SetActive(i < reached);
        }
    }

    private void Turn(int by)
    {
        page += by;
        Refresh(force: true);
    }

    private LevelDraft NewDraft()
    {
        var kinds = Levels.Shipped.BlockKinds;
        var taken = Levels.Library.Entries.Select(e => e.File.Title).ToHashSet();
        var texts = Texts.Texts.Of(Host);
        string Named(int n) => texts.Format("levels.newName", ("number", LevelWords.Figure(n)));
        var number = Enumerable.Range(1, taken.Count + 1).First(n => !taken.Contains(Named(n)));
        // A board of dirt with a key under the drop: playable from the first save, for the designer to change.
        var draft = new LevelDraft(kinds, Named(number), 6, 8);
        draft.Paint(draft.StartCell % draft.Width + draft.Width, EditorTool.Key);
        return draft;
    }

    /// <summary>One line of the list: title, verdict, file and progress, and the play and edit buttons.</summary>
    private sealed class Row
    {
        private readonly SceneObject root;
        private readonly TextLabel title;
        private readonly TextLabel verdict;
        private readonly TextLabel detail;
        private readonly Button play;
        private readonly Button edit;
        private readonly LevelThumbnail thumbnail;
        private readonly Image badge;
        private CustomLevelEntry? entry;

        public Row(LevelSelect select, ModalPanel modal, Transform screen, Func<ScreenFit, Vector2> position)
        {
            var card = UiKit.Image(screen, "Row", LevelsPalette.Card, Vector2.Zero, new Vector2(RowWidth, RowHeight), UiKit.Top, cornerRadius: 30);
            UiKit.Reflow(card.Rect, fit => new Placement(UiKit.Top, position(fit), new Vector2(RowWidth, RowHeight)));
            root = card.SceneObject;
            var t = card.Transform;
            thumbnail = new LevelThumbnail(t, new Vector2(-418, 0), 136, select.Levels.Shipped.BlockKinds);
            title = LevelsKit.Text(t, "Title", "", 44, ScreenPalette.Text, new Vector2(-50, 44), new Vector2(580, 56), alignment: UiAlignment.Left);
            // A long name ends in an ellipsis before the buttons.
            title.Wrap = true;
            title.MaxLines = 1;
            // The name, the file's name and its fault come from the file: they show as the letters they are,
            // never as markup (the game's own words on these lines carry none).
            title.RichTextEnabled = false;
            badge = UiKit.Image(t, "Badge", LevelsPalette.Checking, new Vector2(-200, -2), new Vector2(280, 48), cornerRadius: 24);
            verdict = LevelsKit.Text(badge.Transform, "Verdict", "", 30, LevelsPalette.GoldText, Vector2.Zero, new Vector2(340, 44));
            verdict.RichTextEnabled = false;
            // The badge fits its words, as long as they are at the text size that shows.
            Reflow.On(badge.SceneObject, _ => FitBadge());
            detail = LevelsKit.Text(t, "Detail", "", 28, ScreenPalette.TextDim, new Vector2(-50, -50), new Vector2(580, 40), alignment: UiAlignment.Left);
            detail.Wrap = true;
            detail.RichTextEnabled = false;
            (play, var playLabel) = LevelsKit.FocusButton(modal, t, "Play", "", LevelsPalette.Gold, new Vector2(370, 36), new Vector2(200, 74), fontSize: 38);
            Wording.Of(playLabel, new TextName("levels.play"));
            (edit, var editLabel) = LevelsKit.FocusButton(modal, t, "Edit", "", ScreenPalette.Button, new Vector2(370, -44), new Vector2(200, 64), fontSize: 34);
            Wording.Of(editLabel, new TextName("levels.edit"));
            play.Clicked += () =>
            {
                if (entry is { IsPlayable: true } e)
                {
                    select.Levels.Play(e);
                }
            };
            edit.Clicked += () =>
            {
                if (entry?.File.Level is { } level)
                {
                    select.OpenEditor(LevelDraft.From(level, select.Levels.Shipped.BlockKinds), entry.File.FileName);
                }
            };
        }

        public Button PlayButton => play;

        public void Show(CustomLevelEntry? shown)
        {
            entry = shown;
            root.SetActive(shown is not null);
            if (shown is null)
            {
                return;
            }
            title.Text = shown.File.Title;
            thumbnail.Show(shown.File.Level);
            var texts = Texts.Texts.Of(root.Host);
            var faulty = shown.Verdict.Kind == VerdictKind.Fault;
            badge.SceneObject.SetActive(!faulty);
            verdict.Text = shown.Verdict.Text(texts);
            badge.Color = LevelsPalette.Of(shown.Verdict.Kind);
            badge.SceneObject.GetComponent<Reflow>()?.Invalidate();
            // Why a level cannot be won or is not decided, or what winning it takes, says more than its file name, which the title stands for.
            var why = shown.Verdict.Detail(texts);
            var about = !faulty && why.Length > 0 ? why : shown.File.FileName;
            var progress = shown.Progress is { } standing ? $" · {standing.In(texts)}" : "";
            // A fault takes the verdict's line and the one below: it is what the designer has to mend. The label
            // breaks the words where they meet its edge, however wide the language writes them.
            detail.Text = faulty ? why : about + progress;
            detail.MaxLines = faulty ? 2 : 1;
            detail.Rect.AnchoredPosition = new Vector2(faulty ? 70 : -50, faulty ? -24 : -50);
            detail.Rect.SizeDelta = new Vector2(faulty ? 820 : 580, faulty ? 80 : 40);
            detail.Color = faulty ? LevelsPalette.Fault : ScreenPalette.TextDim;
            play.SceneObject.SetActive(shown.IsPlayable);
            edit.SceneObject.SetActive(shown.IsPlayable);
        }

        /// <summary>Sizes the badge to its words as they are measured now, with room at the ends, up to the room before the buttons.</summary>
        private void FitBadge()
        {
            var scale = verdict.Transform.LossyScale.Y;
            var words = scale > 0f ? UiSystem.For(verdict.Host).Font.Width(verdict.Text, verdict.PixelSize) / scale : verdict.Text.Length * 15f;
            var width = MathF.Min(40 + words, 580);
            badge.Rect.SizeDelta = new Vector2(width, 48);
            badge.Rect.AnchoredPosition = new Vector2(-340 + width / 2, -2);
            verdict.Rect.SizeDelta = new Vector2(width - 16, 44);
        }
    }
}
