/*
 * Takes a value snapshot of what one graphic shows, so UiPass can compare this frame's list with
 * the last one and damage only the places where an entry differs.
 */
using System.Numerics;
using Orebound.Platform.Ui;
using GameColor = Orebound.Platform.Rendering.Color;
using Image = Orebound.Platform.Ui.Image;

namespace Orebound.Desktop.Ui;

/// <summary>What the interface pass draws of one graphic: when none of these change, the graphic looks the same.</summary>
internal readonly record struct GraphicLook(
    Graphic Graphic,
    GameColor Color,
    UiRect Rect,
    Vector3 Scale,
    float FillAmount,
    string? Sprite,
    string? Text,
    float PixelSize)
{
    /// <summary>
    /// Fields that a kind lacks get constants, so they can't cause a difference. UiPass.Covers also
    /// relies on Text being null for everything but a label.
    /// </summary>
    public static GraphicLook Of(Graphic graphic) => graphic switch
    {
        Image image => new(graphic, graphic.EffectiveColor, graphic.Rect.ScreenRect, graphic.Transform.LossyScale,
            image.FillAmount, image.Sprite, null, 0f),
        TextLabel label => new(graphic, graphic.EffectiveColor, graphic.Rect.ScreenRect, graphic.Transform.LossyScale,
            0f, null, label.Text, label.PixelSize),
        _ => new(graphic, graphic.EffectiveColor, graphic.Rect.ScreenRect, graphic.Transform.LossyScale, 0f, null, null, 0f),
    };
}
