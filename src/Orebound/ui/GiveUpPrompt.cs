using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Animation;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>
/// The way out of an attempt that has nothing left to give: once the hammer has stopped and no slide could
/// mine, collect or set anything off, the give-up button comes up and pulses and a notice says why. R gives
/// up whenever the button is up.
/// </summary>
public sealed class GiveUpPrompt : Component
{
    public const string Caption = "Sell & retry";
    public const string KeyHint = "press R";

    private readonly Action<GameBoardManager.SlideDirection> slideHandler;
    private GameBoardManager? watchedBoard;
    private bool boardChanged;

    public GiveUpPrompt() => slideHandler = _ => boardChanged = true;

    public ConstantCanvas? Constant { get; set; }

    /// <summary>Animator with the boolean "Active": the glow behind the button that pulses while stuck.</summary>
    public Animator? Pulse { get; set; }

    /// <summary>Animator with the boolean "Active": the notice that nothing is left in reach.</summary>
    public Animator? Notice { get; set; }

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
        if (Host.Input.GetKeyDown(Key.R) && (IsStuck || (Constant?.ReloadAnimator?.GetBool("Active") ?? false)))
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
            Constant?.SetReloadActiveStatus(true);
        }
    }
}
