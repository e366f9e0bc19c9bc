using System.Numerics;
using Orebound.Hints;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>The text of the hint when no slide gains anything, naming the give-up button and its key.</summary>
    public const string NothingToGainText = "Nothing left to gain here\nSell & retry (R)";

    /// <summary>
    /// The hint: its button under the settings button, the arrow beside the hammer (over the health bar, which
    /// an upward arrow would otherwise hide under), and the notice when nothing is left to gain.
    /// </summary>
    private static HintControl Hint(Transform parent)
    {
        var canvas = UiKit.Canvas(parent, "HintCanvas", ScreenLayers.Hint);
        var hint = canvas.SceneObject.AddComponent<HintControl>();
        var size = new Vector2(130, 130);
        var button = UiKit.Button(canvas.Transform, "HintButton", ScreenPalette.Button, new Vector2(110, -285), size, UiKit.TopLeft);
        UiKit.Text(button.Transform, "Mark", "?", 72, new Vector2(0, 8), size);
        UiKit.Text(button.Transform, "Key", "H", 26, new Vector2(0, -45), new Vector2(130, 34)).Color = ScreenPalette.TextDim;
        button.Clicked += hint.Ask;
        var thinking = UiKit.Text(canvas.Transform, "Thinking", "thinking…", 32, new Vector2(110, -380), new Vector2(220, 40), UiKit.TopLeft);
        thinking.Color = ScreenPalette.TextDim;
        thinking.SceneObject.SetActive(false);
        hint.ThinkingMark = thinking.SceneObject;

        var arrow = UiKit.Element(canvas.Transform, "HintArrow", Vector2.Zero, new Vector2(110, 110), Vector2.Zero).SceneObject.AddComponent<HintArrow>();
        arrow.Icon = UiKit.Image(arrow.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, new Vector2(110, 110), sprite: UiSprites.ArrowDown);
        arrow.SceneObject.SetActive(false);
        hint.Arrow = arrow;

        var notice = UiKit.Element(canvas.Transform, "NothingToGain", Vector2.Zero, Vector2.Zero);
        notice.StretchToParent();
        var panel = UiKit.Image(notice.Transform, "Panel", ScreenPalette.Panel, new Vector2(-420, -300), new Vector2(560, 150), UiKit.TopRight, cornerRadius: 40);
        UiKit.Text(panel.Transform, "Text", NothingToGainText, 40, Vector2.Zero, new Vector2(540, 140)).Color = ScreenPalette.Text;
        UiKit.Image(notice.Transform, "Pointer", ScreenPalette.Icon, new Vector2(-110, -250), new Vector2(110, 110), UiKit.TopRight, sprite: UiSprites.Hand);
        notice.SceneObject.SetActive(false);
        hint.NothingNotice = notice.SceneObject;
        return hint;
    }
}
