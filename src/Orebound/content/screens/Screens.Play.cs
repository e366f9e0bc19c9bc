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

    /// <summary>Before the first slide: the two upgrade buttons, the hint to swipe down, and the hand of the upgrade tutorial.</summary>
    private static PreGameCanvas PreGame(Transform parent, GameContent content, LevelDefinition level)
    {
        var canvas = UiKit.Canvas(parent, "PreGameCanvas", ScreenLayers.PreGame);
        var screen = canvas.SceneObject.AddComponent<PreGameCanvas>();
        screen.HammerUpgrade = content.HammerLevelUpgrade;
        var upgrades = UiKit.Element(canvas.Transform, "Upgrades", new Vector2(0, 170), new Vector2(900, 260), UiKit.Bottom);
        MenuKit.Shortcut(UpgradeButton(upgrades.Transform, "HammerUpgrade", content.HammerLevelUpgrade, new Vector2(-225, 0)).SceneObject,
            ControlAction.BuyHammerUpgrade, "Q", "LB");
        var healthButton = UpgradeButton(upgrades.Transform, "HealthUpgrade", content.HammerHealthUpgrade, new Vector2(225, 0));
        MenuKit.Shortcut(healthButton.SceneObject, ControlAction.BuyHealthUpgrade, "E", "RB");
        // The health button counts in health, not in levels.
        var reading = healthButton.SceneObject.AddComponent<HealthUpgradeReading>();
        (reading.Label, healthButton.LevelText) = (healthButton.LevelText, null);
        (reading.HealthUpgrade, reading.HammerUpgrade) = (content.HammerHealthUpgrade, content.HammerLevelUpgrade);
        screen.UpgradeButton = upgrades.SceneObject;
        // The hand taps the hammer upgrade's lower right corner, clear of its cost and of the hint above.
        var hand = UiKit.Image(canvas.Transform, "UpgradeHand", ScreenPalette.Icon, new Vector2(-90, 95), new Vector2(130, 130), UiKit.Bottom, sprite: UiSprites.Hand);
        hand.SceneObject.SetActive(false);
        screen.UpgradeHandObject = hand.SceneObject;
        screen.GeneralTutorialObject = UiKit.Text(canvas.Transform, "SwipeHint", level.Hint ?? "Swipe down to drop the hammer", 48,
            new Vector2(0, 335), new Vector2(1000, 70), UiKit.Bottom).SceneObject;
        screen.GeneralTutorialObject.AddComponent<DeviceHint>();
        var hold = UiKit.Text(canvas.Transform, "HoldHint", "Buy a stronger hammer first", 48, new Vector2(0, 335), new Vector2(1000, 70), UiKit.Bottom);
        hold.Color = ScreenPalette.Money;
        hold.SceneObject.SetActive(false);
        screen.HoldHintObject = hold.SceneObject;
        return screen;
    }

    private static UpgradeButton UpgradeButton(Transform parent, string name, ScriptableUpgrade upgrade, Vector2 position)
    {
        var button = UiKit.Button(parent, name, ScreenPalette.ButtonBright, position, UpgradeSize);
        var upgradeButton = button.SceneObject.AddComponent<UpgradeButton>();
        upgradeButton.AssociatedUpgrade = upgrade;
        upgradeButton.ButtonImage = (Image?)button.TargetGraphic;
        UiKit.Text(button.Transform, "Name", upgrade.Name.ToUpperInvariant(), 40, new Vector2(0, 70), new Vector2(400, 60));
        upgradeButton.LevelText = UiKit.Text(button.Transform, "Level", Ui.UpgradeButton.FormatLevel(0, false), 44, new Vector2(0, 10), new Vector2(400, 60));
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

    /// <summary>During play: the cash and key count in the top band, the need-level popup, the mined-resource counters and the steering hint.</summary>
    private static InGameCanvas InGame(Transform parent)
    {
        var canvas = UiKit.Canvas(parent, "InGameCanvas", ScreenLayers.InGame);
        var screen = canvas.SceneObject.AddComponent<InGameCanvas>();
        Hud(canvas.Transform);
        var popup = UiKit.Image(canvas.Transform, "NeedLevel", ScreenPalette.Panel, new Vector2(0, -4000), new Vector2(420, 90), cornerRadius: 45);
        var need = popup.SceneObject.AddComponent<NeedLevelController>();
        need.DisplayText = UiKit.Text(popup.Transform, "Text", "", 44, Vector2.Zero, new Vector2(400, 80));
        need.DisplayText.Color = ScreenPalette.Notice;
        need.Anim = UiKit.Animate(popup.SceneObject, ScreenAnimations.Popup);
        screen.NeedLevelController = need;
        // The counters line up along the foot of the screen, where the board leaves a strip free.
        var rows = UiKit.Stack(canvas.Transform, "Inventory", LayoutAxis.Horizontal, 12, UiAlignment.Center,
            new Vector2(0, 40), new Vector2(1040, 64), UiKit.Bottom);
        var inventory = rows.SceneObject.AddComponent<InventoryDisplayController>();
        inventory.RowTemplate = InventoryRow;
        inventory.InventoryLayoutTransform = rows.Transform;
        screen.InventoryDisplayController = inventory;
        // The first level's board fills the view up to the door, so the hint stands in the free corner beside the door, clear of the hint button.
        var steer = UiKit.Text(canvas.Transform, "SteerHint", "Swipe left, right\nor up to steer", 46,
            new Vector2(450, -330), new Vector2(540, 130), UiKit.TopLeft, UiAlignment.Left);
        screen.TutorialDisplay = steer.SceneObject;
        steer.SceneObject.AddComponent<DeviceHint>();
        canvas.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>The cash and the keys found out of those needed, where the wallet and the key row stand before the first slide.</summary>
    private static void Hud(Transform canvas)
    {
        var hud = canvas.SceneObject.AddComponent<PlayHud>();
        UiKit.Image(canvas, "Band", ScreenPalette.Band, new Vector2(0, -125), new Vector2(1080, 250), UiKit.Top);
        var cash = UiKit.Image(canvas, "HudCash", ScreenPalette.Panel, WalletPlace, WalletSize, UiKit.Top, cornerRadius: 60);
        UiKit.Image(cash.Transform, "Icon", ScreenPalette.Icon, new Vector2(-82, 0), new Vector2(84, 84), sprite: UiSprites.Coin);
        hud.CashText = UiKit.Text(cash.Transform, "Cash", "0", 60, new Vector2(42, 0), new Vector2(170, 100), alignment: UiAlignment.Left);
        hud.CashText.Color = ScreenPalette.Money;
        var keys = UiKit.Image(canvas, "HudKeys", ScreenPalette.Panel, KeysPlace, KeysSize, UiKit.Top, cornerRadius: 55);
        UiKit.Image(keys.Transform, "Icon", ScreenPalette.Money, new Vector2(-62, 0), new Vector2(70, 70), sprite: UiSprites.Key);
        hud.KeysText = UiKit.Text(keys.Transform, "Count", "0/0", 56, new Vector2(35, 0), new Vector2(140, 90), alignment: UiAlignment.Left);
    }

    /// <summary>One counter row of the resources mined: "+" and the amount since the row appeared.</summary>
    public static Template InventoryRow { get; } = new("InventoryRow", root =>
    {
        RectTransform.Of(root).SizeDelta = new Vector2(200, 64);
        var back = root.AddComponent<Image>();
        back.Color = ScreenPalette.Panel;
        back.CornerRadius = 32;
        back.RaycastTarget = false;
        var row = root.AddComponent<InventoryItemDisplay>();
        row.DisplayImage = UiKit.Image(root.Transform, "Icon", ScreenPalette.Icon, new Vector2(-62, 0), new Vector2(50, 50), sprite: UiSprites.Coin);
        row.DisplayText = UiKit.Text(root.Transform, "Amount", "", 40, new Vector2(30, 0), new Vector2(130, 60), alignment: UiAlignment.Left);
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
