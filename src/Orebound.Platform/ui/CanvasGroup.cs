using Orebound.Platform.Objects;

namespace Orebound.Platform.Ui;

/// <summary>Fades, and can make inert, the whole subtree under its object (animators drive panels with it).</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes the buttons and toggles below stop answering.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
