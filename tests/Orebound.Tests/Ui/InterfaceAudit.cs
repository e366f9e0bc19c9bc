using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Content.Screens;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>
/// The interface of a host looked over from its own rectangles, as a player would look over the screen:
/// texts and controls that overlap one another, texts cut off by their panel or by the window, anything but
/// an open modal panel over a hammer or the door, controls, glows and swells at their fullest nearer the window's
/// edge than a least margin, and letters smaller than a least height. What lies under an
/// open modal panel is left out: the panel covers it.
/// </summary>
internal static class InterfaceAudit
{
    /// <summary>Overlaps smaller than this, in pixels, are taken for edges that touch.</summary>
    private const float Slack = 1f;

    /// <summary>The least room, in the canvas's units, between the window's edge and a control or anything that glows or swells, at its fullest.</summary>
    public const float EdgeMargin = 10f;

    /// <summary>How much each animation that swells an element grows it at the most, while it rests in that state.</summary>
    private static readonly Dictionary<AnimatorController, float> Swells = new()
    {
        [ScreenAnimations.Pulse] = ScreenAnimations.PulseSwell,
        [ScreenAnimations.UpgradeButton] = ScreenAnimations.ReadySwell,
        [ScreenAnimations.HealthBar] = ScreenAnimations.HealSwell,
    };

    /// <summary>A text or a control as it shows; the owner is what holds it (a control's own object, whose look may lie lower).</summary>
    private sealed record Item(Graphic Graphic, Transform Owner, UiRect Rect, bool IsText, bool IsControl, int Layer);

