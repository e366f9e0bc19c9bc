using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Platform.Ui;

/// <summary>Something an interface canvas draws in its object's rectangle: an image or a text label.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the element catches the pointer (and so counts for the pointer-over-interface test).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The material whose properties tint the element; none draws the colour as it is.</summary>
    public UiMaterial? Material { get; set; }

    /// <summary>The tint of a button's or toggle's look (normal, hovered, pressed, disabled).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform Rect => RectTransform.Of(SceneObject);

    /// <summary>The colour to draw a plain element in; see <see cref="Shade"/>.</summary>
    public Color EffectiveColor => Shade(Color.White);

    /// <summary>
    /// A colour of the element's own drawing (an icon's gold, say) as it shows: times the colour and the state
    /// tint, greyed and darkened by the material, with the alpha of every canvas group above. A colour that
    /// replaces the element's own (a colour tag in a label) keeps only the element's alpha.
    /// </summary>
    public Color Shade(Color source, bool replacesOwnColour = false)
    {
        var own = replacesOwnColour ? Color.White.WithAlpha(Color.A) : Color;
        var c = new Color(
            source.R * own.R * StateTint.R,
            source.G * own.G * StateTint.G,
            source.B * own.B * StateTint.B,
            source.A * own.A * StateTint.A);
        if (Material is { } material)
        {
            var saturation = material.GetFloat(UiMaterial.SaturationProperty, 1f);
            var brightness = material.GetFloat(UiMaterial.BrightnessProperty, 1f);
            var grey = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
            c = new Color(
                (grey + (c.R - grey) * saturation) * brightness,
                (grey + (c.G - grey) * saturation) * brightness,
                (grey + (c.B - grey) * saturation) * brightness,
                c.A);
        }
        return c.WithAlpha(c.A * GroupAlpha());
    }

    protected internal override void Awake() => _ = Rect;

    private float GroupAlpha()
    {
        var alpha = 1f;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= group.Alpha;
            }
        }
        return alpha;
    }
}
