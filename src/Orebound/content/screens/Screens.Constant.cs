using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Content.Sounds;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    /// <summary>
    /// The always-present layer: the top band with the settings button, the give-up button, the level's title
    /// and the hammer's health; the settings panel, the upgrade notice and the save notices.
    /// </summary>
    private static ConstantCanvas Constant(Transform parent, GameContent content, LevelDefinition level, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "ConstantCanvas", ScreenLayers.Constant);
        var constant = canvas.SceneObject.AddComponent<ConstantCanvas>();
        constant.HealthBar = HealthBar(canvas.Transform, layout);
        Title(canvas.Transform, level, layout);
        if (canvas.Host.GetService<WayBack>() is { } wayBack)
        {
            WayBackLine(canvas.Transform, layout, wayBack);
        }
        Settings(canvas.Transform, constant, layout);
        GiveUp(canvas.Transform, constant, layout);
        AttemptEnd(canvas.Transform, constant.HealthBar, content);
        SaveNotice(canvas.Transform, layout);
        ReadOnlyNotice(canvas.Transform, layout);
        RecoveryNotice(canvas.Transform, layout);
        return constant;
    }

    /// <summary>
    /// The level's number and name, in up to two lines: in portrait between the hint button and the hammer's
    /// health in the top band's second row, in landscape under the settings button across the left panel.
    /// </summary>
    private static void Title(Transform canvas, LevelDefinition level, PlayLayout layout)
    {
        var label = UiKit.Text(canvas, "LevelTitle", "", PlayLayout.TitleSize, Vector2.Zero, Vector2.Zero, UiKit.TopLeft, UiAlignment.Left);
        label.Color = ScreenPalette.TextDim;
        label.Wrap = true;
        label.MaxLines = PlayLayout.TitleLines;
        UiKit.Reflow(label.Rect, fit =>
        {
            if (fit.IsLandscape)
            {
                var panels = PanelStack.For(layout, fit);
                return Placement.FromTopLeft(panels.Left, new Vector2(0, -panels.Title), new Vector2(panels.Left.Width, panels.TitleHeight));
            }
            var left = PlayLayout.Edge + PlayLayout.HintButtonSize + PlayLayout.Gap;
            var width = fit.Size.X * 0.56f - left;
            var height = PlayLayout.SecondRowFoot(fit) - PlayLayout.SecondRowTop;
            return new Placement(UiKit.TopLeft, new Vector2(left + width / 2, -PlayLayout.SecondRowTop - height / 2), new Vector2(width, height));
        });
        var title = label.SceneObject.AddComponent<LevelTitle>();
        title.Label = label;
        title.LevelName = level.Name;
    }

    /// <summary>
    /// The give-up button in the top right: it sells the pile and starts a new hammer. It names what it does
    /// and its key; the stuck prompt makes it pulse. The "!" on its corner and the pointing hand under it tell
    /// of an upgrade within reach.
    /// </summary>
    private static void GiveUp(Transform canvas, ConstantCanvas constant, PlayLayout layout)
    {
        Placement OnTheRight(ScreenFit fit, Vector2 size) =>
            Placement.FromTopRight(PanelStack.For(layout, fit).Right, new Vector2((size.X - GiveUpSize.X) / 2, (size.Y - GiveUpSize.Y) / 2), size);
        // A narrow halo: at the top of its pulse it still keeps clear of the window's edge beside the button.
        var glowSize = GiveUpSize + new Vector2(2 * GiveUpHalo, 2 * GiveUpHalo);
        var glow = UiKit.Image(canvas, "GiveUpGlow", ScreenPalette.ButtonBright, GiveUpPlace, glowSize, UiKit.TopRight, cornerRadius: 40);
        UiKit.Landscape(glow.Rect, fit => OnTheRight(fit, glowSize));
        var reload = UiKit.Button(canvas, "Reload", ScreenPalette.Button, GiveUpPlace, GiveUpSize, UiKit.TopRight);
        UiKit.Landscape(RectTransform.Of(reload.SceneObject), fit => OnTheRight(fit, GiveUpSize));
        UiKit.Image(reload.Transform, "Icon", ScreenPalette.Icon, new Vector2(-84, 0), new Vector2(76, 76), sprite: UiSprites.Reload);
        UiKit.Text(reload.Transform, "Caption", new TextName(GiveUpPrompt.Caption), 36, new Vector2(34, 14), new Vector2(180, 48)).GrowsWithinWidth = true;
        var keyHint = UiKit.Text(reload.Transform, "KeyHint", "", 30, new Vector2(34, -28), new Vector2(180, 36));
        keyHint.GrowsWithinWidth = true;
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
        UiKit.Reflow(pointer.Rect, fit => fit.IsLandscape
            ? Placement.FromTopRight(PanelStack.For(layout, fit).Right, new Vector2(-70, -GiveUpSize.Y - 4), new Vector2(120, 120))
            : new Placement(UiKit.TopRight, new Vector2(GiveUpPlace.X, -layout.TopBand(fit) - 60), new Vector2(120, 120)));
        pointer.SceneObject.SetActive(false);
        constant.ReturnTutorialObject = pointer.SceneObject;
        var prompt = reload.SceneObject.AddComponent<GiveUpPrompt>();
        prompt.Constant = constant;
        prompt.Pulse = UiKit.Animate(glow.SceneObject, ScreenAnimations.Pulse);
        prompt.Notice = StuckNotice(canvas, prompt, layout);
        constant.GiveUpPrompt = prompt;
    }

    /// <summary>The word that pops up over the board when a hammer dies.</summary>
    private static void AttemptEnd(Transform canvas, HealthBarController bar, GameContent content)
    {
        var back = UiKit.Image(canvas, "AttemptEnd", ScreenPalette.PanelSolid, new Vector2(0, 120), new Vector2(860, 170), cornerRadius: 85);
        // It stays over the board's middle; the notices keep clear of it.
        back.SceneObject.AddComponent<NoticeSpot>();
        var notice = back.SceneObject.AddComponent<AttemptEndNotice>();
        notice.HealthBar = bar;
        notice.Word = UiKit.Text(back.Transform, "Word", "", 84, Vector2.Zero, new Vector2(820, 150));
        notice.OutOfHealthColour = ScreenPalette.Health;
        notice.LavaColour = ScreenPalette.Burn;
        notice.GaveUpColour = ScreenPalette.Money;
        notice.Anim = UiKit.Animate(back.SceneObject, ScreenAnimations.Popup);
        notice.OutOfHealthSound = SoundPlayers.Add(back.SceneObject, "OutOfHealthSound", content.Sound(SoundNames.OutOfHealth));
    }

    /// <summary>
    /// The notice while nothing is left in reach: in portrait over the board, at its foot or its head, whichever
    /// leaves the hammers and the door in sight; in landscape in the left panel's room for notices, or under the
    /// call in the right panel where that room is too short.
    /// </summary>
    private static Platform.Animation.Animator StuckNotice(Transform canvas, GiveUpPrompt prompt, PlayLayout layout)
    {
        var notice = NoticePanel(canvas, "StuckNotice", ScreenPalette.PanelSolid, new Vector2(0, 250), new Vector2(940, 160), UiKit.Bottom);
        PlaceNotice(notice.Rect, layout, 940);
        prompt.NoticeTitle = NoticeLine(notice, "Title", new TextName(GiveUpPrompt.StuckTitle), 50, ScreenPalette.Text);
        var words = NoticeLine(notice, "Way", null, 32, ScreenPalette.TextDim);
        prompt.NoticeWay = MenuKit.KeyWords(words, "", "");
        GiveUpPrompt.Word(prompt.NoticeWay, GiveUpPrompt.StuckWay);
        return UiKit.Animate(notice.SceneObject, ScreenAnimations.Panel);
    }

    /// <summary>The small notice at the foot of the screen (in landscape, of the left panel's notices) while the progress cannot be saved.</summary>
    private static void SaveNotice(Transform canvas, PlayLayout layout)
    {
        var watch = UiKit.Fill(canvas, "SaveFailure").SceneObject.AddComponent<SaveFailureNotice>();
        var notice = UiKit.Image(watch.Transform, "Notice", ScreenPalette.Panel, new Vector2(0, 60), new Vector2(900, 76), UiKit.Bottom, cornerRadius: 38);
        UiKit.Landscape(notice.Rect, fit =>
        {
            var room = PanelStack.For(layout, fit).NoticeRoom;
            return Placement.In(room, new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(room.Width, 100));
        });
        var text = UiKit.Text(notice.Transform, "Text", new TextName(SaveFailureNotice.Message), 36, Vector2.Zero, new Vector2(860, 70));
        text.Color = ScreenPalette.Notice;
        UiKit.Inside(text, 20f, 4f);
        notice.SceneObject.SetActive(false);
        watch.Notice = notice.SceneObject;
    }

    /// <summary>
    /// The hammer's health: its level written over a bar with a trailing fill behind the health fill; in
    /// portrait at the right of the top band's second row, in landscape across the left panel under the wallet.
    /// </summary>
    private static HealthBarController HealthBar(Transform canvas, PlayLayout layout)
    {
        var bar = UiKit.Element(canvas, "HealthBar", Vector2.Zero, new Vector2(420, HealthBarHeight), UiKit.TopRight);
        var health = bar.SceneObject.AddComponent<HealthBarController>();
        var back = UiKit.Fill(bar.Transform, "Back").SceneObject.AddComponent<Image>();
        back.Color = ScreenPalette.HealthBack;
        back.CornerRadius = 12;
        back.RaycastTarget = false;
        health.DelayFill = Fill(bar.Transform, "Trail", ScreenPalette.HealthTrail);
        health.ForegroundFill = Fill(bar.Transform, "Health", ScreenPalette.Health);
        var level = UiKit.Text(bar.Transform, "Level", "", HammerLevelSize, Vector2.Zero, Vector2.Zero, UiKit.Top, UiAlignment.BottomRight);
        health.LevelText = level;
        // The health in numbers, across the middle of the bar.
        health.HealthText = UiKit.Text(bar.Transform, "Reading", "", HealthReadingSize, Vector2.Zero, Vector2.Zero);
        UiKit.Inside(health.HealthText, 8f, 0f);
        health.HealthText.Wrap = false;
        health.HealthText.GrowsWithinWidth = true;
        UiKit.Reflow(bar, fit =>
        {
            // The level is written over the bar, as wide as it.
            var textHeight = TextLayout.LineHeight * fit.TextSize(HammerLevelSize);
            level.Alignment = fit.IsLandscape ? UiAlignment.BottomLeft : UiAlignment.BottomRight;
            level.Rect.AnchorMin = new Vector2(0f, 1f);
            level.Rect.AnchorMax = Vector2.One;
            level.Rect.SizeDelta = new Vector2(0, textHeight);
            level.Rect.AnchoredPosition = new Vector2(0, textHeight / 2 + 4);
            if (fit.IsLandscape)
            {
                var panels = PanelStack.For(layout, fit);
                return Placement.FromTopLeft(panels.Left, new Vector2(0, -panels.Health - textHeight - 4), new Vector2(panels.Left.Width, HealthBarHeight));
            }
            var width = fit.Size.X * 0.44f - PlayLayout.Edge - PlayLayout.Gap;
            var foot = PlayLayout.SecondRowFoot(fit) - 8;
            return new Placement(UiKit.TopRight, new Vector2(-PlayLayout.Edge - width / 2, -foot + HealthBarHeight / 2), new Vector2(width, HealthBarHeight));
        });
        health.Anim = bar.SceneObject.AddComponent<Platform.Animation.Animator>();
        health.Anim.Controller = ScreenAnimations.HealthBar;
        return health;
    }

    /// <summary>A fill of the bar, five units in from its edges.</summary>
    private static Image Fill(Transform bar, string name, Platform.Rendering.Color colour)
    {
        var fill = UiKit.Fill(bar, name).SceneObject.AddComponent<Image>();
        fill.Rect.SizeDelta = new Vector2(-10, -10);
        fill.Color = colour;
        fill.CornerRadius = 8;
        fill.RaycastTarget = false;
        fill.FillDirection = FillDirection.LeftToRight;
        fill.FillAmount = 1f;
        return fill;
    }
}
