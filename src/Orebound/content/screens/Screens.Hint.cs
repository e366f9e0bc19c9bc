using System.Numerics;
using Orebound.Controls;
using Orebound.Hints;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private static readonly Vector2 HintButtonSize = new(120, 120);

    /// <summary>Dots the hint's line may show: longer lines show their first cells.</summary>
    private const int LineDots = 96;

    /// <summary>
    /// The hint: its button under the settings button with its key (H, or X on a pad), the arrow beside the
    /// hammer (over the health bar, which an upward arrow would otherwise hide under), and the notice when
    /// nothing is left to gain.
    /// </summary>
    private static HintControl Hint(Transform parent)
    {
        var canvas = UiKit.Canvas(parent, "HintCanvas", ScreenLayers.Hint);
        var hint = canvas.SceneObject.AddComponent<HintControl>();
        var button = UiKit.Button(canvas.Transform, "HintButton", ScreenPalette.Button, new Vector2(110, -320), HintButtonSize, UiKit.TopLeft);
        UiKit.Image(button.Transform, "Icon", ScreenPalette.Icon, new Vector2(0, 6), new Vector2(92, 92), sprite: UiSprites.Hint);
        MenuKit.Shortcut(button.SceneObject, ControlAction.Hint, "H", "X", MenuKit.PadX, Vector2.Zero, UiKit.Bottom, badgeHeight: 46);
        button.Clicked += hint.Ask;
        var thinking = UiKit.Text(canvas.Transform, "Thinking", "thinking…", 32, new Vector2(110, -415), new Vector2(220, 40), UiKit.TopLeft);
        thinking.Color = ScreenPalette.TextDim;
        thinking.SceneObject.SetActive(false);
        hint.ThinkingMark = thinking.SceneObject;

        // The arrow stands on a dark disc with a gold rim, so it reads on light ore and on the dark shaft alike.
        var arrow = UiKit.Element(canvas.Transform, "HintArrow", Vector2.Zero, new Vector2(120, 120), Vector2.Zero).SceneObject.AddComponent<HintArrow>();
        // The line goes under the arrow's disc: faint gold dots, one a cell the hammer will pass.
        var line = UiKit.Element(arrow.Transform, "Line", Vector2.Zero, Vector2.Zero);
        arrow.Dots = [.. Enumerable.Range(0, LineDots).Select(i =>
            UiKit.Image(line.Transform, $"Dot{i}", ScreenPalette.Money.WithAlpha(0.45f), Vector2.Zero, new Vector2(18, 18), cornerRadius: 9))];
        var rim = UiKit.Image(arrow.Transform, "Rim", ScreenPalette.Money, Vector2.Zero, new Vector2(136, 136), cornerRadius: 68);
        UiKit.Image(rim.Transform, "Disc", ScreenPalette.PanelSolid.WithAlpha(0.9f), Vector2.Zero, new Vector2(124, 124), cornerRadius: 62);
        arrow.Icon = UiKit.Image(rim.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, new Vector2(104, 104), sprite: UiSprites.ArrowDown);
        arrow.Face = rim.SceneObject;
        arrow.SceneObject.SetActive(false);
        hint.Arrow = arrow;

        var notice = UiKit.Element(canvas.Transform, "NothingToGain", Vector2.Zero, Vector2.Zero);
        notice.StretchToParent();
        var panel = UiKit.Image(notice.Transform, "Panel", ScreenPalette.Panel, new Vector2(-420, -300), new Vector2(560, 150), UiKit.TopRight, cornerRadius: 40);
        hint.NothingText = UiKit.Text(panel.Transform, "Text", HintControl.NothingToGainText, 40, new Vector2(0, 28), new Vector2(540, 60));
        hint.NothingText.Color = ScreenPalette.Text;
        var way = UiKit.Text(panel.Transform, "NothingWay", "", 34, new Vector2(0, -32), new Vector2(540, 50));
        way.Color = ScreenPalette.TextDim;
        hint.NothingWay = way.SceneObject.AddComponent<KeyBadge>();
        hint.NothingWay.Caption = way;
        GiveUpPrompt.Word(hint.NothingWay, HintControl.GiveUpWay);
        hint.GiveUpPointer = UiKit.Image(notice.Transform, "Pointer", ScreenPalette.Icon, new Vector2(-110, -250), new Vector2(110, 110), UiKit.TopRight, sprite: UiSprites.Hand).SceneObject;
        notice.SceneObject.SetActive(false);
        hint.NothingNotice = notice.SceneObject;
        return hint;
    }
}
