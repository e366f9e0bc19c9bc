using System.Numerics;
using Orebound.Controls;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

/// <summary>
/// The pieces of the panels that pause the game: the screen-wide shade and pointer blocker, entries with a
/// focus ring for the keys and the pad, key badges, labelled sliders.
/// </summary>
public static class MenuKit
{
    public static readonly Color Focus = Color.FromHex("#ffd54a");
    public static readonly Color BadgeBack = Color.FromHex("#1c1512").WithAlpha(0.85f);
    public static readonly Color PadA = Color.FromHex("#3aa655");
    public static readonly Color PadB = Color.FromHex("#d9453b");
    public static readonly Color PadShoulder = Color.FromHex("#4a5060");
    public static readonly Color PadX = Color.FromHex("#3b7dd8");
    public static readonly Color Track = Color.FromHex("#1c1512");

    private static readonly Vector2 EntrySize = new(660, 120);

    /// <summary>What an entry's key badge takes from its right end, with a gap before the caption.</summary>
    private const float BadgeRoom = 115f;

    /// <summary>The least size of a key badge's name.</summary>
    private const float BadgeTextSize = UiKit.LeastTextSize;

    /// <summary>
    /// A modal layer on its own canvas: an invisible blocker over the whole screen that keeps the pointer from
    /// what lies under it while the panel is open, and a shaded, fading root for the panel.
    /// </summary>
    public static (ModalPanel Modal, RectTransform Root) Shell(Transform parent, string name, int sortOrder)
    {
        var canvas = UiKit.Canvas(parent, name, sortOrder);
        var modal = canvas.SceneObject.AddComponent<ModalPanel>();
        var blocker = UiKit.Image(canvas.Transform, "Blocker", Color.White.WithAlpha(0f), Vector2.Zero, Vector2.Zero);
        blocker.Rect.StretchToParent();
        blocker.RaycastTarget = true;
        blocker.SceneObject.SetActive(false);
        modal.Blocker = blocker.SceneObject;
        var root = UiKit.Fill(canvas.Transform, "Root");
        UiKit.Image(root.Transform, "Shade", ScreenPalette.Shade, Vector2.Zero, Vector2.Zero).Rect.StretchToParent();
        return (modal, root);
    }

    /// <summary>A wide menu entry with its caption, a focus ring behind it and, when named, a key badge at its right end.</summary>
    public static (Button Button, SceneObject Ring) Entry(Transform parent, string name, TextName caption, Color colour,
        string? keyName = null, string? padName = null, Color? padColour = null)
    {
        var slot = UiKit.Element(parent, name + "Entry", Vector2.Zero, EntrySize);
        var ring = Ring(slot.Transform, Vector2.Zero, EntrySize);
        var button = UiKit.Button(slot.Transform, name, colour, Vector2.Zero, EntrySize);
        var words = UiKit.Text(button.Transform, "Caption", caption, 46, Vector2.Zero, EntrySize - new Vector2(40, 0));
        if (keyName is not null)
        {
            Badge(button.Transform, keyName, padName ?? "", padColour ?? PadA, new Vector2(-70, 0), new Vector2(1f, 0.5f));
            // The caption stays centred and keeps clear of the badge at both ends, growing with the text size
            // only as far as that room holds it.
            words.Rect.SizeDelta = EntrySize - new Vector2(2 * BadgeRoom, 0);
            words.GrowsWithinWidth = true;
        }
        return (button, ring);
    }

    /// <summary>The bright outline that shows which entry the keys or the pad will choose; drawn behind the entry.</summary>
    public static SceneObject Ring(Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null, bool round = false)
    {
        var grown = size + new Vector2(22, 22);
        var ring = UiKit.Image(parent, "FocusRing", Focus, position, grown, anchor, cornerRadius: round ? grown.Y / 2 : grown.Y * 0.25f);
        ring.SceneObject.SetActive(false);
        return ring.SceneObject;
    }

