using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Ui;

namespace Orebound.Content.Screens;

/// <summary>
/// Where an element stands in its parent: the anchor point (a fraction of the parent), its pivot's offset
/// from it, its size in reference units, and the pivot (a fraction of itself; its centre unless given), which
/// stays put when the element grows to its content.
/// </summary>
public readonly record struct Placement(Vector2 Anchor, Vector2 Position, Vector2 Size, Vector2? Pivot = null)
{
    /// <summary>The placement an element has now (its anchors taken as meeting at their lower corner).</summary>
    public static Placement Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchoredPosition, rect.SizeDelta, rect.Pivot);

    /// <summary>An element of a canvas centred at a point of a screen area.</summary>
    public static Placement In(ScreenArea area, Vector2 fraction, Vector2 offset, Vector2 size) =>
        new(Vector2.Zero, area.At(fraction, offset), size);

    /// <summary>An element of a canvas filling a screen area.</summary>
    public static Placement Filling(ScreenArea area) => new(Vector2.Zero, area.Centre, new Vector2(area.Width, area.Height));

    /// <summary>An element of a canvas hanging by its top left corner from a point of a screen area.</summary>
    public static Placement FromTopLeft(ScreenArea area, Vector2 offset, Vector2 size) =>
        new(Vector2.Zero, area.At(new Vector2(0f, 1f), offset), size, new Vector2(0f, 1f));

    /// <summary>An element of a canvas hanging by its top right corner from a point of a screen area.</summary>
    public static Placement FromTopRight(ScreenArea area, Vector2 offset, Vector2 size) =>
        new(Vector2.Zero, area.At(Vector2.One, offset), size, Vector2.One);

    /// <summary>An element of a canvas hanging by the middle of its top edge from a point of a screen area.</summary>
    public static Placement FromTop(ScreenArea area, Vector2 offset, Vector2 size) =>
        new(Vector2.Zero, area.At(new Vector2(0.5f, 1f), offset), size, new Vector2(0.5f, 1f));

    public void Apply(RectTransform rect)
    {
        rect.AnchorMin = Anchor;
        rect.AnchorMax = Anchor;
        rect.Pivot = Pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Size;
        rect.AnchoredPosition = Position;
    }
}
