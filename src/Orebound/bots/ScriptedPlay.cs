using System.Numerics;
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Bots;

/// <summary>
/// The player of the measured play, seen by the game as its input: every attempt drops the hammer, slides
/// left, up and right, and gives the attempt up with the reload button once it is offered, so each level
/// shows the drop, slides, a death and its sale, and the door once its keys are taken. Asked to, it also
/// presses H half-way between two moves, so the hint's look-ahead runs beside the frames being measured. The
/// screen's size comes from the window's input; nothing the real player does reaches the game.
/// </summary>
public sealed class ScriptedPlay(IInput screen) : IInput
{
    /// <summary>Game seconds between two actions: enough for the longest slide and its strikes to play out.</summary>
    public const float ActionSpacing = 1.2f;

    private static readonly Key[] AttemptMoves = [Key.LeftArrow, Key.UpArrow, Key.RightArrow];

    private readonly ScriptedInput player = new();
    private double nextActionAt = ActionSpacing;
    private bool hintAsked;
    private int move;
    private bool releaseMouse;

    /// <summary>The slides pressed so far, drops included.</summary>
    public int Slides { get; private set; }

    /// <summary>The times the reload button was clicked.</summary>
    public int Reloads { get; private set; }

    /// <summary>True to ask for a hint between every two moves.</summary>
    public bool AsksForHints { get; init; }

    /// <summary>The hints asked for so far.</summary>
    public int Hints { get; private set; }

    public int TouchCount => player.TouchCount;

    public Touch FirstTouch => player.FirstTouch;

    public Vector2 MousePosition => player.MousePosition;

    public float MouseWheel => player.MouseWheel;

    public int ScreenWidth => screen.ScreenWidth;

    public int ScreenHeight => screen.ScreenHeight;

    public bool IsMobile => false;

    public bool GetMouseButtonDown(int button) => player.GetMouseButtonDown(button);

    public bool GetMouseButton(int button) => player.GetMouseButton(button);

    public bool GetMouseButtonUp(int button) => player.GetMouseButtonUp(button);

    public bool GetKeyDown(Key key) => player.GetKeyDown(key);

    public bool GetKey(Key key) => player.GetKey(key);

    public void BeginFrame(int frame)
    {
        player.ScreenWidth = screen.ScreenWidth;
        player.ScreenHeight = screen.ScreenHeight;
        if (releaseMouse)
        {
            player.SetMouseButton(false);
            releaseMouse = false;
        }
        else if (GameHost.HasCurrent)
        {
            Act(GameHost.Current.Clock.RealTimeExact);
        }
        player.BeginFrame(frame);
    }

    private void Act(double now)
    {
        if (!GameBoardManager.HasInstance || !GameManager.HasInstance)
        {
            return;
        }
        if (AsksForHints && !hintAsked && now >= nextActionAt - ActionSpacing / 2)
        {
            hintAsked = true;
            player.PressKey(Key.H);
            Hints++;
        }
        if (now < nextActionAt)
        {
            return;
        }
        nextActionAt = now + ActionSpacing;
        hintAsked = false;
        if (GameManager.Instance!.CurrentGameState == GameManager.GameState.PreGame)
        {
            move = 0;
            Press(Key.DownArrow);
        }
        else if (ReloadButton() is { } reload)
        {
            player.MoveMouse(reload.ScreenRect.Center);
            player.SetMouseButton(true);
            releaseMouse = true;
            Reloads++;
        }
        else
        {
            Press(AttemptMoves[move]);
            move = (move + 1) % AttemptMoves.Length;
        }
    }

    private void Press(Key key)
    {
        player.PressKey(key);
        Slides++;
    }

    /// <summary>The reload button's rectangle while the button is offered.</summary>
    private static RectTransform? ReloadButton() =>
        UICanvasManager.HasInstance && UICanvasManager.Instance!.ConstantCanvas?.ReloadAnimator is { } animator
            && animator.GetBool("Active") && animator.IsPresent()
            ? animator.SceneObject.GetComponent<RectTransform>()
            : null;
}
