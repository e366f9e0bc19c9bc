using System.Diagnostics;
using System.Globalization;
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Hints;

/// <summary>
/// The hint: the hint button (or its key H, or the pad's X) asks, and once the board is at rest the solver works
/// out the hint from the board's rules on one worker thread. The arrow over the hammer
/// shows the slide to make and the whole line it starts, faintly; otherwise the notice says which upgrade to buy
/// first, or that nothing is left to gain and how to give up. The frame only reads the board and picks up the
/// answer; a slide made meanwhile makes the answer stale and it is dropped. Every hint asked for on a level is
/// counted.
/// </summary>
public sealed class HintControl : Component
{
    /// <summary>
    /// The hint when no slide gains anything; its second line names the give-up button's key or pad button, or,
    /// while the attempt may not be given up yet, how many slides that takes.
    /// </summary>
    public const string NothingToGainText = "hint.nothingToGain";
    public const string GiveUpWay = "hint.giveUpWay";

    /// <summary>The hint when the search ran out before it found a gain.</summary>
    public const string NoneFoundText = "hint.noneFound";

    /// <summary>The hint when not even the drop gains anything: only an upgrade can.</summary>
    public const string DropGainsNothingText = "hint.dropGainsNothing";
    public const string UpgradeFirst = "hint.upgradeFirst";

    private GameBoardManager? listenedBoard;
    private HintSolver? solver;
    private Task<Hint>? planning;
    private int slides;
    private int slidesWhenAsked;
    private long askedAt;
    private long plannedFrom;
    private bool asked;
    private Mechanics.HammerTile? shownFor;

    /// <summary>The arrow over the hammer: it points up, and is turned to the slide.</summary>
    public HintArrow? Arrow { get; set; }

    /// <summary>"Nothing left to gain" and the pointer at the give-up button.</summary>
    public SceneObject? NothingNotice { get; set; }

    public TextLabel? NothingText { get; set; }

    /// <summary>The way on under it, in the words of the device in use.</summary>
    public KeyBadge? NothingWay { get; set; }

    /// <summary>The hand at the give-up button; before the drop there is nothing to give up and it stays away.</summary>
    public SceneObject? GiveUpPointer { get; set; }

    /// <summary>Shown while the solver works.</summary>
    public SceneObject? ThinkingMark { get; set; }

    /// <summary>The answer on show, if any.</summary>
    public Hint? Shown { get; private set; }

    public bool IsThinking => asked || planning is not null;

    /// <summary>The words of an upgrade's button.</summary>
    public static TextName NameOf(Upgrade upgrade) => new(upgrade == Upgrade.HammerLevel ? "hint.hammerLevel" : "hint.hammerHealth");

    /// <summary>The way to "Buy Hammer Level first" on each device: its button's key, pad button, or the button itself.</summary>
    public static void WordPurchase(KeyBadge words, string way, Upgrade upgrade)
    {
        var (key, pad) = upgrade == Upgrade.HammerLevel ? ("Q", "LB") : ("E", "RB");
        (string, object)[] values = [("key", key), ("pad", pad), ("upgrade", NameOf(upgrade))];
        words.RewordFor(way, values);
    }

    /// <summary>The way on while the attempt may not be given up yet: "Sell & retry after 2 more slides".</summary>
    public static string GiveUpLater(Texts.Texts texts, int slides) => texts.Count(GiveUpLaterText, slides);

    private const string GiveUpLaterText = "hint.giveUpLater";

