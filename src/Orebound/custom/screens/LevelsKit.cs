using System.Numerics;
using Orebound.Content.Screens;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Custom.Screens;

/// <summary>The level select's and the editor's own pieces, made of the game's screen kit.</summary>
public static class LevelsKit
{
    /// <summary>A rounded button with a label; gold buttons carry dark text.</summary>
    public static (Button Button, TextLabel Label) LabelButton(Transform parent, string name, string text, Color colour, Vector2 position,
        Vector2 size, Vector2? anchor = null, float fontSize = 40)
    {
        var button = UiKit.Button(parent, name, colour, position, size, anchor);
        var label = UiKit.Text(button.Transform, "Label", text, fontSize, Vector2.Zero, size - new Vector2(24, 8));
        label.Color = colour == LevelsPalette.Gold ? LevelsPalette.GoldText : ScreenPalette.Text;
        label.GrowsWithinWidth = true;
        return (button, label);
    }

    /// <summary>
    /// A labelled button the keys and the pad reach: the focus ring behind it and its place in the panel's
    /// order, in the order the buttons are made.
    /// </summary>
    public static (Button Button, TextLabel Label) FocusButton(ModalPanel modal, Transform parent, string name, string text, Color colour,
        Vector2 position, Vector2 size, Vector2? anchor = null, float fontSize = 40, Func<ScreenFit, Vector2>? at = null, Func<ScreenFit, Vector2>? sizeAt = null)
    {
        var ring = MenuKit.Ring(parent, position, size, anchor);
        if (colour == LevelsPalette.Gold)
        {
            // The focus's yellow would melt into a gold button.
            ring.GetComponent<Image>()!.Color = ScreenPalette.Text;
        }
        var made = LabelButton(parent, name, text, colour, position, size, anchor, fontSize);
        modal.AddEntry(made.Button, ring);
        if (at is not null)
        {
            Follow([RectTransform.Of(ring), RectTransform.Of(made.Button.SceneObject)], at, size, sizeAt);
        }
        return made;
    }

    /// <summary>
    /// The round cross in a screen's top right corner that backs out of it, reached by the keys like the other
    /// buttons; where the fit of the screen moves it, it goes with its ring.
    /// </summary>
    public static Button CloseButton(ModalPanel modal, Transform parent, Vector2 position, Func<ScreenFit, Vector2>? at = null)
    {
        var size = new Vector2(130, 130);
        var ring = MenuKit.Ring(parent, position, size, UiKit.TopRight);
        var close = UiKit.Button(parent, "Close", ScreenPalette.Button, position, size, UiKit.TopRight);
        UiKit.Image(close.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, new Vector2(78, 78), sprite: UiSprites.Close);
        modal.AddEntry(close, ring);
        if (at is not null)
        {
            Follow([RectTransform.Of(ring), RectTransform.Of(close.SceneObject)], at, size);
        }
        return close;
    }

    /// <summary>
    /// Moves a button and its ring wherever the fit of the screen puts the button, and sizes them as it says
    /// (the ring keeps its margin round the button).
    /// </summary>
    private static void Follow(RectTransform[] rects, Func<ScreenFit, Vector2> at, Vector2 made, Func<ScreenFit, Vector2>? size = null)
    {
        foreach (var rect in rects)
        {
            var placed = Placement.Of(rect);
            UiKit.Reflow(rect, fit => placed with { Position = at(fit), Size = placed.Size + (size?.Invoke(fit) ?? made) - made });
        }
    }

    /// <summary>A label that shows the named text in the chosen language.</summary>
    public static TextLabel Text(Transform parent, string name, TextName text, float fontSize, Color colour, Vector2 position, Vector2 size,
        Vector2? anchor = null, UiAlignment alignment = UiAlignment.Center)
    {
        var label = Text(parent, name, "", fontSize, colour, position, size, anchor, alignment);
        Wording.Of(label, text);
        return label;
    }

    public static TextLabel Text(Transform parent, string name, string text, float fontSize, Color colour, Vector2 position, Vector2 size,
        Vector2? anchor = null, UiAlignment alignment = UiAlignment.Center)
    {
        var label = UiKit.Text(parent, name, text, fontSize, position, size, anchor, alignment);
        label.Color = colour;
        return label;
    }

    /// <summary>A full-screen canvas with a solid backdrop that takes every press, so nothing below it hears one.</summary>
    public static Canvas Screen(Transform parent, string name, int sortOrder)
    {
        var canvas = UiKit.Canvas(parent, name, sortOrder);
        var backdrop = UiKit.Fill(canvas.Transform, "Backdrop").SceneObject.AddComponent<Image>();
        backdrop.Color = LevelsPalette.Backdrop;
        backdrop.RaycastTarget = true;
        return canvas;
    }
}
