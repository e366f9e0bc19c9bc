using System.Globalization;
using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Screens;
using Orebound.Controls;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Custom.Screens;

/// <summary>
/// The level editor: a grid the designer sizes, a palette of every block kind with walls, keys, coins and
/// the start cell, the level's starting cash, and save and play. Saving writes the level file into the
/// custom folder and shows the verifier's verdict as soon as it comes; play runs the saved level and
/// comes back here. Everything is reached by the keys and the pad as well: the arrows move a cursor over
/// the cells, and choosing paints the one under it. A portrait screen has the grid between the level's numbers
/// and the palette; a landscape one has the grid on the left at the screen's full height and the rest in a
/// column on the right, placed as in portrait.
/// </summary>
public sealed class LevelEditor : Component
{
    public const int SortOrder = LevelSelect.SortOrder + 1;
    private const float GridTop = -330f;
    private const float GridWidth = 1000f;
    private const float GridHeight = 960f;
    private const float Margin = 24f;

    /// <summary>The right column of a landscape screen: as wide as the portrait screen's pieces.</summary>
    private const float ColumnWidth = 1000f;
    private const float MaxCellSide = 120f;
    private const int MaxNameLength = 24;
    // The names of the heading's words in the strings tables.
    private const string Heading = "editor.heading";
    private const string TypingHeading = "editor.typing";
    private const string KeysTypingHeading = "editor.keysTyping";

    private static readonly int[] CashSteps = [0, 20, 50, 100, 200, 500, 1000, 2000, 5000, 10000];

    private readonly List<CellLook> cellLooks = [];
    private readonly List<(EditorTool Tool, Image Ring)> swatches = [];
    /// <summary>The buttons that change or write the level, hidden while it is shown read-only.</summary>
    private readonly List<Button> changers = [];
    private LevelSelect? select;
    private Canvas? canvas;
    private ModalPanel? modal;
    private RectTransform? grid;
    private Image? board;
    private GridCursor? cursor;
    private TextLabel? title;
    private TextLabel? heading;
    private Button? nameButton;
    private PadKeyboard? keyboard;
    private SceneObject? tools;
    private string? nameBefore;
    private int typingFrom;
    private TextLabel? widthText;
    private TextLabel? heightText;
    private TextLabel? cashText;
    private TextLabel? toolText;
    private TextLabel? verdictText;
    private LevelDraft? draft;
    private string? fileName;
    private CustomLevelEntry? saved;
    private bool changedSinceSave;
    private bool leaveAsked;
    private LevelVerdict? shownVerdict;
    private ScreenFit? builtFor;
    private EditorTool tool = EditorTool.Block(0);

    public bool IsOpen => canvas?.SceneObject.ActiveSelf == true;

    public LevelDraft? Draft => draft;

    /// <summary>The level as last saved from here, with its verdict.</summary>
    public CustomLevelEntry? Saved => saved;

    private CustomLevels Levels => select!.Levels;

    private IReadOnlyList<BlockKindDefinition> Kinds => Levels.Shipped.BlockKinds;

    internal static LevelEditor Add(Transform root, LevelSelect select)
    {
        var editor = root.SceneObject.AddComponent<LevelEditor>();
        editor.select = select;
        editor.Build(root);
        return editor;
    }

    /// <summary>Shows a draft; a draft of a listed file saves over that file, a new one under a name made from its title.</summary>
    public void Open(LevelDraft opened, string? openedFile)
    {
        draft = opened;
        fileName = openedFile;
        saved = openedFile is null ? null : Levels.Library.Find(openedFile);
        changedSinceSave = false;
        foreach (var button in changers)
        {
            button.SceneObject.SetActive(!IsReadOnly);
        }
        canvas!.SceneObject.SetActive(true);
        modal!.Open();
        nameBefore = null;
        modal.Typing = false;
        ShowName();
        BuildGrid();
        // The keys start painting where the hammer drops in.
        cursor!.MoveTo(draft.StartCell);
        ShowTool(tool);
        ShowNumbers();
        ShowVerdict();
    }

    /// <summary>
    /// True for a level larger than the grid: the editor shows the part around the start and changes nothing,
    /// so that the file is never saved cropped; PLAY still plays it whole.
    /// </summary>
    public bool IsReadOnly => draft?.IsPart == true;

