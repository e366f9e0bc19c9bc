using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private static readonly Vector2 CornerButton = new(150, 150);

    /// <summary>The always-present layer: settings and their panel, the reload button with the upgrade notice, the health bar and the save notice.</summary>
    private static ConstantCanvas Constant(Transform parent)
    {
        var canvas = UiKit.Canvas(parent, "ConstantCanvas", ScreenLayers.Constant);
        var constant = canvas.SceneObject.AddComponent<ConstantCanvas>();
        constant.HealthBar = HealthBar(canvas.Transform);
        Settings(canvas.Transform, constant);
        var reload = UiKit.Button(canvas.Transform, "Reload", ScreenPalette.Button, new Vector2(-110, -110), CornerButton, UiKit.TopRight);
        UiKit.Image(reload.Transform, "Icon", ScreenPalette.Icon, Vector2.Zero, CornerButton * 0.6f, sprite: UiSprites.Reload);
        reload.Clicked += constant.OnReloadButtonPressed;
        constant.ReloadAnimator = UiKit.Animate(reload.SceneObject, ScreenAnimations.Panel);
        var notice = UiKit.Image(canvas.Transform, "UpgradeNotice", ScreenPalette.Notice, new Vector2(-60, -60), new Vector2(56, 56), UiKit.TopRight, cornerRadius: 28);
        UiKit.Text(notice.Transform, "Mark", "!", 44, Vector2.Zero, new Vector2(56, 56));
        notice.SceneObject.SetActive(false);
        constant.ReturnNotificationObject = notice.SceneObject;
        var pointer = UiKit.Image(canvas.Transform, "UpgradePointer", ScreenPalette.Icon, new Vector2(-110, -270), new Vector2(120, 120), UiKit.TopRight, sprite: UiSprites.Hand);
        pointer.SceneObject.SetActive(false);
        constant.ReturnTutorialObject = pointer.SceneObject;
        SaveNotice(canvas.Transform);
        ReadOnlyNotice(canvas.Transform);
        return constant;
    }

    /// <summary>The small notice at the foot of the screen while the progress cannot be saved.</summary>
    private static void SaveNotice(Transform canvas)
    {
        var watch = UiKit.Fill(canvas, "SaveFailure").SceneObject.AddComponent<SaveFailureNotice>();
        var notice = UiKit.Image(watch.Transform, "Notice", ScreenPalette.Panel, new Vector2(0, 60), new Vector2(900, 76), UiKit.Bottom, cornerRadius: 38);
        UiKit.Text(notice.Transform, "Text", SaveFailureNotice.Message, 36, Vector2.Zero, new Vector2(860, 70)).Color = ScreenPalette.Notice;
        notice.SceneObject.SetActive(false);
        watch.Notice = notice.SceneObject;
    }

    /// <summary>The bar over the hammer: a trailing fill behind the health fill, and the hammer's level.</summary>
    private static HealthBarController HealthBar(Transform canvas)
    {
        var bar = UiKit.Element(canvas, "HealthBar", new Vector2(0, -4000), new Vector2(200, 34));
        var health = bar.SceneObject.AddComponent<HealthBarController>();
        UiKit.Image(bar.Transform, "Back", ScreenPalette.HealthBack, Vector2.Zero, new Vector2(200, 34), cornerRadius: 12);
        health.DelayFill = Fill(bar.Transform, "Trail", ScreenPalette.HealthTrail);
        health.ForegroundFill = Fill(bar.Transform, "Health", ScreenPalette.Health);
        health.LevelText = UiKit.Text(bar.Transform, "Level", "Lv. 1", 30, new Vector2(0, 38), new Vector2(200, 40));
        health.Anim = bar.SceneObject.AddComponent<Platform.Animation.Animator>();
        health.Anim.Controller = ScreenAnimations.HealthBar;
        return health;
    }

    private static Image Fill(Transform bar, string name, Platform.Rendering.Color colour)
    {
        var fill = UiKit.Image(bar, name, colour, Vector2.Zero, new Vector2(190, 24), cornerRadius: 8);
        fill.FillDirection = FillDirection.LeftToRight;
        fill.FillAmount = 1f;
        return fill;
    }
}
