using Orebound.Platform.Objects;

namespace Orebound.Ui;

/// <summary>A screen the canvas manager shows and hides by its class.</summary>
public abstract class UICanvasElement : Component
{
    /// <summary>Shows the screen and runs its entry logic.</summary>
    public abstract void Activate();

    public abstract void Deactivate();
}