    /// <summary>
    /// Every fault the screen shows now, each in a line naming the elements; none when all is well. Overlays are
    /// what the program draws over the interface itself (a toast), looked over as texts on top of everything.
    /// </summary>
    public static List<string> Faults(GameHost host, float? leastLetterPixels = null, IReadOnlyList<(string Name, UiRect Rect)>? overlays = null)
    {
        var ui = UiSystem.For(host);
        ui.Layout();
        var graphics = new List<Graphic>();
        ui.CollectGraphics(graphics);
        var modalLayer = OpenModalLayer(ui);
        var items = new List<Item>();
        foreach (var graphic in graphics)
        {
            var canvas = graphic.SceneObject.GetComponentInParent<Canvas>();
            var layer = canvas?.SortOrder ?? 0;
            if (layer < modalLayer || graphic.EffectiveColor.A < 0.02f || !graphic.IsActiveAndEnabled)
            {
                continue;
            }
            if (Shown(graphic) is { } shown)
            {
                items.Add(new Item(graphic, shown.Owner, shown.Rect, graphic is TextLabel, graphic is not TextLabel, layer));
            }
        }
        var faults = new List<string>();
        var screen = new UiRect(0, 0, host.Input.ScreenWidth, host.Input.ScreenHeight);
        var pieces = new List<UiRect>();
        new BoardPieces().ScreenRects(host, pieces);
        foreach (var (name, rect) in overlays ?? [])
        {
            // Over everything, an open modal panel too: whatever lies under it shows through.
            faults.AddRange(graphics.Where(g => g.IsActiveAndEnabled && g.EffectiveColor.A >= 0.02f && Shown(g) is { } shown && Overlap(shown.Rect, rect))
                .Select(g => $"overlap: {name} {Show(rect)} and {Path(g)} {Show(Shown(g)!.Value.Rect)}"));
            faults.AddRange(pieces.Where(p => Overlap(p, rect)).Select(p => $"over a hammer or the door: {name} {Show(rect)} on {Show(p)}"));
            if (!Inside(rect, screen))
            {
                faults.Add($"cut off by the window: {name} {Show(rect)}");
            }
        }
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var (a, b) = (items[i], items[j]);
                if (Overlap(a.Rect, b.Rect) && !Nested(a.Owner, b.Owner) && !(a.Layer != b.Layer && Math.Max(a.Layer, b.Layer) == modalLayer))
                {
                    faults.Add($"overlap: {Name(a)} {Show(a.Rect)} and {Name(b)} {Show(b.Rect)}");
                }
            }
        }
        foreach (var control in items.Where(c => c.IsControl && !Inside(c.Rect, screen)))
        {
            faults.Add($"cut off by the window: {Name(control)} {Show(control.Rect)}");
        }
        var margin = EdgeMargin * ui.Fit.Scale;
        var inner = new UiRect(margin, margin, screen.Width - 2 * margin, screen.Height - 2 * margin);
        foreach (var graphic in graphics.Where(g => g.IsActiveAndEnabled && g.EffectiveColor.A >= 0.02f && (g.SceneObject.GetComponentInParent<Canvas>()?.SortOrder ?? 0) >= modalLayer))
        {
            var fullest = Fullest(graphic);
            var isControl = items.Any(i => i.IsControl && i.Graphic == graphic);
            // A control already cut off by the window is named once, above.
            var swells = fullest != graphic.Rect.ScreenRect;
            if ((swells || isControl && Inside(fullest, screen)) && !Inside(fullest, inner))
            {
                faults.Add($"at the window's edge: {Path(graphic)} {Show(fullest)} at its fullest, {margin:0.0} px wanted");
            }
        }
        foreach (var text in items.Where(t => t.IsText))
        {
            if (!Inside(text.Rect, screen))
            {
                faults.Add($"cut off by the window: {Name(text)} {Show(text.Rect)}");
            }
            if (PanelOf(text.Graphic) is { } panel && !Inside(text.Rect, panel.Rect.ScreenRect))
            {
                faults.Add($"cut off by its panel: {Name(text)} {Show(text.Rect)} in {panel.Name} {Show(panel.Rect.ScreenRect)}");
            }
            var letter = ui.Font.CapHeight(((TextLabel)text.Graphic).PixelSize);
            if (leastLetterPixels is { } least && letter < least - 0.01f)
            {
                faults.Add($"letters {letter:0.0} px tall: {Name(text)}");
            }
        }
        if (modalLayer == int.MinValue)
        {
            foreach (var graphic in graphics.Where(g => g.EffectiveColor.A >= 0.02f && g.Rect.ScreenRect.Width > 0))
            {
                var rect = graphic is TextLabel label ? label.InkRect : graphic.Rect.ScreenRect;
                foreach (var piece in pieces.Where(p => Overlap(p, rect)))
                {
                    faults.Add($"over a hammer or the door: {Path(graphic)} {Show(rect)} on {Show(piece)}");
                }
            }
        }
        return faults;
    }

    /// <summary>
    /// The rectangle of an element at the top of the swell its animation gives it, from its size at rest; an
    /// element that does not swell as it is.
    /// </summary>
    private static UiRect Fullest(Graphic graphic)
    {
        var rect = graphic.Rect.ScreenRect;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Animator>() is { Controller: { } controller } && Swells.TryGetValue(controller, out var swell))
            {
                // The whole animated element grows round its middle, and its parts with it.
                var grow = (1f + swell) / MathF.Max(0.01f, t.LocalScale.X);
                var middle = RectTransform.Of(t.SceneObject).ScreenRect.Center;
                var (low, high) = (middle + (rect.Min - middle) * grow, middle + (rect.Max - middle) * grow);
                return new UiRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
            }
        }
        return rect;
    }

    /// <summary>A text with words, or a control's own look, as it shows: its rectangle and what holds it.</summary>
    private static (Transform Owner, UiRect Rect)? Shown(Graphic graphic) =>
        graphic is TextLabel label ? RichText.PlainText(label.Text).Trim().Length > 0 ? (graphic.Transform, label.InkRect) : null
        : graphic.SceneObject.GetComponentInParent<Selectable>() is { IsActiveAndEnabled: true } control && control.TargetGraphic == graphic ? (control.Transform, graphic.Rect.ScreenRect)
        : null;

    /// <summary>The sort order of the highest canvas holding an open modal panel, or the least value when none is open.</summary>
    private static int OpenModalLayer(UiSystem ui)
    {
        var layer = int.MinValue;
        foreach (var canvas in ui.Canvases)
        {
            if (canvas.GetComponent<ModalPanel>() is { IsOpen: true })
            {
                layer = Math.Max(layer, canvas.SortOrder);
            }
        }
        return layer;
    }

    /// <summary>The nearest plain panel a text lies on: an image without an icon, in the text's own parents.</summary>
    private static Image? PanelOf(Graphic text)
    {
        for (var t = text.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Image>() is { Sprite: null } image)
            {
                return image;
            }
        }
        return null;
    }

    private static bool Nested(Transform a, Transform b) => IsWithin(a, b) || IsWithin(b, a);

    private static bool IsWithin(Transform inner, Transform outer)
    {
        for (var t = inner; t is not null; t = t.Parent)
        {
            if (t == outer)
            {
                return true;
            }
        }
        return false;
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y) > Slack;

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static string Name(Item item) =>
        item.IsText ? $"text \"{((TextLabel)item.Graphic).Text}\" ({Path(item.Graphic)})" : $"control {Path(item.Graphic)}";

    private static string Path(Component component)
    {
        var names = new List<string>();
        for (var t = component.Transform; t is not null && names.Count < 4; t = t.Parent)
        {
            names.Insert(0, t.SceneObject.Name);
        }
        return string.Join('/', names);
    }

    private static string Show(UiRect r) => $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]";

    /// <summary>Sets the screen's size and text size and lets a frame pass, so the cameras and the notices follow.</summary>
    public static void Resize(GameHost host, ScriptedInput input, Vector2 size, float textScale, Action step)
    {
        input.ScreenWidth = (int)size.X;
        input.ScreenHeight = (int)size.Y;
        UiSystem.For(host).TextScale = textScale;
        step();
        step();
    }
}