    /// <summary>A small label naming the key (or, once a pad is used, the pad button) that does what its button does.</summary>
    public static KeyBadge Badge(Transform parent, string keyName, string padName, Color padColour, Vector2 position, Vector2? anchor = null,
        string? mouseName = null, float height = 58)
    {
        // The key's name is never smaller than any other text: a 12-pixel capital on a handheld's landscape screen.
        var size = MathF.Max(BadgeTextSize, height * 0.62f);
        height = MathF.Max(height, size / 0.62f);
        var width = MathF.Max(height, height * (0.42f * MathF.Max(keyName.Length, padName.Length) + 0.5f));
        var back = UiKit.Image(parent, "KeyBadge", BadgeBack, position, new Vector2(width, height), anchor, cornerRadius: height * 0.3f);
        var caption = UiKit.Text(back.Transform, "Key", keyName, size, Vector2.Zero, new Vector2(width, height));
        caption.GrowsWithinWidth = true;
        var badge = KeyWords(caption, keyName, padName, mouseName);
        badge.Back = back;
        badge.KeyColour = BadgeBack;
        badge.PadColour = padColour;
        return badge;
    }

    /// <summary>
    /// Gives a button its key and pad button: the shortcut that presses it and a badge that names them, by
    /// default in its top left corner in the shoulder buttons' colour.
    /// </summary>
    public static KeyBadge Shortcut(SceneObject buttonObject, ControlAction action, string keyName, string padName,
        Color? padColour = null, Vector2? badgePlace = null, Vector2? badgeAnchor = null, float badgeHeight = 64)
    {
        var shortcut = buttonObject.AddComponent<ShortcutButton>();
        shortcut.Button = buttonObject.GetComponent<Button>();
        shortcut.Action = action;
        return Badge(buttonObject.Transform, keyName, padName, padColour ?? PadShoulder, badgePlace ?? new Vector2(16, -16),
            badgeAnchor ?? UiKit.TopLeft, height: badgeHeight);
    }

    /// <summary>A line of help on how to steer the panel, worded for the keys or the pad and hidden under the mouse.</summary>
    public static KeyBadge Help(Transform parent, string keys, string pad, Vector2 position, Vector2? anchor = null)
    {
        var line = UiKit.Text(parent, "Help", keys, 32, position, new Vector2(860, 50), anchor);
        line.Color = ScreenPalette.TextDim;
        line.GrowsWithinWidth = true;
        return KeyWords(line, keys, pad, mouse: "");
    }

    /// <summary>Keeps a line of text in the words of the device in use: the keys, the pad, or (when given) the mouse's and touch's own words.</summary>
    public static KeyBadge KeyWords(TextLabel line, string keys, string pad, string? mouse = null, string touch = "")
    {
        var words = line.SceneObject.AddComponent<KeyBadge>();
        words.Caption = line;
        words.KeyName = keys;
        words.PadName = pad;
        words.MouseName = mouse;
        words.TouchName = touch;
        return words;
    }

    /// <summary>A slider from 0 to 1: a dark track, a bright fill and a round knob, with its focus ring.</summary>
    public static (Slider Slider, SceneObject Ring) Slider(Transform parent, string name, Vector2 position, float width)
    {
        var size = new Vector2(width, 44);
        var ring = Ring(parent, position, size, round: true);
        var track = UiKit.Image(parent, name, Track, position, size, cornerRadius: 22);
        track.RaycastTarget = true;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        var fill = UiKit.Fill(track.Transform, "Fill").SceneObject.AddComponent<Image>();
        fill.Color = ScreenPalette.ButtonBright;
        fill.CornerRadius = 22;
        fill.RaycastTarget = false;
        fill.FillDirection = FillDirection.LeftToRight;
        slider.Fill = fill;
        var knob = UiKit.Image(track.Transform, "Knob", ScreenPalette.Text, Vector2.Zero, new Vector2(64, 64), cornerRadius: 32);
        slider.Handle = knob.Rect;
        return (slider, ring);
    }
}
