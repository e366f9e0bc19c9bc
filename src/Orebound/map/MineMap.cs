using System.Globalization;
using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Controls;
using Orebound.Custom;
using Orebound.Custom.Screens;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Map;

/// <summary>
/// The map of the mine: the boards as a winding path, twenty to a page, each with its stars, the board being
/// played marked and those not reached locked, and the stars summed. A board reached opens in practice; the
/// board being played goes back to it. It lies over the main game and pauses it, opens from the pause menu's
/// "Map" entry and by itself once the ending after the last level has shown, and is steered like the other
/// panels: the arrows walk the path. From round two on it shows the stars of either round.
/// </summary>
public sealed partial class MineMap : Component
{
    public const int SortOrder = 205;
    public const int BoardsPerPage = 20;
    public const string PauseEntry = "pause.map";

    private static readonly (ControlAction Action, int X, int Y)[] Ways =
        [(ControlAction.SlideLeft, -1, 0), (ControlAction.SlideRight, 1, 0), (ControlAction.SlideUp, 0, 1), (ControlAction.SlideDown, 0, -1)];

    private readonly List<MapNode> nodes = [];
    /// <summary>Boards a row, as the path is laid out on this screen.</summary>
    private int columns = 5;
    private readonly List<Image> dots = [];
    /// <summary>Whether each dot has room between its two tiles on this screen.</summary>
    private readonly List<bool> dotFits = [];
    private readonly Button[] rounds = new Button[2];
    /// <summary>The buttons under the path, left to right and row by row, where Down goes from its last row.</summary>
    private readonly List<Button> belowPath = [];
    private readonly PauseHold hold;
    private CustomLevels? levels;
    private IReadOnlyList<string> names = [];
    private FadingScreen? shown;
    private TextLabel? total;
    private TextLabel? toEarn;
    private TextLabel? pageText;
    private TextLabel? about;
    private Selectable? aboutShown;
    private System.Numerics.Vector2 pointer;
    /// <summary>The locked board under the pointer, which has words but takes no focus.</summary>
    private Button? pointedLock;
    private SceneObject? pager;
    private RectTransform? path;
    private RectTransform? dailyButton;
    private int page;
    private int roundShown = 1;
    private bool endingSeen;

    /// <summary>Raised when the daily mine's button is chosen.</summary>
    public event Action? DailyChosen;

    public MineMap() => hold = new PauseHold(this);

    public bool IsOpen => shown?.IsOpen == true;

    /// <summary>The map as it shows now.</summary>
    public MapProgress Progress { get; private set; } = new(1, 1, []);

    /// <summary>The page shown, from 0.</summary>
    public int Page => page;

    public IReadOnlyList<Button> NodeButtons => [.. nodes.Select(n => n.Button)];

    public static MineMap? Of(GameHost host) => host.GetService<MineMap>();

    /// <summary>Puts the map, hidden, on the main host for the whole run.</summary>
    public static MineMap Add(GameHost host, CustomLevels levels)
    {
        var root = host.CreateObject("Mine Map");
        host.Scenes.DontDestroyOnLoad(root);
        var map = root.AddComponent<MineMap>();
        map.levels = levels;
        map.names = [.. levels.Shipped.Levels.Select(l => l.Name)];
        map.Build(root.Transform);
        host.SetService(map);
        PauseMenu.AddToEvery(host, PauseEntry, map.Open);
        return map;
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        // From round two on, the first round shows while it has stars to earn: a board cleared again earns those too.
        var first = MapProgress.Read(Host.Preferences, names, 1);
        roundShown = first.CurrentRound > 1 && first.StarsToEarn == 0 ? 2 : 1;
        var current = BoardOf(Host.Preferences.GetInt(GameManager.LevelOnCurrentKey, 0));
        page = current / BoardsPerPage;
        // As the panel's focus, the words follow the pointer only once it moves.
        (pointer, pointedLock) = (Host.Input.MousePosition, null);
        shown!.Open(Show);
        shown.Modal.Focus(nodes[current % BoardsPerPage].Button);
    }

    public void Close()
    {
        shown?.Close();
        hold.Release();
    }

    protected internal override void Update()
    {
        WatchForTheEnding();
        if (IsOpen)
        {
            hold.Hold();
            WalkThePath();
            SayWhatIsFocused();
        }
    }

    /// <summary>
    /// The arrows move the focus to the board that lies that way on the screen, rows running back included; at the
    /// path's edge they are left to the panel, which goes on to its buttons.
    /// </summary>
    private void WalkThePath()
    {
        if (ModalPanel.Top(Host) != shown?.Modal || nodes.FindIndex(n => n.Button == shown!.Modal.Focused) is var slot && slot < 0)
        {
            return;
        }
        var controls = GameControls.For(Host);
        var row = slot / columns;
        var column = row % 2 == 0 ? slot % columns : columns - 1 - slot % columns;
        foreach (var (action, x, y) in Ways)
        {
            if (!controls.WasPressed(action))
            {
                continue;
            }
            var (toRow, toColumn) = (row - y, column + x);
            var to = toRow * columns + (toRow % 2 == 0 ? toColumn : columns - 1 - toColumn);
            var next = toColumn >= 0 && toColumn < columns && toRow >= 0 && to < nodes.Count && nodes[to].Button is { IsActiveAndEnabled: true, Interactable: true } board
                ? board
                // Down past the boards reached goes to the buttons under the path, up past the top row nowhere: never on along the path.
                : y < 0 ? belowPath.FirstOrDefault(b => b is { IsActiveAndEnabled: true, Interactable: true })
                : y > 0 ? shown!.Modal.Focused as Button
                : null;
            if (next is not null)
            {
                controls.Consume(action);
                shown!.Modal.Focus(next);
            }
            return;
        }
    }

