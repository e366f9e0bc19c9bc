using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Texts;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The notice that stays while another window owns the save: in portrait under the top band, clear of the
    /// hint button and, where it can be, of the door; in landscape among the left panel's notices.
    /// </summary>
    private static void ReadOnlyNotice(Transform canvas, PlayLayout layout)
    {
        var watch = UiKit.Fill(canvas, "ReadOnlySave").SceneObject.AddComponent<ReadOnlySaveNotice>();
        var notice = NoticePanel(watch.Transform, "Notice", ScreenPalette.PanelSolid, Vector2.Zero, new Vector2(940, 60), UiKit.Top);
        notice.CornerRadius = 30;
        var lines = notice.SceneObject.GetComponent<Platform.Ui.LayoutGroup>()!;
        lines.Padding = new Platform.Ui.UiPadding(24, 24, 10, 10);
        NoticeLine(notice, "Text", new TextName(ReadOnlySaveNotice.Message), 32, ScreenPalette.Money).Rect.SizeDelta = new Vector2(-48, 32);
        UiKit.Landscape(notice.Rect, fit =>
        {
            var room = PanelStack.For(layout, fit).NoticeRoom;
            return Placement.FromTop(room, Vector2.Zero, new Vector2(room.Width, 60));
        });
        var spot = notice.SceneObject.AddComponent<Ui.ClearOfPieces>();
        spot.Places =
        [
            (rect, fit) => new Placement(UiKit.Top, new Vector2(0, -PlayLayout.TopBand(fit) - PlayLayout.Gap), new Vector2(940, rect.SizeDelta.Y), new Vector2(0.5f, 1f)).Apply(rect),
            (rect, fit) => new Placement(UiKit.Bottom, new Vector2(0, layout.BottomInPlay(fit) + PlayLayout.Gap), new Vector2(940, rect.SizeDelta.Y), new Vector2(0.5f, 0f)).Apply(rect),
        ];
        notice.SceneObject.SetActive(false);
        watch.Notice = notice.SceneObject;
    }
}
