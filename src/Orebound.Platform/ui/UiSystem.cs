using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Platform.Ui;

/// <summary>
/// The interface of one host: its canvases in drawing order, the layout pass, the pointer's hits, and once a
/// frame, right after the input is read and before any update, the presses, drags and clicks of its buttons,
/// toggles and sliders.
/// </summary>
public sealed partial class UiSystem
{
    private readonly GameHost host;
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> sorted = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<Graphic> drawBuffer = [];
    private readonly List<Graphic> ownGraphics = [];
    private bool sortDirty;

    private UiSystem(GameHost host)
    {
        this.host = host;
        host.InputPolled += OnInputPolled;
    }

    /// <summary>The interface system of the host, made on first use.</summary>
    public static UiSystem For(GameHost host)
    {
        if (host.GetService<UiSystem>() is { } existing)
        {
            return existing;
        }
        var created = new UiSystem(host);
        host.SetService(created);
        return created;
    }

    /// <summary>The active canvases, lowest sort order first (in order of activation among equals).</summary>
    public IReadOnlyList<Canvas> Canvases => Ordered();

    /// <summary>The active canvases in drawing order, as the list itself, so walking it allocates nothing.</summary>
    private List<Canvas> Ordered()
    {
        if (sortDirty)
        {
            sorted.Clear();
            sorted.AddRange(canvases);
            SortStably(sorted);
            sortDirty = false;
        }
        return sorted;
    }

    /// <summary>The measures of the font the labels are drawn in.</summary>
    public FontMetrics Font { get; set; } = FontMetrics.Estimated;

    /// <summary>The player's text size: every label's font size is multiplied by it.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>How the interface sits on the screen now.</summary>
    public ScreenFit Fit => ScreenFit.For(host.Input.ScreenWidth, host.Input.ScreenHeight, TextScale);

    /// <summary>Fits every canvas to the screen and lays out and arranges its elements; call before reading rectangles.</summary>
    public void Layout()
    {
        sortDirty = true;
        var fit = Fit;
        foreach (var canvas in Ordered())
        {
            canvas.FitToScreen(fit, host.Input.ScreenWidth, host.Input.ScreenHeight);
            LayoutTree(canvas.Transform, fit);
        }
    }

    /// <summary>Every graphic to draw this frame, back to front.</summary>
    public void CollectGraphics(List<Graphic> into)
    {
        foreach (var canvas in Ordered())
        {
            CollectTree(canvas.Transform, into, false);
        }
    }

    /// <summary>The front-most graphic that catches the pointer at the screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        drawBuffer.Clear();
        foreach (var canvas in Ordered())
        {
            CollectTree(canvas.Transform, drawBuffer, true);
        }
        for (var i = drawBuffer.Count - 1; i >= 0; i--)
        {
            if (drawBuffer[i].Rect.ScreenRect.Contains(screenPoint))
            {
                return drawBuffer[i];
            }
        }
        return null;
    }

    /// <summary>True when the pointer (the first touch, or else the mouse) is over an element that catches it.</summary>
    public bool IsPointerOverUi() => Raycast(PointerPosition()) is not null;

    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>
    /// True from a press that began on the interface until its release (that frame included): the board
    /// ignores the whole gesture, so a click on a button never starts a drag.
    /// </summary>
    public bool IsPressOnUi { get; private set; }

    /// <summary>The screen point (pixels, origin bottom left) of a world position, through the given or the main camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Rendering.Camera? camera = null)
    {
        var cam = camera ?? host.Renderers.MainCamera;
        return cam is null
            ? Vector3.Zero
            : cam.WorldToScreenPoint(world, host.Input.ScreenWidth, host.Input.ScreenHeight);
    }

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
            sortDirty = true;
        }
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        sortDirty = true;
    }

    internal void Add(Selectable selectable)
    {
        if (!selectables.Contains(selectable))
        {
            selectables.Add(selectable);
        }
    }

    internal void Remove(Selectable selectable)
    {
        selectables.Remove(selectable);
        if (pressed == selectable)
        {
            pressed = null;
        }
    }

    /// <summary>
    /// Orders the canvases by sort order in place, canvases of one order keeping the order they came in; an
    /// insertion sort, as there are a handful of them and it runs every frame without allocating.
    /// </summary>
    private static void SortStably(List<Canvas> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var canvas = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].SortOrder > canvas.SortOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = canvas;
        }
    }

    private static void LayoutTree(Transform transform, in ScreenFit fit)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }
        sceneObject.GetComponent<Reflow>()?.Apply(fit);
        sceneObject.GetComponent<RectTransform>()?.Sync();
        sceneObject.GetComponent<TextLabel>()?.FitHeight();
        if (sceneObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange();
        }
        foreach (var child in transform.Children)
        {
            LayoutTree(child, fit);
        }
    }

    private void CollectTree(Transform transform, List<Graphic> into, bool raycastOnly)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }
        if (raycastOnly && sceneObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
        {
            return;
        }
        ownGraphics.Clear();
        sceneObject.GetComponents(ownGraphics);
        foreach (var graphic in ownGraphics)
        {
            if (graphic.IsActiveAndEnabled && (!raycastOnly || graphic.RaycastTarget))
            {
                into.Add(graphic);
            }
        }
        foreach (var child in transform.Children)
        {
            CollectTree(child, into, raycastOnly);
        }
    }
}
