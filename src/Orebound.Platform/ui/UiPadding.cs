namespace Orebound.Platform.Ui;

/// <summary>Space kept free inside a rectangle's edges, in reference units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float amount) => new(amount, amount, amount, amount);
}
