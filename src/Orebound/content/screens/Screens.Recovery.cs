using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>The notice under the top band, clear of the hint button, that tells once how a save that could not be used was replaced.</summary>
    private static void RecoveryNotice(Transform canvas)
    {
        var panel = UiKit.Image(canvas, "SaveRecovery", ScreenPalette.PanelSolid, new Vector2(60, -330), new Vector2(820, 160), UiKit.Top, cornerRadius: 40);
        var notice = panel.SceneObject.AddComponent<SaveRecoveryNotice>();
        notice.Words = UiKit.Text(panel.Transform, "Words", "", 36, Vector2.Zero, new Vector2(780, 150));
        notice.Words.Color = ScreenPalette.Notice;
        notice.Anim = UiKit.Animate(panel.SceneObject, ScreenAnimations.Panel, realTime: true);
    }
}
