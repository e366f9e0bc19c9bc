using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Platform.Ui;

/// <summary>
/// Base of the elements the pointer works: it tints its target graphic by its state (normal, hovered,
/// pressed, disabled) and hears the press, the drag and the click from the interface system.
/// </summary>
public abstract class Selectable : Component
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(0.94f, 0.94f, 0.94f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public SelectionState State { get; private set; } = SelectionState.Normal;

    /// <summary>Interactable itself and not made inert by a canvas group above.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable)
            {
                return false;
            }
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<CanvasGroup>() is { Interactable: false })
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Chooses the element as a click would (a key or a pad button stands in for the pointer).</summary>
    public void Submit()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            UiSystem.For(Host).Choose(this);
        }
    }

    internal void SetState(SelectionState state)
    {
        State = state;
        RefreshLook();
    }

    internal virtual void OnPointerDown(Vector2 screenPoint)
    {
    }

    internal virtual void OnDrag(Vector2 screenPoint)
    {
    }

    internal abstract void OnClick();

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        UiSystem.For(Host).Add(this);
        RefreshLook();
    }

    protected internal override void OnDisable()
    {
        UiSystem.For(Host).Remove(this);
        State = SelectionState.Normal;
        RefreshLook();
    }

    private void RefreshLook()
    {
        if (TargetGraphic is null)
        {
            return;
        }
        TargetGraphic.StateTint = !IsInteractable ? DisabledTint : State switch
        {
            SelectionState.Highlighted => HighlightedTint,
            SelectionState.Pressed => PressedTint,
            _ => NormalTint,
        };
    }
}
