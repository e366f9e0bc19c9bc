using Orebound.Controls;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// A panel that takes the whole interface while it is open: a blocker over the screen keeps the pointer from
/// everything under it, and the keys and the pad move a focus through its entries (up and down, left and
/// right move the focus, a slider's value or a place inside an entry), choose one (Enter, Space, A) and back out (Escape, B, Start).
/// Open panels stack: only the top one listens. What backing out does is the owner's, through <see cref="BackRequested"/>.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>A slider moves by this share of its range per press.</summary>
    public const float SliderStep = 0.1f;

    private readonly List<Entry> entries = [];
    private int focus;
    private int openedFrame = -1;
    private Selectable? hovered;
    private System.Numerics.Vector2 pointer;

    /// <summary>The full-screen catcher of the pointer, shown exactly while the panel is open.</summary>
    public SceneObject? Blocker { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>True while one of the panel's fields takes what is typed: the panel leaves the keys to it.</summary>
    public bool Typing { get; set; }

    /// <summary>The focused entry, or none.</summary>
    public Selectable? Focused => focus >= 0 && focus < entries.Count ? entries[focus].Target : null;

    /// <summary>Raised when the player backs out of the panel while it is on top.</summary>
    public event Action? BackRequested;

    /// <summary>The open panel on top of all the others, if any.</summary>
    public static ModalPanel? Top(Platform.Host.GameHost host)
    {
        var open = host.RunState<OpenPanels>().Panels;
        return open.Count > 0 ? open[^1] : null;
    }

    /// <summary>True while any panel is open: nothing under it may take a key or a click.</summary>
    public static bool AnyOpen(Platform.Host.GameHost host) => host.RunState<OpenPanels>().Panels.Count > 0;

    /// <summary>Adds an entry to the focus order, with the ring that shows it focused (made hidden).</summary>
    public void AddEntry(Selectable target, SceneObject? ring = null, int? at = null)
    {
        ring?.SetActive(false);
        var entry = new Entry(target, ring);
        if (at is { } index && index >= 0 && index <= entries.Count)
        {
            entries.Insert(index, entry);
        }
        else
        {
            entries.Add(entry);
        }
    }

    public int EntryCount => entries.Count;

    /// <summary>Puts the panel on top, blocks the pointer and focuses the first entry that can be chosen.</summary>
    public void Open()
    {
        var open = Host.RunState<OpenPanels>().Panels;
        open.Remove(this);
        open.Add(this);
        IsOpen = true;
        openedFrame = Host.Clock.FrameCount;
        // A panel hidden until now has not watched the pointer: where it rests as the panel opens is no move onto an entry.
        pointer = Host.Input.MousePosition;
        Blocker?.SetActive(true);
        focus = -1;
        MoveFocus(1);
        ShowFocus();
    }

    public void Close()
    {
        Host.RunState<OpenPanels>().Panels.Remove(this);
        IsOpen = false;
        Blocker?.SetActive(false);
        foreach (var entry in entries)
        {
            entry.Ring?.SetActive(false);
        }
    }

    /// <summary>Focuses the given entry, when it is one of the panel's.</summary>
    public void Focus(Selectable target)
    {
        var index = entries.FindIndex(e => e.Target == target);
        if (index >= 0)
        {
            focus = index;
            ShowFocus();
        }
    }

    protected internal override void Update()
    {
        FollowPointer();
        if (!IsOpen || Top(Host) != this || openedFrame == Host.Clock.FrameCount || Typing)
        {
            ShowFocus();
            return;
        }
        var controls = GameControls.For(Host);
        if (controls.Consume(ControlAction.Menu) | controls.Consume(ControlAction.Back))
        {
            BackRequested?.Invoke();
            controls.ConsumeAll();
            return;
        }
        var up = controls.Consume(ControlAction.SlideUp);
        var down = controls.Consume(ControlAction.SlideDown);
        var left = controls.Consume(ControlAction.SlideLeft);
        var right = controls.Consume(ControlAction.SlideRight);
        // An entry with room to move inside it (a grid of cells) takes the arrows until they lead out of it.
        if (Focused is ISteeredEntry steered && (up || down || left || right)
            && steered.Steer((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0)))
        {
            up = down = left = right = false;
        }
        if (up)
        {
            MoveFocus(-1);
        }
        if (down)
        {
            MoveFocus(1);
        }
        if (left != right)
        {
            if (Focused is Slider slider)
            {
                slider.Value += (right ? 1 : -1) * SliderStep * (slider.MaxValue - slider.MinValue);
            }
            else
            {
                MoveFocus(right ? 1 : -1);
            }
        }
        if (controls.Consume(ControlAction.Confirm) && Focused is { } chosen)
        {
            chosen.Submit();
        }
        ShowFocus();
    }

    protected internal override void OnDestroy() => Host.RunState<OpenPanels>().Panels.Remove(this);

    /// <summary>Steps the focus to the next entry that can be chosen that way, wrapping round at the ends.</summary>
    private void MoveFocus(int step)
    {
        for (var tries = 0; tries < entries.Count; tries++)
        {
            focus = ((focus + step) % entries.Count + entries.Count) % entries.Count;
            // The entry's own switch, not its panel's fade: the focus lands while the panel is still fading in.
            if (entries[focus].Target is { IsActiveAndEnabled: true, Interactable: true })
            {
                return;
            }
        }
    }

    /// <summary>
    /// The entry the pointer moves onto takes the focus, so the ring and the pointer never point at two entries
    /// and the next key goes on from where the mouse left off. A pointer that only rests where the panel opened
    /// takes nothing: Enter on a fresh menu still chooses its first entry.
    /// </summary>
    private void FollowPointer()
    {
        var moved = Host.Input.MousePosition != pointer;
        pointer = Host.Input.MousePosition;
        var over = IsOpen ? entries.Find(e => e.Target.State is SelectionState.Highlighted or SelectionState.Pressed).Target : null;
        if (over is not null && over != hovered && moved)
        {
            Focus(over);
        }
        hovered = over;
    }

    /// <summary>
    /// The ring shows on the focused entry whenever keys or a pad can move it, so the first key after a click
    /// starts from an entry the player can see; only a touch screen, with no keys to steer, goes without it.
    /// </summary>
    private void ShowFocus()
    {
        var steering = GameControls.For(Host).LastDevice is not InputDevice.Touch;
        // An entry that went out of reach (switched off or hidden) hands the focus on.
        if (Focused is { Interactable: false } or { IsActiveAndEnabled: false })
        {
            MoveFocus(1);
        }
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Ring?.SetActive(IsOpen && steering && i == focus);
        }
    }

    private readonly record struct Entry(Selectable Target, SceneObject? Ring);

    /// <summary>The panels open in a run, oldest first.</summary>
    private sealed class OpenPanels
    {
        public List<ModalPanel> Panels { get; } = [];
    }
}
