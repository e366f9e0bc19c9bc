using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Controls;
using Orebound.Hints;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private static readonly Vector2 HintButtonSize = new(PlayLayout.HintButtonSize, PlayLayout.HintButtonSize);

    /// <summary>A ring is a circle of this many dots: hollow, so what lies where the line leads shows through it.</summary>
    private const int RingDots = 10;

    /// <summary>A dot of the hint's line: a cream disc on a dark halo, so that it reads on pale stone and on the dark shaft alike.</summary>
    private static Image LineDot(Transform parent, string name, Vector2 position, float side, float alpha)
    {
        // Rounded by a little under half: the window draws a rounding of a full half as nothing.
        var halo = UiKit.Image(parent, name, ScreenPalette.PanelSolid.WithAlpha(0.55f), position, new Vector2(side, side), cornerRadius: side * 0.45f);
        var cream = side * 0.62f;
        UiKit.Image(halo.Transform, "Cream", ScreenPalette.Text.WithAlpha(alpha), Vector2.Zero, new Vector2(cream, cream), cornerRadius: cream * 0.45f);
        return halo;
    }

    /// <summary>A ring of the hint's line, 100 units across: an unseen square the arrow sizes, carrying its circle of dots.</summary>
    private static Image LineRing(Transform parent, string name)
    {
        var ring = UiKit.Image(parent, name, ScreenPalette.Text.WithAlpha(0f), Vector2.Zero, new Vector2(100f, 100f));
        for (var i = 0; i < RingDots; i++)
        {
            var angle = i * 2f * MathF.PI / RingDots;
            LineDot(ring.Transform, "RingDot", new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 42f, 22f, 0.9f);
        }
        return ring;
    }

    /// <summary>
    /// The hint: its button with its key (H, or X on a pad) at the start of the top band's second row, or at
    /// the top of the right panel; the arrow beside the hammer (over the health bar, which an upward arrow
    /// would otherwise hide under); and the notice when nothing is left to gain, with a hand at Sell &amp; retry.
    /// </summary>
    private static HintControl Hint(Transform parent, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "HintCanvas", ScreenLayers.Hint);
        var hint = canvas.SceneObject.AddComponent<HintControl>();
        var portrait = new Vector2(PlayLayout.Edge + HintButtonSize.X / 2, -PlayLayout.SecondRowTop - HintButtonSize.Y / 2);
        var button = UiKit.Button(canvas.Transform, "HintButton", ScreenPalette.Button, portrait, HintButtonSize, UiKit.TopLeft);
        UiKit.Landscape(RectTransform.Of(button.SceneObject), fit => Placement.FromTopLeft(PanelStack.For(layout, fit).Right, Vector2.Zero, HintButtonSize));
        UiKit.Image(button.Transform, "Icon", ScreenPalette.Icon, new Vector2(0, 6), HintButtonSize * 0.76f, sprite: UiSprites.Hint);
        MenuKit.Shortcut(button.SceneObject, ControlAction.Hint, "H", "X", MenuKit.PadX, new Vector2(-22, 22), new Vector2(1f, 0f), badgeHeight: 46);
        button.Clicked += hint.Ask;
        var thinking = UiKit.Text(canvas.Transform, "Thinking", new TextName("hint.thinking"), 32, Vector2.Zero, new Vector2(220, 40), UiKit.TopLeft);
        UiKit.Reflow(thinking.Rect, fit => fit.IsLandscape
            ? Placement.FromTopLeft(PanelStack.For(layout, fit).Right, new Vector2(HintButtonSize.X + PlayLayout.Gap, -28), new Vector2(220, 40))
            : new Placement(UiKit.TopLeft, new Vector2(portrait.X + 60, -layout.TopBand(fit) - 30), new Vector2(220, 40)));
        thinking.Color = ScreenPalette.TextDim;
        thinking.SceneObject.SetActive(false);
        hint.ThinkingMark = thinking.SceneObject;

        // The arrow stands on a dark disc with a gold rim, so it reads on light ore and on the dark shaft alike.
        var arrow = UiKit.Element(canvas.Transform, "HintArrow", Vector2.Zero, new Vector2(120, 120), Vector2.Zero).SceneObject.AddComponent<HintArrow>();
        // The line goes under the arrow's disc and over the blocks, in cream (gold would pass for ore); the arrow
        // sizes every mark to the board's cells.
        var line = UiKit.Element(arrow.Transform, "Line", Vector2.Zero, Vector2.Zero);
        arrow.LineFade = line.SceneObject.AddComponent<CanvasGroup>();
        // Made when a line first needs them, so that the play screen opens no slower for them.
        arrow.NewRing = () => LineRing(line.Transform, "Ring");
        arrow.NewDot = () => LineDot(line.Transform, "Dot", Vector2.Zero, 100f, 0.95f);
        var rim = UiKit.Image(arrow.Transform, "Rim", ScreenPalette.Money, Vector2.Zero, new Vector2(136, 136), cornerRadius: 68);
        UiKit.Image(rim.Transform, "Disc", ScreenPalette.PanelSolid.WithAlpha(0.9f), Vector2.Zero, new Vector2(124, 124), cornerRadius: 62);
        arrow.Icon = UiKit.Image(rim.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, new Vector2(104, 104), sprite: UiSprites.ArrowDown);
        arrow.Face = rim.SceneObject;
        arrow.SceneObject.SetActive(false);
        hint.Arrow = arrow;

        var notice = UiKit.Element(canvas.Transform, "NothingToGain", Vector2.Zero, Vector2.Zero);
        notice.StretchToParent();
        var panel = NoticePanel(notice.Transform, "Panel", ScreenPalette.Panel, Vector2.Zero, new Vector2(600, 150), UiKit.TopRight);
        hint.NothingText = NoticeLine(panel, "Text", new TextName(HintControl.NothingToGainText), 40, ScreenPalette.Text);
        var way = NoticeLine(panel, "NothingWay", null, 34, ScreenPalette.TextDim);
        // The way to give up is a few words: one line that grows with the text size as far as the panel holds it.
        way.GrowsWithinWidth = true;
        hint.NothingWay = way.SceneObject.AddComponent<KeyBadge>();
        hint.NothingWay.Caption = way;
        GiveUpPrompt.Word(hint.NothingWay, HintControl.GiveUpWay);
        UiKit.Landscape(panel.Rect, fit => UnderCall(layout, fit, panel.Rect));
        var spot = panel.SceneObject.AddComponent<NoticeSpot>();
        spot.WidePlaces = [(rect, fit) => UnderCall(layout, fit, rect).Apply(rect), (rect, fit) => InNoticeRoom(layout, fit, rect).Apply(rect)];
        spot.Places =
        [
            (rect, fit) => new Placement(UiKit.TopRight, new Vector2(-PlayLayout.Edge - 300, -layout.TopBand(fit) - PlayLayout.Gap), new Vector2(600, rect.SizeDelta.Y), new Vector2(0.5f, 1f)).Apply(rect),
            (rect, fit) => new Placement(UiKit.Centre, Vector2.Zero, new Vector2(600, rect.SizeDelta.Y)).Apply(rect),
        ];
        var pointer = UiKit.Image(notice.Transform, "Pointer", ScreenPalette.Icon, Vector2.Zero, new Vector2(110, 110), UiKit.TopRight, sprite: UiSprites.Hand);
        UiKit.Reflow(pointer.Rect, fit => fit.IsLandscape
            ? Placement.FromTopRight(PanelStack.For(layout, fit).Right, new Vector2(-70, -GiveUpSize.Y - 4), new Vector2(110, 110))
            : new Placement(UiKit.TopRight, new Vector2(GiveUpPlace.X + 40, -PlayLayout.FirstRowCentre - GiveUpSize.Y / 2 - 50), new Vector2(110, 110)));
        hint.GiveUpPointer = pointer.SceneObject;
        notice.SceneObject.SetActive(false);
        hint.NothingNotice = notice.SceneObject;
        return hint;
    }
}
