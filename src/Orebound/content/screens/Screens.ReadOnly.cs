using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>The notice under the top band that stays while another window owns the save.</summary>
    private static void ReadOnlyNotice(Transform canvas)
    {
        var watch = UiKit.Fill(canvas, "ReadOnlySave").SceneObject.AddComponent<ReadOnlySaveNotice>();
        var notice = UiKit.Image(watch.Transform, "Notice", ScreenPalette.PanelSolid, new Vector2(0, -250), new Vector2(960, 84), UiKit.Top, cornerRadius: 42);
        UiKit.Text(notice.Transform, "Text", ReadOnlySaveNotice.Message, 34, Vector2.Zero, new Vector2(920, 76)).Color = ScreenPalette.Money;
        notice.SceneObject.SetActive(false);
        watch.Notice = notice.SceneObject;
    }
}