    /// <summary>True while the level's name takes what is typed.</summary>
    public bool IsTypingName => nameBefore is not null;

    /// <summary>The keys on the screen that type the name without a keyboard; shown while a pad or a finger types it.</summary>
    public PadKeyboard? Keyboard => keyboard;

    /// <summary>What the editor says when the way back would throw changes away.</summary>
    /// <summary>The name of the editor's line when the player backs out with changes unsaved.</summary>
    public const string UnsavedWarning = "editor.unsaved";

    /// <summary>
    /// Back, Escape or the pad's B. With changes that were never saved, the first asks again on the editor's
    /// line and the second leaves; anything changed in between asks afresh.
    /// </summary>
    public void RequestClose()
    {
        if (changedSinceSave && !leaveAsked)
        {
            leaveAsked = true;
            Say(texts => texts[UnsavedWarning], LevelsPalette.Gold);
            return;
        }
        Close();
    }

    public void Close()
    {
        EndTyping(keep: true);
        modal!.Close();
        canvas!.SceneObject.SetActive(false);
        select!.EditorClosed();
    }

    /// <summary>The name of the editor's line when a paint would leave the hammer nothing to drop onto.</summary>
    public const string StartKept = "editor.startKept";

    /// <summary>
    /// Paints one cell with the chosen tool, as a click on it does. A wall, a key, lava or a power-up is refused on
    /// the start cell, with the reason on the editor's line: the hammer drops in there, and a file with the start
    /// under a wall could never be played.
    /// </summary>
    public void Paint(int index, EditorTool with)
    {
        if (draft is null || IsReadOnly)
        {
            return;
        }
        EndTyping(keep: true);
        var oldStart = draft.StartCell;
        if (!draft.Paint(index, with))
        {
            if (index == oldStart)
            {
                Say(texts => texts[StartKept], LevelsPalette.Gold);
            }
            return;
        }
        ShowCell(index);
        ShowCell(oldStart);
        changedSinceSave = true;
        ShowNumbers();
        ShowVerdict();
    }

