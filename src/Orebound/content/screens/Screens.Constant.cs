using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Sounds;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The always-present layer: the top band with the settings button, the give-up button, the level's title
    /// and the hammer's health; the settings panel, the upgrade notice and the save notices.
    /// </summary>
    private static ConstantCanvas Constant(Transform parent, GameContent content, LevelDefinition level)
    {
        var canvas = UiKit.Canvas(parent, "ConstantCanvas", ScreenLayers.Constant);
        var constant = canvas.SceneObject.AddComponent<ConstantCanvas>();
        constant.HealthBar = HealthBar(canvas.Transform);
        Title(canvas.Transform, level);
        Settings(canvas.Transform, constant);
        GiveUp(canvas.Transform, constant);
        AttemptEnd(canvas.Transform, constant.HealthBar, content);
        SaveNotice(canvas.Transform);
        ReadOnlyNotice(canvas.Transform);
        RecoveryNotice(canvas.Transform);
        return constant;
    }

    /// <summary>The level's number and name at the left of the top band's second row.</summary>
    private static void Title(Transform canvas, LevelDefinition level)
    {
        var label = UiKit.Text(canvas, "LevelTitle", "", 38, new Vector2(300, -212), new Vector2(520, 56), UiKit.TopLeft, UiAlignment.Left);
        label.Color = ScreenPalette.TextDim;
        var title = label.SceneObject.AddComponent<LevelTitle>();
        title.Label = label;
        title.LevelName = level.Name;
    }

    /// <summary>
    /// The give-up button in the top right: it sells the pile and starts a new hammer. It names what it does
    /// and its key; the stuck prompt makes it pulse. The "!" on its corner and the pointing hand under it tell
    /// of an upgrade within reach.
    /// </summary>
    private static void GiveUp(Transform canvas, ConstantCanvas constant)
    {
        var glow = UiKit.Image(canvas, "GiveUpGlow", ScreenPalette.ButtonBright, GiveUpPlace, GiveUpSize + new Vector2(28, 28), UiKit.TopRight, cornerRadius: 44);
        var reload = UiKit.Button(canvas, "Reload", ScreenPalette.Button, GiveUpPlace, GiveUpSize, UiKit.TopRight);
        UiKit.Image(reload.Transform, "Icon", ScreenPalette.Icon, new Vector2(-84, 0), new Vector2(76, 76), sprite: UiSprites.Reload);
        UiKit.Text(reload.Transform, "Caption", GiveUpPrompt.Caption, 36, new Vector2(34, 14), new Vector2(180, 48));
        var keyHint = UiKit.Text(reload.Transform, "KeyHint", GiveUpPrompt.KeyHint, 30, new Vector2(34, -28), new Vector2(180, 36));
        keyHint.Color = ScreenPalette.TextDim;
        MenuKit.KeyWords(keyHint, GiveUpPrompt.KeyHint, GiveUpPrompt.PadHint);
        reload.Clicked += constant.OnReloadButtonPressed;
        constant.ReloadAnimator = UiKit.Animate(reload.SceneObject, ScreenAnimations.Panel);
        // The badge sits on the button's corner and comes and goes with it: it says "give up now, an upgrade waits".
        var notice = UiKit.Image(reload.Transform, "UpgradeNotice", ScreenPalette.Notice, new Vector2(GiveUpSize.X / 2 - 13, GiveUpSize.Y / 2 - 6), new Vector2(56, 56), cornerRadius: 28);
        UiKit.Text(notice.Transform, "Mark", "!", 44, Vector2.Zero, new Vector2(56, 56));
        notice.SceneObject.SetActive(false);
        constant.ReturnNotificationObject = notice.SceneObject;
        var pointer = UiKit.Image(canvas, "UpgradePointer", ScreenPalette.Icon, new Vector2(GiveUpPlace.X, -270), new Vector2(120, 120), UiKit.TopRight, sprite: UiSprites.Hand);
        pointer.SceneObject.SetActive(false);
        constant.ReturnTutorialObject = pointer.SceneObject;
        var prompt = reload.SceneObject.AddComponent<GiveUpPrompt>();
        prompt.Constant = constant;
        prompt.Pulse = UiKit.Animate(glow.SceneObject, ScreenAnimations.Pulse);
        prompt.Notice = StuckNotice(canvas, prompt);
        constant.GiveUpPrompt = prompt;
    }

    /// <summary>The word that pops up over the board when a hammer dies.</summary>
    private static void AttemptEnd(Transform canvas, HealthBarController bar, GameContent content)
    {
        var back = UiKit.Image(canvas, "AttemptEnd", ScreenPalette.PanelSolid, new Vector2(0, 120), new Vector2(860, 170), cornerRadius: 85);
        var notice = back.SceneObject.AddComponent<AttemptEndNotice>();
        notice.HealthBar = bar;
        notice.Word = UiKit.Text(back.Transform, "Word", "", 84, Vector2.Zero, new Vector2(820, 150));
        notice.OutOfHealthColour = ScreenPalette.Health;
        notice.LavaColour = ScreenPalette.Burn;
        notice.GaveUpColour = ScreenPalette.Money;
        notice.Anim = UiKit.Animate(back.SceneObject, ScreenAnimations.Popup);
        notice.OutOfHealthSound = SoundPlayers.Add(back.SceneObject, "OutOfHealthSound", content.Sound(SoundNames.OutOfHealth));
    }

    /// <summary>The notice over the foot of the board while nothing is left in reach.</summary>
    private static Platform.Animation.Animator StuckNotice(Transform canvas, GiveUpPrompt prompt)
    {
        var notice = UiKit.Image(canvas, "StuckNotice", ScreenPalette.PanelSolid, new Vector2(0, 250), new Vector2(940, 160), UiKit.Bottom, cornerRadius: 40);
        prompt.NoticeTitle = UiKit.Text(notice.Transform, "Title", GiveUpPrompt.StuckTitle, 50, new Vector2(0, 30), new Vector2(900, 64));
        var words = UiKit.Text(notice.Transform, "Way", GiveUpPrompt.StuckWay + "tap " + GiveUpPrompt.Caption, 32, new Vector2(0, -36), new Vector2(900, 48));
        words.Color = ScreenPalette.TextDim;
        prompt.NoticeWay = MenuKit.KeyWords(words, "", "");
        GiveUpPrompt.Word(prompt.NoticeWay, GiveUpPrompt.StuckWay);
        return UiKit.Animate(notice.SceneObject, ScreenAnimations.Panel);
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

    /// <summary>The hammer's bar at the right of the top band's second row: a trailing fill behind the health fill, and the hammer's level before it.</summary>
    private static HealthBarController HealthBar(Transform canvas)
    {
        var bar = UiKit.Element(canvas, "HealthBar", new Vector2(-165, -212), new Vector2(260, 34), UiKit.TopRight);
        var health = bar.SceneObject.AddComponent<HealthBarController>();
        UiKit.Image(bar.Transform, "Back", ScreenPalette.HealthBack, Vector2.Zero, new Vector2(260, 34), cornerRadius: 12);
        health.DelayFill = Fill(bar.Transform, "Trail", ScreenPalette.HealthTrail);
        health.ForegroundFill = Fill(bar.Transform, "Health", ScreenPalette.Health);
        health.LevelText = UiKit.Text(bar.Transform, "Level", HealthBarController.FormatLevel(0), 28, new Vector2(-260, 0), new Vector2(250, 40), alignment: UiAlignment.Right);
        health.HealthText = UiKit.Text(bar.Transform, "Reading", "", 26, Vector2.Zero, new Vector2(250, 34));
        health.Anim = bar.SceneObject.AddComponent<Platform.Animation.Animator>();
        health.Anim.Controller = ScreenAnimations.HealthBar;
        return health;
    }

    private static Image Fill(Transform bar, string name, Platform.Rendering.Color colour)
    {
        var fill = UiKit.Image(bar, name, colour, Vector2.Zero, new Vector2(250, 24), cornerRadius: 8);
        fill.FillDirection = FillDirection.LeftToRight;
        fill.FillAmount = 1f;
        return fill;
    }
}
