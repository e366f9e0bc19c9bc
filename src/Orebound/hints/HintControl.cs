using Orebound.Board;
using Orebound.Bots;
using Orebound.Content.Boot;
using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Hints;

/// <summary>
/// The hint: the hint button (or its key H, or the pad's X) asks, and once the board is at rest the look-ahead runs on worker threads
/// from the attempt's save and slides; the arrow over the hammer shows the slide worth making, or the notice
/// says nothing is left to gain and points at the give-up button. The frame only starts the look-ahead and
/// picks up its answer; a slide made meanwhile makes the answer stale and it is dropped. Every hint asked for
/// on a level is counted.
/// </summary>
public sealed class HintControl : Component
{
    /// <summary>
    /// The hint when no slide gains anything; its second line names the give-up button's key or pad button, or,
    /// while the attempt may not be given up yet, how many slides that takes.
    /// </summary>
    public const string NothingToGainText = "Nothing left to gain here";
    public const string GiveUpWay = "Give up: ";

    /// <summary>The hint when not even the drop gains anything: only an upgrade can.</summary>
    public const string DropGainsNothingText = "The drop gains nothing yet";
    public const string UpgradeFirst = "Buy an upgrade first";

    private readonly List<GameBoardManager.SlideDirection> played = [];
    private readonly HashSet<int> visited = [];
    private GameBoardManager? listenedBoard;
    private MemoryPreferenceStore? attemptStart;
    private HintPlanner? planner;
    private Task<HintAdvice>? planning;
    private int slidesWhenAsked;
    private long askedAt;
    private long plannedFrom;
    private bool asked;
    private bool restPending = true;

    /// <summary>The arrow over the hammer: it points up, and is turned to the slide.</summary>
    public HintArrow? Arrow { get; set; }

    /// <summary>"Nothing left to gain" and the pointer at the give-up button.</summary>
    public SceneObject? NothingNotice { get; set; }

    public TextLabel? NothingText { get; set; }

    /// <summary>The way on under it, in the words of the device in use.</summary>
    public KeyBadge? NothingWay { get; set; }

    /// <summary>The hand at the give-up button; before the drop there is nothing to give up and it stays away.</summary>
    public SceneObject? GiveUpPointer { get; set; }

    /// <summary>Shown while the look-ahead runs.</summary>
    public SceneObject? ThinkingMark { get; set; }

    /// <summary>The answer on show, if any.</summary>
    public HintAdvice? Shown { get; private set; }

    public bool IsThinking => asked || planning is not null;

    /// <summary>
    /// Asks for a hint; the board's next rest starts the look-ahead. A question already open is not asked twice,
    /// and none is asked once the door is open: the level is won, and is soon stored as such, so the hint would
    /// count on the next level.
    /// </summary>
    public void Ask()
    {
        if (IsThinking || GameBoardManager.Instance is not { } board || board.ExitDoor is { IsOpen: true } || GameManager.Instance is not { } manager
            || manager.CurrentGameState == GameManager.GameState.EndGame)
        {
            return;
        }
        HintLedger.Add(Host.Preferences, GameManager.LevelOnCurrent);
        askedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        asked = true;
        Hide();
        ThinkingMark?.SetActive(true);
    }

    protected internal override void Update()
    {
        Listen();
        if (IsThinking)
        {
            // The answer is on its way: the arrow it brings comes nudging.
            Host.AmbientRest.Stir();
        }
        if (planning is { IsCompleted: true } done)
        {
            planning = null;
            Show(done);
        }
        if ((!asked && !restPending) || !IsAtRest(out var hammerCell))
        {
            return;
        }
        if (restPending)
        {
            visited.Add(hammerCell);
            restPending = false;
        }
        if (asked)
        {
            asked = false;
            StartPlanning();
        }
    }

    protected internal override void OnDestroy() => StopListening();

    private void StartPlanning()
    {
        if (Host.GetService<GameOrigin>() is not { } origin)
        {
            return;
        }
        planner ??= new HintPlanner(ShippedGame.Like(origin));
        var pregame = GameManager.Instance?.CurrentGameState == GameManager.GameState.PreGame;
        var start = pregame || attemptStart is null ? SaveNow() : attemptStart;
        List<GameBoardManager.SlideDirection> slides = pregame ? [] : [.. played];
        HashSet<int> cells = pregame ? [] : [.. visited];
        var look = planner;
        slidesWhenAsked = played.Count;
        plannedFrom = System.Diagnostics.Stopwatch.GetTimestamp();
        planning = Task.Run(() => look.Plan(start, slides, cells));
        ThinkingMark?.SetActive(true);
    }

