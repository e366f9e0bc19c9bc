/*
 * Polls one pointer in each Update, the first touch on mobile or mouse button 0 elsewhere, and
 * feeds both through the same path. PointerDown sets the anchor (mousePosition), PointerHeld
 * measures the pointer's distance from it, and Request hands a direction to the board's
 * TryShiftTiles. Both pointer steps do nothing while the game is paused or the press belongs to
 * the interface. Start must run first, as it sets the distance that counts as a slide.
 */
using System.Numerics;
using Orebound.Flow.State;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Board;

/// <summary>
/// Turns a finger or mouse drag into slides: every eighth of the screen's shorter side travelled from the anchor
/// requests one slide that way and re-anchors at the pointer; the anchor creeps after a slow pointer. A
/// press that begins on the interface (a button, a toggle) is left to the interface for its whole length.
/// </summary>
public sealed class GameBoardInputController : Component
{
    private const float ThresholdShareOfSide = 0.125f;
    private const float DriftPixelsPerSecond = 4f;

    private Vector3 mousePosition;
    private float moveDelta;

    public GameBoardManager? GameBoardManager { get; set; }

    /// <summary>
    /// Measured in pixels once, so a later change of screen size does not alter it; a 1080 by 1920
    /// screen gives 135.
    /// </summary>
    protected internal override void Start() => moveDelta = Math.Min(Host.Input.ScreenWidth, Host.Input.ScreenHeight) * ThresholdShareOfSide;

    protected internal override void Update()
    {
        var input = Host.Input;
        if (input.IsMobile)
        {
            if (input.TouchCount <= 0)
            {
                return;
            }
            var touch = input.FirstTouch;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    PointerDown(touch.Position);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    PointerHeld(touch.Position);
                    break;
            }
            return;
        }
        if (input.GetMouseButtonDown(0))
        {
            PointerDown(input.MousePosition);
        }
        // Also true on the frame of the press, where the anchor was just set to the pointer, so
        // the distance is zero and requests nothing.
        if (input.GetMouseButton(0))
        {
            PointerHeld(input.MousePosition);
        }
    }

    private bool IsIgnored => GameManager.Instance is { IsPaused: true } || UiSystem.For(Host).IsPressOnUi;

    private void PointerDown(Vector2 position)
    {
        if (!IsIgnored)
        {
            mousePosition = new Vector3(position, 0f);
        }
    }

    private void PointerHeld(Vector2 position)
    {
        if (IsIgnored)
        {
            return;
        }
        var pointer = new Vector3(position, 0f);
        mousePosition = MoveTowards(mousePosition, pointer, DriftPixelsPerSecond * Host.Clock.UnscaledDeltaTime);
        var delta = pointer - mousePosition;
        // The four checks share one delta, so a diagonal drag past the threshold on both axes
        // requests two slides in one frame, horizontal first.
        if (delta.X >= moveDelta)
        {
            Request(GameBoardManager.SlideDirection.Right, pointer);
        }
        if (delta.X <= -moveDelta)
        {
            Request(GameBoardManager.SlideDirection.Left, pointer);
        }
        if (delta.Y >= moveDelta)
        {
            Request(GameBoardManager.SlideDirection.Up, pointer);
        }
        if (delta.Y <= -moveDelta)
        {
            Request(GameBoardManager.SlideDirection.Down, pointer);
        }
    }

    private void Request(GameBoardManager.SlideDirection direction, Vector3 pointer)
    {
        // The board's answer is not looked at: a refused slide also re-anchors, and the pointer
        // must travel the full threshold again.
        GameBoardManager?.TryShiftTiles(direction, true);
        mousePosition = pointer;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var remaining = to - from;
        var distance = remaining.Length();
        // Landing on the target within one step prevents overshoot, and the zero test keeps the
        // division from running on no distance.
        return distance <= maxStep || distance == 0f ? to : from + remaining / distance * maxStep;
    }
}