    /// <summary>
    /// The board the keys or the pointer are on, in words: its number and name, and its stars or why it waits.
    /// A locked board takes no focus, so the pointer resting on one is what names it.
    /// </summary>
    private void SayWhatIsFocused()
    {
        if (Host.Input.MousePosition != pointer)
        {
            pointer = Host.Input.MousePosition;
            pointedLock = UiSystem.For(Host).Raycast(pointer)?.SceneObject.GetComponentInParent<Button>() is { Interactable: false } locked
                && nodes.Exists(n => n.Button == locked) ? locked : null;
        }
        var focused = pointedLock is { Interactable: false } ? pointedLock : shown!.Modal.Focused;
        if (focused == aboutShown)
        {
            return;
        }
        aboutShown = focused;
        var slot = nodes.FindIndex(n => n.Button == focused);
        var index = page * BoardsPerPage + slot;
        if (slot < 0 || index >= Progress.Boards.Count)
        {
            Wording.Of(about!, _ => "");
            return;
        }
        var board = Progress.Boards[index];
        var name = board.Stop switch
        {
            MapStop.Locked => "map.locked",
            MapStop.Current when Progress.Round == Progress.CurrentRound => "map.current",
            _ => "map.practise",
        };
        var (number, level, stars) = (LevelWords.Figure(board.Number), board.Name, board.Stars.Count);
        Wording.Of(about!, texts => texts.Format(name, ("level", number), ("name", LevelWords.Name(texts, level)), ("stars", stars)));
    }

    protected internal override void OnDestroy() => hold.Release();

    /// <summary>The board a level plays, counted from 0.</summary>
    private int BoardOf(int level) => Stars.StarLedger.BoardOf(Math.Max(0, level), names.Count);

    /// <summary>Once the ending has shown, the map opens on the next level's board, with the stars still to earn.</summary>
    private void WatchForTheEnding()
    {
        // The scene is searched only while a door stands open, which is when an ending can show.
        if (Board.GameBoardManager.Instance?.ExitDoor is { IsOpen: true } && Host.Scenes.FindObjectOfType<LevelCompleteMoment>() is { IsEnding: true })
        {
            endingSeen = true;
        }
        else if (endingSeen && GameManager.HasInstance && GameReadiness.IsWaitingForFirstSlide(Host) && !ModalPanel.AnyOpen(Host))
        {
            endingSeen = false;
            Open();
        }
    }

    private void Turn(int by)
    {
        var pages = Pages;
        page = ((page + by) % pages + pages) % pages;
        Show();
    }

    private void ShowRound(int shown)
    {
        roundShown = shown;
        Show();
    }

    private int Pages => Math.Max(1, (names.Count + BoardsPerPage - 1) / BoardsPerPage);

    private void Chosen(int slot)
    {
        var index = page * BoardsPerPage + slot;
        if (index >= Progress.Boards.Count)
        {
            return;
        }
        var board = Progress.Boards[index];
        if (board.Stop == MapStop.Current && Progress.Round == Progress.CurrentRound)
        {
            Close();
        }
        else if (board.IsReached)
        {
            levels?.Practice(index, way: PlayBack.ToMap);
        }
    }

    /// <summary>Shows the round and page chosen as the save stands now.</summary>
    private void Show()
    {
        Progress = MapProgress.Read(Host.Preferences, names, roundShown);
        var (earned, inAll, toGo) = (Progress.StarsEarned, Progress.StarsInAll, Progress.StarsToEarn);
        Wording.Of(total!, texts => texts.Format("map.total", ("earned", earned), ("all", inAll)));
        var still = toGo == 0 ? "map.allEarned"
            : Progress.Round == 1 && Progress.CurrentRound == 1 ? "map.toEarn"
            : Progress.Round == 1 ? "map.toEarnAgain"
            : "map.toEarnRoundTwo";
        Wording.Of(toEarn!, texts => toGo == 0 ? texts[still] : texts.Count(still, toGo));
        for (var r = 0; r < rounds.Length; r++)
        {
            rounds[r].SceneObject.SetActive(Progress.CurrentRound > 1);
            rounds[r].GetComponent<Image>()!.Color = r + 1 == roundShown ? ScreenPalette.ButtonBright : ScreenPalette.Button;
        }
        dailyButton!.SceneObject.SetActive(DailyChosen is not null);
        // Alone, the daily mine's button takes the middle; beside the rounds', the right.
        dailyButton.AnchoredPosition = dailyButton.AnchoredPosition with { X = Progress.CurrentRound > 1 ? 220f : 0f };
        pager!.SetActive(Pages > 1);
        var first = page * BoardsPerPage;
        var (from, to) = (LevelWords.Figure(first + 1), LevelWords.Figure(Math.Min(names.Count, first + BoardsPerPage)));
        Wording.Of(pageText!, texts => texts.Format("map.page", ("from", from), ("to", to)));
        for (var i = 0; i < nodes.Count; i++)
        {
            var index = first + i;
            nodes[i].Show(index < Progress.Boards.Count ? Progress.Boards[index] : null);
        }
        aboutShown = null;
        ShowDots();
    }

    /// <summary>The path runs on between two boards on this page only, in the dots each gap has room for.</summary>
    private void ShowDots()
    {
        var first = page * BoardsPerPage;
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].SceneObject.SetActive(dotFits[i] && first + i / DotsBetween + 1 < names.Count);
        }
    }
}