    /// <summary>
    /// Asks for a hint; the board's next rest starts the solver. A question already open is not asked twice,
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
        askedAt = Stopwatch.GetTimestamp();
        asked = true;
        Hide();
        ThinkingMark?.SetActive(true);
    }

    protected internal override void Update()
    {
        Listen();
        // A hint is for the attempt it was asked in: it goes with the hammer it was worked out for, as it dies.
        if (Shown is not null && (LiveHammer.Find(Host) is not { Alive: true } hammer || !ReferenceEquals(hammer, shownFor)))
        {
            Hide();
        }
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
        if (asked && IsAtRest())
        {
            asked = false;
            StartPlanning();
        }
    }

    protected internal override void OnDestroy() => StopListening();

    private void StartPlanning()
    {
        // The board plays its hammer through the rules; their state at rest is the level as it stands.
        if (GameBoardManager.Instance is not { } board || board.Rules is not { } rules)
        {
            Host.Log.Error($"The hint has no rules to work from: {GameBoardManager.Instance?.RulesLeft ?? "there is no board"}");
            ThinkingMark?.SetActive(false);
            return;
        }
        // One solver a level: it keeps the storage its searches have grown.
        if (solver is not { } thinker || thinker.Level != rules.Level)
        {
            solver = thinker = new HintSolver(rules.Level);
        }
        var state = rules.Copy();
        slidesWhenAsked = slides;
        plannedFrom = Stopwatch.GetTimestamp();
        planning = Task.Run(() => thinker.Advise(state));
        ThinkingMark?.SetActive(true);
    }

    private void Show(Task<Hint> done)
    {
        ThinkingMark?.SetActive(false);
        if (!done.IsCompletedSuccessfully)
        {
            Host.Log.Error($"The hint's solver failed: {done.Exception?.GetBaseException().Message}");
            return;
        }
        if (slides != slidesWhenAsked)
        {
            return;
        }
        var hint = done.Result;
        Shown = hint;
        shownFor = LiveHammer.Find(Host);
        // How long the player waited, and how much of it the solver took once the board had come to rest.
        var waited = Stopwatch.GetElapsedTime(askedAt).TotalMilliseconds;
        var looked = Stopwatch.GetElapsedTime(plannedFrom).TotalMilliseconds;
        Host.Log.Message(string.Create(CultureInfo.InvariantCulture,
            $"Hint after {waited:F0} ms ({looked:F0} ms of search): {hint.Kind} {string.Join(" ", hint.Line)}{(hint.Upgrade is { } u ? " " + NameOf(u) : "")}"));
        if (hint.FirstSlide is { } slide)
        {
            Arrow?.PointAt((GameBoardManager.SlideDirection)slide, hint.Cells);
            return;
        }
        var beforeTheDrop = GameManager.Instance?.CurrentGameState == GameManager.GameState.PreGame;
        var slidesToGo = beforeTheDrop ? 0 : UICanvasManager.Instance?.ConstantCanvas?.GiveUpPrompt?.SlidesBeforeOffered ?? 0;
        switch (hint.Kind)
        {
            case HintKind.BuyFirst:
                Notice("hint.buyFirst", pointAtGiveUp: false, NameOf(hint.Upgrade!.Value));
                WordPurchase(NothingWay!, "hint.purchase", hint.Upgrade.Value);
                break;
            case HintKind.GiveUpAndBuy:
                Notice("hint.giveUpAndBuy", pointAtGiveUp: slidesToGo == 0, NameOf(hint.Upgrade!.Value));
                GiveUpWords(slidesToGo);
                break;
            default:
                NothingLeft(hint.Kind == HintKind.NoneFound ? NoneFoundText : NothingToGainText, beforeTheDrop, slidesToGo);
                break;
        }
    }

    private void NothingLeft(string text, bool beforeTheDrop, int slidesToGo)
    {
        Notice(beforeTheDrop ? DropGainsNothingText : text, !beforeTheDrop && slidesToGo == 0);
        // Before the drop only an upgrade helps; after it, R is named only once it gives the attempt up.
        if (beforeTheDrop)
        {
            NothingWay?.Reword(UpgradeFirst, UpgradeFirst, UpgradeFirst, UpgradeFirst);
            return;
        }
        GiveUpWords(slidesToGo);
    }

    private void GiveUpWords(int slidesToGo)
    {
        if (NothingWay is null)
        {
            return;
        }
        if (slidesToGo > 0)
        {
            NothingWay.Reword(GiveUpLaterText, GiveUpLaterText, GiveUpLaterText, GiveUpLaterText, count: slidesToGo);
        }
        else
        {
            GiveUpPrompt.Word(NothingWay, GiveUpWay);
        }
    }

    /// <summary>Shows the notice's words, by their name, with the upgrade they name if any.</summary>
    private void Notice(string text, bool pointAtGiveUp, TextName? upgrade = null)
    {
        if (NothingText is not null)
        {
            Wording.Of(NothingText, texts => upgrade is { } name ? texts.Format(text, ("upgrade", name)) : texts[text]);
        }
        GiveUpPointer?.SetActive(pointAtGiveUp);
        NothingNotice?.SetActive(true);
    }

    private void Hide()
    {
        Shown = null;
        Arrow?.Hide();
        NothingNotice?.SetActive(false);
    }

    /// <summary>A slide taken ends the hint on show.</summary>
    private void OnSlide(GameBoardManager.SlideDirection direction)
    {
        slides++;
        Hide();
    }

    /// <summary>The hammer waits alive and still, and nothing on the board moves, in a running game.</summary>
    private bool IsAtRest()
    {
        if (Host.Clock.TimeScale <= 0f || GameBoardManager.Instance is not { } board || board.AreAnyTilesMoving()
            || LiveHammer.Find(Host) is not { } hammer)
        {
            return false;
        }
        return hammer.Alive && !hammer.IsTileMoving() && !hammer.IsEvolving && !hammer.EnteringDoor;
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
