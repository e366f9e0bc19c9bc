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
/// backing out returns to what lay under it. The folder is read again every second while it shows.
/// </summary>
public sealed class LevelSelect : Component
{
    public const int SortOrder = 200;
    public const int RowsPerPage = 5;
    public const double RefreshSeconds = 1.0;
    public const string PauseEntry = "pause.levels";
    private const float RowsTop = -358f;
    private const float RowPitch = 182f;
    private const float RowHeight = 164f;
    private const float EmptyTop = -540f;
    private const float PagerTop = RowsTop - RowsPerPage * RowPitch - 40f;
    private const float PracticeHeight = 420f;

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
    private int shownVersion = -1;
    /// <summary>Whether the empty list shows that the folder is still being read.</summary>
    private bool shownReading;
    private double refreshAt;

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
        var reading = library.IsReading && library.Entries.Count == 0;
        if (!force && library.Version == shownVersion && reading == shownReading)
        {
            return;
        }
        shownVersion = library.Version;
        shownReading = reading;
        var entries = library.Entries;
        var pages = Math.Max(1, (entries.Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Clamp(page, 0, pages - 1);
        for (var i = 0; i < rows.Count; i++)
        {
            var at = page * RowsPerPage + i;
            rows[i].Show(at < entries.Count ? entries[at] : null);
        }
        // A list read anew may take away the line the keys were on: they go back to where they start.
        if (modal!.Focused is { IsActiveAndEnabled: false })
        {
            modal.Focus(FirstChoice);
        }
        empty!.SceneObject.SetActive(entries.Count == 0);
        // The folder is read off the frame: until its reading is in, an empty list says only that.
        var stillReading = reading;
        Wording.Of(empty, texts => stillReading ? texts["levels.reading"] : LevelsKit.Wrap(texts["levels.empty"], 42, 3));
        pager!.SetActive(pages > 1);
        pageText!.Text = $"{page + 1} / {pages}";
        // Practice follows the list closely, wherever the list ends on this page.
        var shown = Math.Clamp(entries.Count - page * RowsPerPage, 0, RowsPerPage);
        var listBottom = pages > 1 ? PagerTop - 90 : shown == 0 ? EmptyTop - 160 : RowsTop - shown * RowPitch + (RowPitch - RowHeight);
        practice!.AnchoredPosition = new Vector2(0, listBottom - 70 - PracticeHeight / 2);
    }

    private void Build(Transform root)
    {
        canvas = LevelsKit.Screen(root, "LevelSelectCanvas", SortOrder);
        modal = canvas.SceneObject.AddComponent<ModalPanel>();
        modal.BackRequested += Close;
        var screen = canvas.Transform;
        LevelsKit.Text(screen, "Title", new TextName("levels.title"), 84, LevelsPalette.Gold, new Vector2(0, -120), new Vector2(700, 110), UiKit.Top);
        LevelsKit.CloseButton(modal, screen, new Vector2(-110, -120)).Clicked += Close;

        LevelsKit.Text(screen, "OwnTitle", new TextName("levels.ownTitle"), 46, ScreenPalette.Text, new Vector2(300, -260), new Vector2(520, 64), UiKit.TopLeft, UiAlignment.Left);
        LevelsKit.Text(screen, "OwnWhere", new TextName("levels.ownWhere"), 30, ScreenPalette.TextDim,
            new Vector2(400, -312), new Vector2(720, 44), UiKit.TopLeft, UiAlignment.Left);
        (newLevel, var newLevelLabel) = LevelsKit.FocusButton(modal, screen, "NewLevel", "", LevelsPalette.Gold, new Vector2(-200, -280), new Vector2(320, 100), UiKit.TopRight, 40);
        Wording.Of(newLevelLabel, new TextName("levels.newLevel"));
        newLevel.Clicked += () => OpenEditor(NewDraft(), null);

        for (var i = 0; i < RowsPerPage; i++)
        {
            rows.Add(new Row(this, modal, screen, new Vector2(0, RowsTop - RowHeight / 2 - i * RowPitch)));
        }
        empty = LevelsKit.Text(screen, "Empty", "", 38,
            ScreenPalette.TextDim, new Vector2(0, EmptyTop - 80), new Vector2(860, 160), UiKit.Top);

        var pagerRect = UiKit.Element(screen, "Pager", new Vector2(0, PagerTop - 45), new Vector2(600, 90), UiKit.Top);
        pager = pagerRect.SceneObject;
        var (previous, _) = LevelsKit.FocusButton(modal, pagerRect.Transform, "Previous", "<", ScreenPalette.Button, new Vector2(-200, 0), new Vector2(120, 84), fontSize: 48);
        previous.Clicked += () => Turn(-1);
        pageText = LevelsKit.Text(pagerRect.Transform, "Page", "1 / 1", 40, ScreenPalette.Text, Vector2.Zero, new Vector2(240, 70));
        var (next, _) = LevelsKit.FocusButton(modal, pagerRect.Transform, "Next", ">", ScreenPalette.Button, new Vector2(200, 0), new Vector2(120, 84), fontSize: 48);
        next.Clicked += () => Turn(1);

        practice = UiKit.Element(screen, "Practice", Vector2.Zero, new Vector2(1080, PracticeHeight), UiKit.Top);
        LevelsKit.Text(practice.Transform, "PracticeTitle", new TextName("levels.practiceTitle"), 46, ScreenPalette.Text, new Vector2(300, -32), new Vector2(520, 64), UiKit.TopLeft, UiAlignment.Left);
        LevelsKit.Text(practice.Transform, "PracticeNote", new TextName("levels.practiceNote"), 30, ScreenPalette.TextDim,
            new Vector2(500, -82), new Vector2(920, 44), UiKit.TopLeft, UiAlignment.Left);
        BuildTiles();
        MenuKit.Help(screen, "menu.helpBackKeys", "menu.helpBackPad", new Vector2(0, 60), UiKit.Bottom);
        canvas.SceneObject.SetActive(false);
    }

    /// <summary>One numbered tile per shipped level, ten to a row; those not reached yet stay hidden.</summary>
    private void BuildTiles()
    {
        for (var i = 0; i < Levels.Shipped.Levels.Count; i++)
        {
            var index = i;
            var position = new Vector2(-450 + (i % 10) * 100, -182 - (i / 10) * 100);
            var tile = LevelsKit.FocusButton(modal!, practice!.Transform, $"Practice{i + 1}", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                LevelsPalette.Tile, position, new Vector2(88, 88), UiKit.Top, 40);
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
        var number = Enumerable.Range(1, taken.Count + 1).First(n => !taken.Contains($"My Level {n}"));
        // A board of dirt with a key under the drop: playable from the first save, for the designer to change.
        var draft = new LevelDraft(kinds, $"My Level {number}", 6, 8);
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

        public Row(LevelSelect select, ModalPanel modal, Transform screen, Vector2 position)
        {
            var card = UiKit.Image(screen, "Row", LevelsPalette.Card, position, new Vector2(1000, 164), UiKit.Top, cornerRadius: 30);
            root = card.SceneObject;
            var t = card.Transform;
            thumbnail = new LevelThumbnail(t, new Vector2(-418, 0), 136, select.Levels.Shipped.BlockKinds);
            title = LevelsKit.Text(t, "Title", "", 44, ScreenPalette.Text, new Vector2(-50, 44), new Vector2(580, 56), alignment: UiAlignment.Left);
            badge = UiKit.Image(t, "Badge", LevelsPalette.Checking, new Vector2(-200, -2), new Vector2(280, 48), cornerRadius: 24);
            verdict = LevelsKit.Text(badge.Transform, "Verdict", "", 30, LevelsPalette.GoldText, Vector2.Zero, new Vector2(340, 44));
            detail = LevelsKit.Text(t, "Detail", "", 28, ScreenPalette.TextDim, new Vector2(-50, -50), new Vector2(580, 40), alignment: UiAlignment.Left);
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
            var faulty = shown.Verdict.Kind == VerdictKind.Fault;
            badge.SceneObject.SetActive(!faulty);
            verdict.Text = shown.Verdict.Text;
            badge.Color = LevelsPalette.Of(shown.Verdict.Kind);
            // The badge fits its words: about half an em a letter, with room at the ends.
            var width = 40 + verdict.Text.Length * 15f;
            badge.Rect.SizeDelta = new Vector2(width, 48);
            badge.Rect.AnchoredPosition = new Vector2(-340 + width / 2, -2);
            // Why a level cannot be won or is not decided, or what winning it takes, says more than its file name, which the title stands for.
            var about = shown.Verdict.Kind is VerdictKind.Winnable or VerdictKind.CannotBeWon or VerdictKind.NotDecided && shown.Verdict.Detail.Length > 0
                ? shown.Verdict.Detail
                : shown.File.FileName;
            var progress = shown.Progress.Length > 0 ? $" · {shown.Progress}" : "";
            // A fault takes the verdict's line and the one below: it is what the designer has to mend.
            detail.Text = faulty ? LevelsKit.Wrap(shown.Verdict.Detail, 70, 2) : LevelsKit.Wrap(about + progress, 52, 1);
            detail.Rect.AnchoredPosition = new Vector2(faulty ? 70 : -50, faulty ? -24 : -50);
            detail.Rect.SizeDelta = new Vector2(faulty ? 820 : 580, faulty ? 80 : 40);
            detail.Color = faulty ? LevelsPalette.Fault : ScreenPalette.TextDim;
            play.SceneObject.SetActive(shown.IsPlayable);
            edit.SceneObject.SetActive(shown.IsPlayable);
        }
    }
}
