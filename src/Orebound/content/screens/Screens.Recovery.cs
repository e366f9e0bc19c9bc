using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The notice that tells once how a save that could not be used was replaced: in portrait under the top
    /// band or at the foot, clear of the hammers and the door; in landscape among the left panel's notices.
    /// </summary>
    private static void RecoveryNotice(Transform canvas, PlayLayout layout)
    {
        var panel = NoticePanel(canvas, "SaveRecovery", ScreenPalette.PanelSolid, Vector2.Zero, new Vector2(820, 160), UiKit.Top);
        var notice = panel.SceneObject.AddComponent<SaveRecoveryNotice>();
        notice.Words = NoticeLine(panel, "Words", null, 36, ScreenPalette.Notice);
        notice.Anim = UiKit.Animate(panel.SceneObject, ScreenAnimations.Panel, realTime: true);
        // At the top of the left panel's room for notices; where a large text size breaks it into more lines
        // than that room holds, over the middle of the board, as wide as the board.
        UiKit.Landscape(panel.Rect, fit => InNoticeRoom(layout, fit, panel.Rect));
        var spot = panel.SceneObject.AddComponent<Ui.NoticeSpot>();
        spot.WidePlaces =
        [
            (rect, fit) => InNoticeRoom(layout, fit, rect).Apply(rect),
            (rect, fit) => Placement.In(layout.BoardInPlay(fit), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(layout.BoardInPlay(fit).Width, rect.SizeDelta.Y)).Apply(rect),
        ];
        spot.Places =
        [
            (rect, fit) => new Placement(UiKit.Top, new Vector2(0, -layout.TopBand(fit) - PlayLayout.Gap), new Vector2(820, rect.SizeDelta.Y), new Vector2(0.5f, 1f)).Apply(rect),
            (rect, fit) => new Placement(UiKit.Centre, Vector2.Zero, new Vector2(820, rect.SizeDelta.Y)).Apply(rect),
        ];
    }
}