    private void Show(Task<HintAdvice> done)
    {
        ThinkingMark?.SetActive(false);
        if (!done.IsCompletedSuccessfully)
        {
            Host.Log.Error($"The hint's look-ahead failed: {done.Exception?.GetBaseException().Message}");
            return;
        }
        if (played.Count != slidesWhenAsked)
        {
            return;
        }
        Shown = done.Result;
        // How long the player waited, and how much of it the look-ahead took once the board had come to rest.
        var waited = System.Diagnostics.Stopwatch.GetElapsedTime(askedAt).TotalMilliseconds;
        var looked = System.Diagnostics.Stopwatch.GetElapsedTime(plannedFrom).TotalMilliseconds;
        Host.Log.Message(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Hint after {waited:F0} ms ({looked:F0} ms of look-ahead): {done.Result.Slide?.ToString() ?? "nothing left to gain"}"));
        if (done.Result.Slide is { } slide)
        {
            Arrow?.PointAt(slide);
        }
        else
        {
            var beforeTheDrop = GameManager.Instance?.CurrentGameState == GameManager.GameState.PreGame;
            if (NothingText is not null)
            {
                NothingText.Text = beforeTheDrop ? DropGainsNothingText : NothingToGainText;
            }
            // Before the drop only an upgrade helps; after it, R is named only once it gives the attempt up.
            var slidesToGo = beforeTheDrop ? 0 : UICanvasManager.Instance?.ConstantCanvas?.GiveUpPrompt?.SlidesBeforeOffered ?? 0;
            var way = beforeTheDrop ? UpgradeFirst : slidesToGo > 0 ? GiveUpLater(slidesToGo) : null;
            if (way is not null)
            {
                NothingWay?.Reword(way, way, way, way);
            }
            else if (NothingWay is not null)
            {
                GiveUpPrompt.Word(NothingWay, GiveUpWay);
            }
            GiveUpPointer?.SetActive(!beforeTheDrop && slidesToGo == 0);
            NothingNotice?.SetActive(true);
        }
    }

    /// <summary>The way on while the attempt may not be given up yet: "Sell & retry after 2 more slides".</summary>
    public static string GiveUpLater(int slides) =>
        $"{GiveUpPrompt.Caption} after {slides} more slide{(slides == 1 ? "" : "s")}";

    private void Hide()
    {
        Shown = null;
        Arrow?.Hide();
        NothingNotice?.SetActive(false);
    }

    /// <summary>A slide taken ends the hint on show; the attempt's first one also starts its record.</summary>
    private void OnSlide(GameBoardManager.SlideDirection direction)
    {
        if (GameManager.Instance?.CurrentGameState == GameManager.GameState.PreGame)
        {
            attemptStart = SaveNow();
            played.Clear();
            visited.Clear();
        }
        played.Add(direction);
        restPending = true;
        Hide();
    }

    private MemoryPreferenceStore SaveNow() => PreferenceCopy.Of(Host.Preferences);

    /// <summary>The hammer waits alive and still, and nothing on the board moves, in a running game; its cell is given (-1 over the board).</summary>
    private bool IsAtRest(out int hammerCell)
    {
        hammerCell = -1;
        if (Host.Clock.TimeScale <= 0f || GameBoardManager.Instance is not { } board || board.AreAnyTilesMoving()
            || LiveHammer.Find(Host) is not { } hammer)
        {
            return false;
        }
        hammerCell = IndexOf(board.FullGridLayout, hammer);
        return hammer.Alive && !hammer.IsTileMoving() && !hammer.IsEvolving && !hammer.EnteringDoor;
    }

    private static int IndexOf(IReadOnlyList<GameBoardTile?> cells, GameBoardTile tile)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            if (ReferenceEquals(cells[i], tile))
            {
                return i;
            }
        }
        return -1;
    }

    private void Listen()
    {
        if (GameBoardManager.Instance is not { } board || board == listenedBoard)
        {
            return;
        }
        StopListening();
        board.OnSlide += OnSlide;
        listenedBoard = board;
    }

    private void StopListening()
    {
        if (listenedBoard is not null)
        {
            listenedBoard.OnSlide -= OnSlide;
            listenedBoard = null;
        }
    }
}
