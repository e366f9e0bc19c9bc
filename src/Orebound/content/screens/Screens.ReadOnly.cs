using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Texts;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The notice that stays while another window owns the save: in portrait a line of its own in the top band,
    /// under the hint button and the title; in landscape a line of its own in the left panel, under the title.
    /// </summary>
    private static void ReadOnlyNotice(Transform canvas, PlayLayout layout)
    {
        var watch = UiKit.Fill(canvas, "ReadOnlySave").SceneObject.AddComponent<ReadOnlySaveNotice>();
        var notice = NoticePanel(watch.Transform, "Notice", ScreenPalette.PanelSolid, Vector2.Zero, new Vector2(940, 60), UiKit.Top);
        notice.CornerRadius = 30;
        var lines = notice.SceneObject.GetComponent<Platform.Ui.LayoutGroup>()!;
        lines.Padding = new Platform.Ui.UiPadding(24, 24, 10, 10);
        NoticeLine(notice, "Text", new TextName(ReadOnlySaveNotice.Message), PlayLayout.NoticeLineSize, ScreenPalette.Money).Rect.SizeDelta = new Vector2(-48, 32);
        UiKit.Reflow(notice.Rect, fit =>
        {
            if (fit.IsLandscape)
            {
                var panels = PanelStack.For(layout, fit);
                return Placement.FromTop(panels.Left, new Vector2(0, -panels.NoticeLine), new Vector2(panels.Left.Width, 60));
            }
            var top = PlayLayout.SecondRowFoot(fit) + PlayLayout.Gap;
            return new Placement(UiKit.Top, new Vector2(0, -top), new Vector2(fit.Size.X - 2 * PlayLayout.Edge, 60), new Vector2(0.5f, 1f));
        });
        notice.SceneObject.SetActive(false);
        watch.Notice = notice.SceneObject;
    }
}
