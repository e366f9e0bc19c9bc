using Orebound.Board;
using Orebound.Controls;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;

namespace Orebound.Ui;

/// <summary>
/// The one rule for giving an attempt up, which the give-up button, its key, the pause menu's entry and the
/// hint all follow: the hammer has stopped three times, or earlier once it has stopped and no slide could
/// mine, collect or set anything off (then the button pulses and a notice says why); never while the hammer
/// flies into lava or the door, which ends the attempt anyway. R (or the pad's Y) gives up whenever the
/// button is up.
/// </summary>
public sealed class GiveUpPrompt : Component
{
    /// <summary>From this many stops of the hammer on, the attempt may be given up whatever is left.</summary>
    public const int StopsBeforeGiveUp = 3;

    // The names of the button's and the notice's words in the strings tables.
    public const string Caption = "giveUp.caption";
    public const string KeyHint = "giveUp.keyHint";
    public const string PadHint = "giveUp.padHint";
    public const string StuckTitle = "giveUp.stuckTitle";
    public const string StuckWay = "giveUp.stuckWay";
    public const string DoorTitle = "giveUp.doorTitle";
    public const string DoorWay = "giveUp.doorWay";

    private readonly Action<GameBoardManager.SlideDirection> slideHandler;
    private GameBoardManager? watchedBoard;
    private bool boardChanged;

    public GiveUpPrompt() => slideHandler = _ => boardChanged = true;

    public ConstantCanvas? Constant { get; set; }

    /// <summary>Animator with the boolean "Active": the glow behind the button that pulses while stuck.</summary>
    public Animator? Pulse { get; set; }

    /// <summary>Animator with the boolean "Active": the notice that nothing is left in reach.</summary>
    public Animator? Notice { get; set; }

    /// <summary>The notice's two lines: what happened, and the way on in the words of the device in use.</summary>
    public TextLabel? NoticeTitle { get; set; }

    public KeyBadge? NoticeWay { get; set; }

    /// <summary>True while the attempt under way has nothing left in reach.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>Whether the attempt under way may be given up now.</summary>
    public bool IsOffered => PlayedHammer() is { } hammer && (hammer.NumMoves >= StopsBeforeGiveUp || IsStuck);

    /// <summary>Slides still to make before the attempt may be given up whatever is left; 0 once it may.</summary>
    public int SlidesBeforeOffered => IsOffered ? 0 : StopsBeforeGiveUp - (PlayedHammer()?.NumMoves ?? 0);

    protected internal override void Update()
    {
        var board = Constant?.GameBoard;
        Watch(board);
        var game = GameManager.Instance;
        var playing = game is { CurrentGameState: GameManager.GameState.InGame, IsPaused: false };
        if (!playing || board is null)
        {
            if (game?.CurrentGameState != GameManager.GameState.InGame)
            {
                SetStuck(false);
                Constant?.SetReloadActiveStatus(false);
            }
            return;
        }
        // A hammer that has died has its own word on screen, and one on its way into lava stands in no cell, so
        // the board would look empty of hammers: either way the attempt is ending.
        if (PlayedHammer() is null)
        {
            SetStuck(false);
        }
        else if (boardChanged && !board.AreAnyTilesMoving())
        {
            boardChanged = false;
            SetStuck(StuckCheck.IsStuck(board.FullGridLayout, board.GameGrid));
        }
        var offered = IsOffered;
        Constant?.SetReloadActiveStatus(offered);
        if (offered && GameControls.For(Host).Consume(ControlAction.GiveUp))
        {
            Constant!.OnReloadButtonPressed();
        }
    }

    protected internal override void OnDestroy() => Watch(null);

    private void Watch(GameBoardManager? board)
    {
        if (ReferenceEquals(board, watchedBoard))
        {
            return;
        }
        if (watchedBoard is not null)
        {
            watchedBoard.OnSlide -= slideHandler;
        }
        watchedBoard = board;
        if (board is not null)
        {
            board.OnSlide += slideHandler;
        }
    }

    private void SetStuck(bool stuck)
    {
        if (stuck == IsStuck)
        {
            return;
        }
        IsStuck = stuck;
        Pulse?.SetBool("Active", stuck);
        Notice?.SetBool("Active", stuck);
        if (stuck)
        {
            // With every key in, the door opens at the next attempt: the way out is also the way on.
            var door = Constant?.GameBoard?.ExitDoor;
            var allKeys = door is { KeysNeeded: > 0 } && PlayHud.KeysFoundIn(Host.Preferences) >= door.KeysNeeded;
            if (NoticeTitle is not null)
            {
                Wording.Of(NoticeTitle, new TextName(allKeys ? DoorTitle : StuckTitle));
            }
            if (NoticeWay is not null)
            {
                Word(NoticeWay, allKeys ? DoorWay : StuckWay);
            }
        }
    }

    /// <summary>The hammer of the attempt under way while it is in play: alive, and not flying into lava or the door.</summary>
    private HammerTile? PlayedHammer()
    {
        if (GameManager.Instance is not { CurrentGameState: GameManager.GameState.InGame }
            || Constant?.GameBoard?.NewestLiveHammer() is not { Alive: true, EnteringDoor: false } hammer)
        {
            return null;
        }
        return hammer.IsTileMoving() && hammer.StopHitItem is LavaTile ? null : hammer;
    }

    /// <summary>Words the way on for every device: the key, the pad button, or the button to click or tap; the way names its words.</summary>
    public static void Word(KeyBadge words, string way) => words.RewordFor(way);
}
