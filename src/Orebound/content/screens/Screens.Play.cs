using System.Globalization;
using System.Numerics;
using Orebound.Content.Data;
using Orebound.Controls;
using Orebound.Flow.Economy;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private static readonly Vector2 UpgradeSize = new(420, 230);

    /// <summary>Before the first slide: the level's name, the two upgrade buttons, the hint to swipe down, and the hand of the upgrade tutorial.</summary>
    private static PreGameCanvas PreGame(Transform parent, GameContent content, LevelDefinition level)
    {
        var canvas = UiKit.Canvas(parent, "PreGameCanvas", ScreenLayers.PreGame);
        var screen = canvas.SceneObject.AddComponent<PreGameCanvas>();
        screen.HammerUpgrade = content.HammerLevelUpgrade;
        var number = content.Levels.ToList().IndexOf(level) + 1;
        UiKit.Text(canvas.Transform, "LevelName", string.Format(CultureInfo.InvariantCulture, "LEVEL {0} · {1}", number, level.Name), 44,
            new Vector2(0, 335), new Vector2(1000, 60), UiKit.Bottom).Color = ScreenPalette.TextDim;
        var upgrades = UiKit.Element(canvas.Transform, "Upgrades", new Vector2(0, 170), new Vector2(900, 260), UiKit.Bottom);
        MenuKit.Shortcut(UpgradeButton(upgrades.Transform, "HammerUpgrade", content.HammerLevelUpgrade, new Vector2(-225, 0)).SceneObject,
            ControlAction.BuyHammerUpgrade, "Q", "LB");
        MenuKit.Shortcut(UpgradeButton(upgrades.Transform, "HealthUpgrade", content.HammerHealthUpgrade, new Vector2(225, 0)).SceneObject,
            ControlAction.BuyHealthUpgrade, "E", "RB");
        screen.UpgradeButton = upgrades.SceneObject;
        // The hand taps the hammer upgrade's lower right corner, clear of its cost and of the level's name above.
        var hand = UiKit.Image(canvas.Transform, "UpgradeHand", ScreenPalette.Icon, new Vector2(-90, 95), new Vector2(130, 130), UiKit.Bottom, sprite: UiSprites.Hand);
        hand.SceneObject.SetActive(false);
        screen.UpgradeHandObject = hand.SceneObject;
        screen.GeneralTutorialObject = UiKit.Text(canvas.Transform, "SwipeHint", level.Hint ?? "Swipe down to drop the hammer", 48,
            new Vector2(0, 395), new Vector2(1000, 70), UiKit.Bottom).SceneObject;
        screen.GeneralTutorialObject.AddComponent<DeviceHint>();
        return screen;
    }

    private static UpgradeButton UpgradeButton(Transform parent, string name, ScriptableUpgrade upgrade, Vector2 position)
    {
        var button = UiKit.Button(parent, name, ScreenPalette.ButtonBright, position, UpgradeSize);
        var upgradeButton = button.SceneObject.AddComponent<UpgradeButton>();
        upgradeButton.AssociatedUpgrade = upgrade;
        upgradeButton.ButtonImage = (Image?)button.TargetGraphic;
        UiKit.Text(button.Transform, "Name", upgrade.Name.ToUpperInvariant(), 40, new Vector2(0, 70), new Vector2(400, 60));
        upgradeButton.LevelText = UiKit.Text(button.Transform, "Level", "Lvl 1", 48, new Vector2(0, 10), new Vector2(400, 60));
        var cost = UiKit.Text(button.Transform, "Cost", "", 52, new Vector2(0, -60), new Vector2(400, 70));
        cost.InlineSprites = [UiSprites.Coin];
        upgradeButton.CostText = cost;
        var max = UiKit.Text(button.Transform, "Max", "MAX", 56, new Vector2(0, -60), new Vector2(400, 70));
        max.SceneObject.SetActive(false);
        upgradeButton.MaxLevelParent = max.SceneObject;
        upgradeButton.Anim = button.SceneObject.AddComponent<Platform.Animation.Animator>();
        upgradeButton.Anim.Controller = ScreenAnimations.UpgradeButton;
        button.Clicked += upgradeButton.OnButtonPressed;
        return upgradeButton;
    }

    /// <summary>During play: the need-level popup, the mined-resource counters and the steering hint.</summary>
    private static InGameCanvas InGame(Transform parent)
    {
        var canvas = UiKit.Canvas(parent, "InGameCanvas", ScreenLayers.InGame);
        var screen = canvas.SceneObject.AddComponent<InGameCanvas>();
        var popup = UiKit.Image(canvas.Transform, "NeedLevel", ScreenPalette.Panel, new Vector2(0, -4000), new Vector2(420, 90), cornerRadius: 45);
        var need = popup.SceneObject.AddComponent<NeedLevelController>();
        need.DisplayText = UiKit.Text(popup.Transform, "Text", "", 44, Vector2.Zero, new Vector2(400, 80));
        need.DisplayText.Color = ScreenPalette.Notice;
        need.Anim = UiKit.Animate(popup.SceneObject, ScreenAnimations.Popup);
        screen.NeedLevelController = need;
        var rows = UiKit.Stack(canvas.Transform, "Inventory", LayoutAxis.Vertical, 10, UiAlignment.Bottom,
            new Vector2(170, 300), new Vector2(300, 520), Vector2.Zero);
        var inventory = rows.SceneObject.AddComponent<InventoryDisplayController>();
        inventory.RowTemplate = InventoryRow;
        inventory.InventoryLayoutTransform = rows.Transform;
        screen.InventoryDisplayController = inventory;
        screen.TutorialDisplay = UiKit.Text(canvas.Transform, "SteerHint", "Swipe left, right or up to steer", 48,
            new Vector2(0, 395), new Vector2(1000, 70), UiKit.Bottom).SceneObject;
        screen.TutorialDisplay.AddComponent<DeviceHint>();
        canvas.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>One counter row of the resources mined: "+" and the amount since the row appeared.</summary>
    public static Template InventoryRow { get; } = new("InventoryRow", root =>
    {
        RectTransform.Of(root).SizeDelta = new Vector2(280, 80);
        var back = root.AddComponent<Image>();
        back.Color = ScreenPalette.Panel;
        back.CornerRadius = 40;
        back.RaycastTarget = false;
        var row = root.AddComponent<InventoryItemDisplay>();
        row.DisplayImage = UiKit.Image(root.Transform, "Icon", ScreenPalette.Icon, new Vector2(-90, 0), new Vector2(64, 64), sprite: UiSprites.Coin);
        row.DisplayText = UiKit.Text(root.Transform, "Amount", "", 48, new Vector2(40, 0), new Vector2(180, 70), alignment: UiAlignment.Left);
        row.Anim = UiKit.Animate(root, ScreenAnimations.InventoryRow);
    });

    /// <summary>The pointing hand with its caption, which tutorials drive; it goes on while the game is paused.</summary>
    private static TutorialCanvas Tutorial(Transform parent)
    {
        var canvas = UiKit.Canvas(parent, "TutorialCanvas", ScreenLayers.Tutorial);
        var tutorial = canvas.SceneObject.AddComponent<TutorialCanvas>();
        var hand = UiKit.Image(canvas.Transform, "Hand", ScreenPalette.Icon, Vector2.Zero, new Vector2(160, 160), sprite: UiSprites.Hand);
        tutorial.HandAnim = UiKit.Animate(hand.SceneObject, ScreenAnimations.Hand, realTime: true);
        var caption = UiKit.Text(canvas.Transform, "Caption", "", 56, new Vector2(0, 620), new Vector2(1000, 160), UiKit.Bottom);
        caption.SceneObject.SetActive(false);
        caption.SceneObject.AddComponent<DeviceHint>();
        tutorial.TutorialText = caption;
        return tutorial;
    }
}
