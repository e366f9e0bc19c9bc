using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>
/// The registry of the interface: finds screens by their exact class, shows and hides them through a stack
/// of activated screens, and hands out the screens that are always there. Every button and toggle of the
/// interface sits under this object.
/// </summary>
public sealed partial class UICanvasManager : SingletonComponent<UICanvasManager>
{
    private readonly List<UICanvasElement> allCanvases = [];
    private readonly List<UICanvasElement> currentCanvasStack = [];

    public TutorialCanvas? TutorialCanvas { get; set; }

    public CurrencyCanvas? CurrencyCanvas { get; set; }

    public ConstantCanvas? ConstantCanvas { get; set; }

    /// <summary>Every switchable screen of the scene, in the order lookups search them.</summary>
    public IReadOnlyList<UICanvasElement> AllCanvases => allCanvases.AsReadOnly();

    /// <summary>The screens activated here and not yet deactivated here, oldest first.</summary>
    public IReadOnlyList<UICanvasElement> CurrentCanvasStack => currentCanvasStack.AsReadOnly();

    /// <summary>Registers a screen at the end of the lookup order (the scene's designer does this).</summary>
    public void AddCanvas(UICanvasElement canvas) => allCanvases.Add(canvas);

    public T? GetCanvasOfType<T>() where T : UICanvasElement
    {
        foreach (var canvas in allCanvases)
        {
            if (canvas.GetType() == typeof(T))
            {
                return (T)canvas;
            }
        }
        return null;
    }

    /// <summary>Hides every stacked screen and shows this one on top; a screen already stacked is left as it is.</summary>
    public T? ActivateCanvas<T>() where T : UICanvasElement
    {
        var canvas = GetCanvasOfType<T>();
        if (canvas is null || currentCanvasStack.Contains(canvas))
        {
            return canvas;
        }
        DeactivateStack();
        currentCanvasStack.Add(canvas);
        canvas.Activate();
        return canvas;
    }

    /// <summary>Hides the screen; if it was stacked, it leaves the stack and the new top shows again.</summary>
    public void DeactivateCanvas<T>() where T : UICanvasElement
    {
        var canvas = GetCanvasOfType<T>();
        if (canvas is null)
        {
            return;
        }
        canvas.Deactivate();
        if (!currentCanvasStack.Remove(canvas))
        {
            return;
        }
        if (currentCanvasStack.Count > 0)
        {
            currentCanvasStack[^1].Activate();
        }
    }

    /// <summary>Hides every stacked screen and leaves the stack as it is.</summary>
    public void HideAllCanvas() => DeactivateStack();

    /// <summary>A later manager simply takes over from an earlier one.</summary>
    protected override void OnDuplicate(UICanvasManager existing) => Host.StoreSingleton(typeof(UICanvasManager), this);

    private void DeactivateStack()
    {
        foreach (var stacked in currentCanvasStack.ToArray())
        {
            stacked.Deactivate();
        }
    }
}
