using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

/// <summary>
/// The pieces the screens are put together from, placed on the 1080 x 1920 reference screen: a position is
/// the element's centre relative to its anchor point in the parent (by default the parent's centre).
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// Lays the element out by a rule for each fit of the screen (its shape, size and text size), from the next
    /// layout on; the element stays where it was made wherever the rule gives none.
    /// </summary>
    public static void Reflow(RectTransform rect, Func<ScreenFit, Placement?> rule)
    {
        var made = Placement.Of(rect);
        Platform.Ui.Reflow.On(rect.SceneObject, fit => (rule(fit) ?? made).Apply(rect));
    }

    /// <summary>Lays the element out by a rule on a landscape screen; on a portrait one it keeps the place it was made in.</summary>
    public static void Landscape(RectTransform rect, Func<ScreenFit, Placement> rule) =>
        Reflow(rect, fit => fit.IsLandscape ? rule(fit) : null);

    public static Canvas Canvas(Transform parent, string name, int sortOrder)
    {
        var canvas = parent.SceneObject.Host.CreateObject(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element, for grouping, as a target point or as a layout container.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var element = parent.SceneObject.Host.CreateObject(name, parent);
        var rect = RectTransform.Of(element);
        var at = anchor ?? Centre;
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>An element whose children its layout lines up one after another.</summary>
    public static RectTransform Stack(Transform parent, string name, LayoutAxis axis, float spacing, UiAlignment alignment,
        Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = Element(parent, name, position, size, anchor);
        var layout = rect.SceneObject.AddComponent<LayoutGroup>();
        layout.Axis = axis;
        layout.Spacing = spacing;
        layout.ChildAlignment = alignment;
        return rect;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rect = Element(parent, name, Vector2.Zero, Vector2.Zero);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>Makes a label fill its parent less a margin at the sides and at the top and foot, breaking its lines to fit.</summary>
    public static void Inside(TextLabel label, float sides, float ends)
    {
        label.Rect.AnchorMin = Vector2.Zero;
        label.Rect.AnchorMax = Vector2.One;
        label.Rect.SizeDelta = new Vector2(-2f * sides, -2f * ends);
        label.Rect.AnchoredPosition = Vector2.Zero;
        label.Wrap = true;
    }

    /// <summary>A plain rounded panel, or an icon when a sprite is named.</summary>
    public static Image Image(Transform parent, string name, Color colour, Vector2 position, Vector2 size,
        Vector2? anchor = null, string? sprite = null, float cornerRadius = 0f)
    {
        var image = Element(parent, name, position, size, anchor).SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.Sprite = sprite;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// No label is made smaller than this, in reference units: its capitals stand 9 pixels tall on the least
    /// window and 12 on a handheld's landscape screen.
    /// </summary>
    public const float LeastTextSize = 30f;

    public static TextLabel Text(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size,
        Vector2? anchor = null, UiAlignment alignment = UiAlignment.Center)
    {
        var label = Element(parent, name, position, size, anchor).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = MathF.Max(fontSize, LeastTextSize);
        label.Alignment = alignment;
        label.Color = ScreenPalette.Text;
        return label;
    }

    /// <summary>A label that shows the named text in the chosen language, and again in the next one when it changes.</summary>
    public static TextLabel Text(Transform parent, string name, TextName text, float fontSize, Vector2 position, Vector2 size,
        Vector2? anchor = null, UiAlignment alignment = UiAlignment.Center)
    {
        var label = Text(parent, name, "", fontSize, position, size, anchor, alignment);
        Wording.Of(label, text);
        return label;
    }

    /// <summary>A clickable panel; its image answers the pointer and takes the press tints.</summary>
    public static Button Button(Transform parent, string name, Color colour, Vector2 position, Vector2 size,
        Vector2? anchor = null, string? sprite = null)
    {
        var image = Image(parent, name, colour, position, size, anchor, sprite, cornerRadius: size.Y * 0.25f);
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A round toggle button with an icon for each state; the toggle's owner shows the right one.</summary>
    public static (Toggle Toggle, Image On, Image Off) IconToggle(Transform parent, string name, string onSprite, string offSprite, Vector2 position)
    {
        var size = new Vector2(150, 150);
        var back = Image(parent, name, ScreenPalette.Button, position, size, cornerRadius: size.Y / 2);
        back.RaycastTarget = true;
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        var on = Image(back.Transform, "On", ScreenPalette.Icon, Vector2.Zero, size * 0.6f, sprite: onSprite);
        var off = Image(back.Transform, "Off", ScreenPalette.IconOff, Vector2.Zero, size * 0.6f, sprite: offSprite);
        return (toggle, on, off);
    }

    /// <summary>Gives an element a canvas group for its animator to fade, and the animator.</summary>
    public static Platform.Animation.Animator Animate(SceneObject element, Platform.Animation.AnimatorController controller, bool realTime = false)
    {
        element.AddComponent<CanvasGroup>();
        var animator = element.AddComponent<Platform.Animation.Animator>();
        animator.Controller = controller;
        animator.UsesRealTime = realTime;
        return animator;
    }
}