    /// <summary>Writes the level file into the custom folder; the verdict follows in the background.</summary>
    public CustomLevelEntry? Save()
    {
        if (draft is null || IsReadOnly)
        {
            return null;
        }
        EndTyping(keep: true);
        var library = Levels.Library;
        fileName ??= LevelFileNames.FirstFree(LevelFileNames.FromTitle(draft.Name), library.Folder.Exists);
        try
        {
            saved = library.Save(fileName, draft.ToJson());
            changedSinceSave = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"Level file {fileName} could not be saved: {e.Message}");
            Say(texts => texts.Format("editor.saveFailed", ("fault", e.Message)), LevelsPalette.Fault);
            return null;
        }
        ShowVerdict();
        return saved;
    }

    /// <summary>Saves what has changed, then plays the level apart from the main game; the editor shows again after.</summary>
    public void Play()
    {
        var entry = saved is not null && !changedSinceSave ? saved : Save();
        if (entry is { IsPlayable: true })
        {
            Levels.Play(entry);
        }
    }

    protected internal override void Update()
    {
        if (!IsOpen)
        {
            return;
        }
        if (IsTypingName)
        {
            TypeName();
        }
        var toolsShown = keyboard is not { IsShown: true };
        if (tools is not null && tools.ActiveSelf != toolsShown)
        {
            tools.SetActive(toolsShown);
        }
        if (saved?.Verdict != shownVerdict)
        {
            ShowVerdict();
        }
        // A screen of another size or shape sizes the cells afresh.
        if (UiSystem.For(Host).Fit != builtFor && draft is not null)
        {
            BuildGrid();
        }
    }

    /// <summary>The room for the board and its cells: under the numbers in portrait, the left of the screen in landscape; its middle from the top middle.</summary>
    private static (Vector2 Middle, Vector2 Size) GridArea(in ScreenFit fit)
    {
        if (!fit.IsLandscape)
        {
            var tall = GridHeight - Shortfall(fit);
            return (new Vector2(0, GridTop - tall / 2), new Vector2(GridWidth, tall));
        }
        var width = fit.Size.X - ColumnWidth - 3 * Margin;
        var height = fit.Size.Y - 140 - Margin;
        return (new Vector2(-fit.Size.X / 2 + Margin + width / 2, -140 - height / 2), new Vector2(width, height));
    }

    /// <summary>
    /// Places a piece of the editor: where it was made in portrait, and in landscape in the right column at the
    /// same place across and at the given height from the top.
    /// </summary>
    private static void InColumn(RectTransform rect, float landscapeTop, bool rises)
    {
        var made = Placement.Of(rect);
        UiKit.Reflow(rect, fit => fit.IsLandscape
            ? made with { Anchor = new Vector2(1f, 1f), Position = new Vector2(-Margin - ColumnWidth / 2 + made.Position.X, landscapeTop) }
            : rises ? made with { Position = made.Position + new Vector2(0, Shortfall(fit)) } : made);
    }

    /// <summary>
    /// Places the pieces made since the count of the parent's children was taken, as <see cref="InColumn"/> does;
    /// pieces that rise follow the foot of the board up on a portrait screen shorter than a phone's.
    /// </summary>
    private static void InColumn(Transform parent, int from, float landscapeTop, bool rises = false)
    {
        foreach (var child in parent.Children.Skip(from).ToList())
        {
            InColumn(RectTransform.Of(child.SceneObject), landscapeTop, rises);
        }
    }

    /// <summary>How much shorter than a phone's a portrait screen is, in units: the board gives up that much height.</summary>
    private static float Shortfall(in ScreenFit fit) => MathF.Max(0f, ScreenFit.PhoneLongSide - fit.Size.Y);

    private void Build(Transform root)
    {
        canvas = LevelsKit.Screen(root, "LevelEditorCanvas", SortOrder);
        modal = canvas.SceneObject.AddComponent<ModalPanel>();
        modal.BackRequested += RequestClose;
        var screen = canvas.Transform;
        var (back, backLabel) = LevelsKit.FocusButton(modal, screen, "Back", "", ScreenPalette.Button, new Vector2(130, -110), new Vector2(200, 96), UiKit.TopLeft, 38,
            fit => new Vector2(130, fit.IsLandscape ? -72 : -110));
        Wording.Of(backLabel, new TextName("editor.back"));
        back.Clicked += RequestClose;
        var count = screen.Children.Count;
        // Clear of the back button at its left, however large the text.
        heading = LevelsKit.Text(screen, "Heading", new TextName(Heading), 30, ScreenPalette.TextDim, new Vector2(0, -70), new Vector2(600, 40), UiKit.Top);
        heading.GrowsWithinWidth = true;
        InColumn(screen, count, -60);
        // The name is a button: choosing it lets the keyboard type a new one.
        count = screen.Children.Count;
        (nameButton, var label) = LevelsKit.FocusButton(modal, screen, "Name", "", LevelsPalette.Card, new Vector2(0, -132), new Vector2(560, 80), UiKit.Top, 50);
        InColumn(screen, count, -122);
        label.Color = LevelsPalette.Gold;
        label.Wrap = true;
        label.MaxLines = 1;
        // The name is the player's or a file's: typed markup shows as typed.
        label.RichTextEnabled = false;
        title = label;
        nameButton.Clicked += StartTyping;

        count = screen.Children.Count;
        widthText = Stepper(modal, screen, "WIDTH", new TextName("editor.width"), -340, () => Resize(-1, 0), () => Resize(1, 0), changers);
        heightText = Stepper(modal, screen, "HEIGHT", new TextName("editor.height"), 0, () => Resize(0, -1), () => Resize(0, 1), changers);
        cashText = Stepper(modal, screen, "START CASH", new TextName("editor.startCash"), 340, () => StepCash(-1), () => StepCash(1), changers);
        InColumn(screen, count, -240);

        board = UiKit.Image(screen, "Board", LevelsPalette.Board, new Vector2(0, GridTop - GridHeight / 2), new Vector2(GridWidth, GridHeight), UiKit.Top, cornerRadius: 30);
        UiKit.Reflow(board.Rect, fit => new Placement(UiKit.Top, GridArea(fit).Middle, board.Rect.SizeDelta));
        // The cells lie on the board, the cursor's own look, which hugs them.
        grid = UiKit.Element(board.Transform, "Grid", Vector2.Zero, new Vector2(GridWidth, GridHeight));
        // The cursor's ring is the grid's first child, so the cells drawn after it frame it.
        var ring = MenuKit.Ring(grid.Transform, Vector2.Zero, new Vector2(MaxCellSide, MaxCellSide));
        // White, where the start cell's frame is gold.
        ring.GetComponent<Image>()!.Color = ScreenPalette.Text;
        cursor = board.SceneObject.AddComponent<GridCursor>();
        cursor.TargetGraphic = board;
        cursor.Ring = ring.GetComponent<RectTransform>();
        cursor.Paint = index => Paint(index, tool);
        modal.AddEntry(cursor, ring);
        // The tools, the verdict and the buttons give way to the keys on the screen while they show: the name is all
        // there is to do then.
        tools = UiKit.Fill(screen, "Tools").SceneObject;
        count = tools.Transform.Children.Count;
        toolText = LevelsKit.Text(tools.Transform, "Tool", "", 32, ScreenPalette.Text, new Vector2(0, -1340), new Vector2(1000, 50), UiKit.Top);
        toolText.Wrap = true;
        toolText.MaxLines = 1;
        InColumn(tools.Transform, count, -345, rises: true);
        BuildPalette(modal, tools.Transform);
        count = tools.Transform.Children.Count;
        verdictText = LevelsKit.Text(tools.Transform, "Verdict", "", 32, LevelsPalette.Checking, new Vector2(0, 250), new Vector2(1000, 90), UiKit.Bottom);
        verdictText.Wrap = true;
        verdictText.MaxLines = 2;
        // File names, faults and the system's reasons show as the letters they are; the editor's own lines carry no markup.
        verdictText.RichTextEnabled = false;
        InColumn(tools.Transform, count, -800);
        count = tools.Transform.Children.Count;
        var (save, saveLabel) = LevelsKit.FocusButton(modal, tools.Transform, "Save", "", ScreenPalette.Button, new Vector2(-250, 120), new Vector2(440, 120), UiKit.Bottom, 46);
        Wording.Of(saveLabel, new TextName("editor.save"));
        save.Clicked += () => Save();
        changers.Add(save);
        var (play, playLabel) = LevelsKit.FocusButton(modal, tools.Transform, "Play", "", LevelsPalette.Gold, new Vector2(250, 120), new Vector2(440, 120), UiKit.Bottom, 46);
        Wording.Of(playLabel, new TextName("levels.play"));
        play.Clicked += Play;
        InColumn(tools.Transform, count, -950);
        count = screen.Children.Count;
        keyboard = PadKeyboard.Build(screen, new Vector2(0, 330));
        InColumn(screen, count, -700);
        keyboard.Typed += AddToName;
        keyboard.Deleted += DeleteFromName;
        keyboard.Done += () => EndTyping(keep: true);
        canvas.SceneObject.SetActive(false);
    }

    private void StartTyping()
    {
        if (draft is null || IsTypingName || IsReadOnly)
        {
            return;
        }
        nameBefore = draft.Name;
        typingFrom = Host.Clock.FrameCount;
        modal!.Typing = true;
        modal.Focus(nameButton!);
        if (GameControls.For(Host).LastDevice is InputDevice.Gamepad or InputDevice.Touch)
        {
            keyboard!.Show(draft.Name);
        }
        ShowName();
    }

    /// <summary>Ends typing the name; an empty name, or one undone, goes back to what it was.</summary>
    private void EndTyping(bool keep)
    {
        if (draft is null || nameBefore is not { } before)
        {
            return;
        }
        var typed = draft.Name.Trim();
        draft.Name = keep && typed.Length > 0 ? typed : before;
        changedSinceSave |= draft.Name != before;
        nameBefore = null;
        modal!.Typing = false;
        keyboard!.Hide();
        ShowName();
        ShowVerdict();
    }

    /// <summary>
    /// What the keyboard typed this frame goes into the name; every other key is the name's while it is typed.
    /// The pad works the keys on the screen, which come up at its first press if they are not up already.
    /// </summary>
    private void TypeName()
    {
        var input = Host.Input;
        var controls = GameControls.For(Host);
        // The press that began the typing is not the one that ends it.
        if (Host.Clock.FrameCount == typingFrom)
        {
            controls.ConsumeAll();
            return;
        }
        foreach (var rune in input.TypedText.EnumerateRunes())
        {
            AddToName(rune.ToString());
        }
        if (input.GetKeyDown(Key.Backspace))
        {
            DeleteFromName();
        }
        if (controls.LastDevice == InputDevice.Gamepad)
        {
            PadTypes(input, controls);
        }
        if (!IsTypingName)
        {
            controls.ConsumeAll();
            return;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(PadButton.Start))
        {
            EndTyping(keep: true);
        }
        else if (input.GetKeyDown(Key.Escape) || controls.Consume(ControlAction.Back))
        {
            EndTyping(keep: false);
        }
        controls.ConsumeAll();
    }

    private void PadTypes(IInput input, GameControls controls)
    {
        if (!keyboard!.IsShown)
        {
            keyboard.Show(draft!.Name);
            ShowName();
            return;
        }
        var x = (controls.Consume(ControlAction.SlideRight) ? 1 : 0) - (controls.Consume(ControlAction.SlideLeft) ? 1 : 0);
        var y = (controls.Consume(ControlAction.SlideUp) ? 1 : 0) - (controls.Consume(ControlAction.SlideDown) ? 1 : 0);
        if (x != 0 || y != 0)
        {
            keyboard.Steer(x, y);
        }
        if (input.GetPadButtonDown(PadButton.FaceDown))
        {
            keyboard.Choose();
        }
        if (input.GetPadButtonDown(PadButton.FaceLeft))
        {
            DeleteFromName();
        }
        if (input.GetPadButtonDown(PadButton.FaceUp))
        {
            AddToName(" ");
        }
    }

    /// <summary>Adds to the name while it has room.</summary>
    private void AddToName(string text)
    {
        if (draft is null || !IsTypingName || draft.Name.Length + text.Length > MaxNameLength)
        {
            return;
        }
        draft.Name += text;
        ShowName();
    }

    /// <summary>Takes the name's last character off, both halves of one drawn as a pair.</summary>
    private void DeleteFromName()
    {
        if (draft is not { Name: { Length: > 0 } name } || !IsTypingName)
        {
            return;
        }
        draft.Name = name[..(char.IsLowSurrogate(name[^1]) && name.Length > 1 ? ^2 : ^1)];
        ShowName();
    }

    private void ShowName()
    {
        if (draft is null)
        {
            return;
        }
        title!.Text = IsTypingName ? draft.Name + "|" : draft.Name;
        keyboard?.Follow(draft.Name);
        Wording.Of(heading!, new TextName(!IsTypingName ? Heading : keyboard is { IsShown: true } ? KeysTypingHeading : TypingHeading));
    }

    private static TextLabel Stepper(ModalPanel modal, Transform screen, string name, TextName caption, float x, Action less, Action more, List<Button> changers)
    {
        var box = UiKit.Image(screen, name, LevelsPalette.Card, new Vector2(x, -242), new Vector2(320, 136), UiKit.Top, cornerRadius: 28);
        // High in the card, so that a name grown with the text size stays clear of the buttons.
        LevelsKit.Text(box.Transform, "Name", caption, 26, ScreenPalette.TextDim, new Vector2(0, 46), new Vector2(300, 36)).GrowsWithinWidth = true;
        var (minus, _) = LevelsKit.FocusButton(modal, box.Transform, "Less", "-", ScreenPalette.Button, new Vector2(-112, -20), new Vector2(84, 76), fontSize: 50);
        minus.Clicked += less;
        var (plus, _) = LevelsKit.FocusButton(modal, box.Transform, "More", "+", ScreenPalette.Button, new Vector2(112, -20), new Vector2(84, 76), fontSize: 50);
        plus.Clicked += more;
        changers.Add(minus);
        changers.Add(plus);
        // Room between the buttons for the start cash grouped as each language groups it, "10 000".
        var value = LevelsKit.Text(box.Transform, "Value", "", 40, ScreenPalette.Text, new Vector2(0, -20), new Vector2(136, 60));
        value.GrowsWithinWidth = true;
        return value;
    }

    /// <summary>Two rows of swatches: empty, wall, key, coin and start, then every block kind.</summary>
    private void BuildPalette(ModalPanel modal, Transform screen)
    {
        List<EditorTool> tools = [EditorTool.Empty, EditorTool.Wall, EditorTool.Key, EditorTool.Coin, EditorTool.Start];
        tools.AddRange(Enumerable.Range(0, Kinds.Count).Select(EditorTool.Block));
        const float side = 104f;
        const int perRow = 8;
        for (var i = 0; i < tools.Count; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, tools.Count - row * perRow);
            var x = ((i % perRow) - (inRow - 1) / 2f) * (side + 16);
            var position = new Vector2(x, -1440 - row * (side + 22));
            var count = screen.Children.Count;
            var focusRing = MenuKit.Ring(screen, position, new Vector2(side + 14, side + 14), UiKit.Top);
            var ring = UiKit.Image(screen, "Selected", ScreenPalette.Text, position, new Vector2(side + 14, side + 14), UiKit.Top, cornerRadius: 26);
            var look = new CellLook(screen, position, side);
            look.Root.AnchorMin = UiKit.Top;
            look.Root.AnchorMax = UiKit.Top;
            InColumn(screen, count, -440 - row * (side + 22), rises: true);
            var swatch = tools[i];
            look.Show(SwatchCell(swatch), Kinds, swatch.Kind == EditorToolKind.Coin, swatch.Kind == EditorToolKind.Start);
            var button = look.MakeButton();
            button.Clicked += () => ShowTool(swatch);
            modal.AddEntry(button, focusRing);
            swatches.Add((swatch, ring));
        }
    }

    private static string SwatchCell(EditorTool swatch) => swatch.Kind switch
    {
        EditorToolKind.Wall => "X",
        EditorToolKind.Key => "K",
        EditorToolKind.Block => swatch.BlockKind.ToString(CultureInfo.InvariantCulture),
        EditorToolKind.Coin => "0",
        _ => "N",
    };

    private void BuildGrid()
    {
        foreach (var look in cellLooks)
        {
            look.Root.SceneObject.Destroy();
        }
        cellLooks.Clear();
        var d = draft!;
        var fit = UiSystem.For(Host).Fit;
        builtFor = fit;
        var (_, room) = GridArea(fit);
        var side = MathF.Min(MaxCellSide, MathF.Min((room.X - 40) / d.Width, (room.Y - 40) / d.Height));
        cursor!.Fit(d.Width, d.Height, side);
        // The board's dark frame hugs the cells, as the board does in play.
        board!.Rect.SizeDelta = new Vector2(side * d.Width + 36, side * d.Height + 36);
        for (var y = 0; y < d.Height; y++)
        {
            for (var x = 0; x < d.Width; x++)
            {
                // Row 0 is the bottom row, as on the board.
                var position = new Vector2((x - (d.Width - 1) / 2f) * side, (y - (d.Height - 1) / 2f) * side);
                var look = new CellLook(grid!.Transform, position, side);
                var index = d.Index(x, y);
                look.MakeButton().Clicked += () => Paint(index, tool);
                cellLooks.Add(look);
            }
        }
        for (var i = 0; i < cellLooks.Count; i++)
        {
            ShowCell(i);
        }
    }

    private void ShowCell(int index)
    {
        if (draft is null || index < 0 || index >= cellLooks.Count)
        {
            return;
        }
        cellLooks[index].Show(draft.Cell(index), Kinds, draft.Coins.Contains(index), draft.StartCell == index);
    }

    private void ShowTool(EditorTool chosen)
    {
        tool = chosen;
        foreach (var (swatch, ring) in swatches)
        {
            ring.SceneObject.SetActive(swatch == chosen);
        }
        Wording.Of(toolText!, texts => ToolWords(texts, chosen));
    }

    /// <summary>What the chosen tool paints, in a line: the block kinds by their names and what they do.</summary>
    private string ToolWords(Texts.Texts texts, EditorTool chosen) => chosen.Kind switch
    {
        EditorToolKind.Empty => texts["editor.toolEmpty"],
        EditorToolKind.Wall => texts["editor.toolWall"],
        EditorToolKind.Key => texts["editor.toolKey"],
        EditorToolKind.Coin => texts["editor.toolCoin"],
        EditorToolKind.Start => texts["editor.toolStart"],
        _ when chosen.BlockKind < Kinds.Count && Kinds[chosen.BlockKind] is var kind => kind.Behaviour switch
        {
            BlockBehaviour.Mineable => texts.Format("editor.toolMineable", ("block", LevelWords.BlockName(texts, kind.Name)), ("level", kind.MineIndex + 1)),
            BlockBehaviour.Lava => texts.Format("editor.toolLava", ("block", LevelWords.BlockName(texts, kind.Name))),
            BlockBehaviour.HealthPowerup => texts.Format("editor.toolHealth", ("block", LevelWords.BlockName(texts, kind.Name))),
            BlockBehaviour.ExplodePowerup => texts.Format("editor.toolBlast", ("block", LevelWords.BlockName(texts, kind.Name))),
            _ => LevelWords.BlockName(texts, kind.Name),
        },
        _ => "",
    };

    private void Resize(int byWidth, int byHeight)
    {
        if (IsReadOnly)
        {
            return;
        }
        EndTyping(keep: true);
        var d = draft!;
        d.Resize(d.Width + byWidth, d.Height + byHeight);
        changedSinceSave = true;
        BuildGrid();
        ShowNumbers();
        ShowVerdict();
    }

    private void StepCash(int by)
    {
        if (IsReadOnly)
        {
            return;
        }
        EndTyping(keep: true);
        var d = draft!;
        var at = Array.FindLastIndex(CashSteps, c => c <= d.BaselineEarnings);
        d.BaselineEarnings = CashSteps[Math.Clamp(Math.Max(at, 0) + by, 0, CashSteps.Length - 1)];
        changedSinceSave = true;
        ShowNumbers();
        ShowVerdict();
    }

    /// <summary>The level's size: a level shown in part gives its own, not the part's.</summary>
    private (int Width, int Height) WholeSize => draft!.IsPart ? (draft.WholeWidth, draft.WholeHeight) : (draft.Width, draft.Height);

    private void ShowNumbers()
    {
        var (width, height) = WholeSize;
        var cash = (long)draft!.BaselineEarnings;
        Wording.Of(widthText!, texts => texts.Number(width));
        Wording.Of(heightText!, texts => texts.Number(height));
        Wording.Of(cashText!, texts => texts.Number(cash));
    }

    private void ShowVerdict()
    {
        if (verdictText is null || draft is null)
        {
            return;
        }
        shownVerdict = saved?.Verdict;
        leaveAsked = false;
        var whole = WholeSize;
        var fileShown = saved?.File.FileName ?? "";
        if (IsReadOnly)
        {
            var judged = saved?.Verdict is { Kind: not VerdictKind.Fault } known ? known : (LevelVerdict?)null;
            Say(texts =>
            {
                var line = texts.Format("editor.readOnly", ("width", whole.Width), ("height", whole.Height),
                    ("maxWidth", LevelDraft.MaxWidth), ("maxHeight", LevelDraft.MaxHeight));
                return judged is { } verdict ? texts.Format("editor.readOnlyJudged", ("line", line), ("verdict", verdict.Text(texts))) : line;
            }, LevelsPalette.Gold);
            return;
        }
        var counts = new Phrase("editor.counts", ("width", whole.Width), ("height", whole.Height), ("keys", Phrase.Counted("editor.keys", draft.Keys)));
        if (saved is null || changedSinceSave)
        {
            Say(texts => texts.Format(saved is null ? "editor.notSaved" : "editor.changed", ("counts", counts)), ScreenPalette.TextDim);
            return;
        }
        var shown = saved.Verdict;
        Say(texts =>
        {
            var why = shown.Detail(texts);
            return shown.Kind == VerdictKind.Fault ? texts.Format("editor.fault", ("file", fileShown), ("fault", why))
                : why.Length > 0 ? texts.Format("editor.savedWhy", ("file", fileShown), ("verdict", shown.Text(texts)), ("why", why))
                : texts.Format("editor.savedAs", ("file", fileShown), ("verdict", shown.Text(texts)));
        }, LevelsPalette.Of(shown.Kind));
    }

    /// <summary>Puts a line on the editor's verdict line, kept in the language chosen; the label wraps it to its two lines as wide as its words are.</summary>
    private void Say(Func<Texts.Texts, string> words, Color color)
    {
        Wording.Of(verdictText!, words);
        verdictText!.Color = color;
    }
}
