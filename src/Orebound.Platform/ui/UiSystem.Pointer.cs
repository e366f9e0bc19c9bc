/*
 * Turns the polled touch or mouse into presses, drags, clicks and hover states. Each poll lays the
 * interface out, raycasts at the pointer, then handles down or drag, refreshes the states and
 * handles the release last. The pressed field carries the element from the down to its release,
 * and a click counts only if the pointer is over that same element then.
 */
using System.Numerics;
using Orebound.Platform.Input;

namespace Orebound.Platform.Ui;

public sealed partial class UiSystem
{
    private readonly List<Selectable> stateBuffer = [];
    private Selectable? pressed;

    private Vector2 PointerPosition() =>
        host.Input.TouchCount > 0 ? host.Input.FirstTouch.Position : host.Input.MousePosition;

    private void OnInputPolled()
    {
        Layout();
        var input = host.Input;
        bool down, held, up, hovering;
        if (input.TouchCount > 0)
        {
            var phase = input.FirstTouch.Phase;
            down = phase == TouchPhase.Began;
            up = phase is TouchPhase.Ended or TouchPhase.Canceled;
            held = !up;
            hovering = held;
            if (phase == TouchPhase.Canceled)
            {
                pressed = null;
            }
        }
        else
        {
            down = input.GetMouseButtonDown(0);
            held = input.GetMouseButton(0);
            // A held press whose button is found up counts as released even without an up event,
            // so it cannot stay stuck.
            up = input.GetMouseButtonUp(0) || (pressed is not null && !held);
            hovering = !input.IsMobile;
        }
        var point = PointerPosition();
        var hit = Raycast(point);
        var over = hit?.SceneObject.GetComponentInParent<Selectable>() is { IsActiveAndEnabled: true, IsInteractable: true } s ? s : null;
        if (down)
        {
            // Any hit counts, even one without a usable selectable; the flag outlasts the release
            // and clears on the next poll with nothing held.
            IsPressOnUi = hit is not null;
            pressed = over;
            Notify(pressed, static (p, at) => p.OnPointerDown(at), point);
        }
        else if (held && pressed is not null)
        {
            Notify(pressed, static (p, at) => p.OnDrag(at), point);
        }
        RefreshStates(hovering ? over : null);
        if (up)
        {
            var released = pressed;
            // Cleared before the click runs, so the handler and the refresh below see no press.
            pressed = null;
            if (released is not null && released == over && released.IsInteractable)
            {
                Notify(released, static (p, _) => For(p.Host).Choose(p), point);
            }
            RefreshStates(hovering && !input.IsMobile ? over : null);
        }
        else if (!held)
        {
            IsPressOnUi = false;
        }
    }

    private void RefreshStates(Selectable? hovered)
    {
        // Loops over a copy, so a state change that adds or removes selectables cannot break the
        // loop.
        stateBuffer.Clear();
        stateBuffer.AddRange(selectables);
        foreach (var selectable in stateBuffer)
        {
            // Pressing A and dragging onto B leaves both highlighted; back on A, it shows pressed
            // again.
            var state = !selectable.IsInteractable ? SelectionState.Disabled
                : selectable == pressed && selectable == hovered ? SelectionState.Pressed
                : selectable == pressed || selectable == hovered ? SelectionState.Highlighted
                : SelectionState.Normal;
            if (selectable.State != state)
            {
                selectable.SetState(state);
            }
        }
    }

    /// <summary>Runs a handler of the game; a fault in it is logged and the frame goes on.</summary>
    /// <summary>Raised as an element is chosen, by a click or in its stead by a key or a pad button, before it acts.</summary>
    public event Action<Selectable>? Chosen;

    /// <summary>Tells who listens that the element is chosen, then lets it act.</summary>
    internal void Choose(Selectable chosen)
    {
        // A listener that throws keeps the element from acting.
        Chosen?.Invoke(chosen);
        chosen.OnClick();
    }

    /// <summary>
    /// A null target, as when a press hits nothing usable, is skipped.
    /// </summary>
    private void Notify(Selectable? target, Action<Selectable, Vector2> handler, Vector2 point)
    {
        if (target is null)
        {
            return;
        }
        try
        {
            handler(target, point);
        }
        catch (Exception ex)
        {
            host.ReportFault(target.SceneObject.Name, target.GetType().Name, ex);
        }
    }
}
