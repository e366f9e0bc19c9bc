using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>The notice under the top band that stays while another window owns the save.</summary>
    private static void ReadOnlyNotice(Transform canvas)
    {
        var watch = UiKit.Fill(canvas, "ReadOnlySave").SceneObject.AddComponent<ReadOnlySaveNotice>();
        var notice = UiKit.Image(watch.Transform, "Notice", ScreenPalette.PanelSolid, new Vector2(0, -282), new Vector2(940, 60), UiKit.Top, cornerRadius: 30);
        UiKit.Text(notice.Transform, "Text", ReadOnlySaveNotice.Message, 32, Vector2.Zero, new Vector2(900, 56)).Color = ScreenPalette.Money;
        notice.SceneObject.SetActive(false);
        watch.Notice = notice.SceneObject;
    }
}
