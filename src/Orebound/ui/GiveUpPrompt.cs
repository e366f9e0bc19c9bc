using Orebound.Board;
using Orebound.Controls;
using Orebound.Flow.State;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// The way out of an attempt that has nothing left to give: once the hammer has stopped and no slide could
/// mine, collect or set anything off, the give-up button comes up and pulses and a notice says why. R (or the
/// pad's Y) gives up whenever the button is up.
/// </summary>
public sealed class GiveUpPrompt : Component
{
    public const string Caption = "Sell & retry";
    public const string KeyHint = "press R";
    public const string PadHint = "press Y";
    public const string StuckTitle = "Nothing left in reach";
    public const string StuckWay = "Sell the pile and try again: ";
    public const string DoorTitle = "Every key found";
    public const string DoorWay = "Sell the pile to open the door: ";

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
            }
            return;
        }
        if (boardChanged && !board.AreAnyTilesMoving())
        {
            boardChanged = false;
            SetStuck(StuckCheck.IsStuck(board.FullGridLayout, board.GameGrid));
        }
        if ((IsStuck || (Constant?.ReloadAnimator?.GetBool("Active") ?? false)) && GameControls.For(Host).Consume(ControlAction.GiveUp))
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
            NoticeTitle?.Text = allKeys ? DoorTitle : StuckTitle;
            if (NoticeWay is not null)
            {
                Word(NoticeWay, allKeys ? DoorWay : StuckWay);
            }
            Constant?.SetReloadActiveStatus(true);
        }
    }

    /// <summary>Words the way on for every device: the key, the pad button, or the button to click or tap.</summary>
    public static void Word(KeyBadge words, string way) =>
        words.Reword(way + KeyHint, way + PadHint, way + "click " + Caption, way + "tap " + Caption);
}
