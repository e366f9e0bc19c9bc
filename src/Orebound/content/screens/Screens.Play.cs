using System.Numerics;
using Orebound.Content.Data;
using Orebound.Content.Scenes;
using Orebound.Controls;
using Orebound.Flow.Economy;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Tips;
using Orebound.Ui;
using Orebound.Texts;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private const float UpgradeWidth = 420f;

    /// <summary>The width of the tag that tells the pile's worth.</summary>
    public const float PileWorthWidth = 250f;

    /// <summary>Room kept at each side of an upgrade button's price for the key badge in its corner.</summary>
    private const float BadgeRoom = 84f;

    private const float UpgradeMargin = 20f;

    /// <summary>
    /// Before the first slide: the two upgrade buttons, the call to swipe down, and the hand of the upgrade
    /// tutorial. Portrait has the buttons side by side at the foot with the call over them; landscape has the
    /// call under the hint button in the right panel and the buttons one over the other under it.
    /// </summary>
    private static PreGameCanvas PreGame(Transform parent, GameContent content, LevelDefinition level, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "PreGameCanvas", ScreenLayers.PreGame);
        var screen = canvas.SceneObject.AddComponent<PreGameCanvas>();
        screen.HammerUpgrade = content.HammerLevelUpgrade;
        var upgrades = UiKit.Element(canvas.Transform, "Upgrades", new Vector2(0, 170), new Vector2(900, 260), UiKit.Bottom);
        var hammer = UpgradeButton(upgrades.Transform, "HammerUpgrade", content.HammerLevelUpgrade);
        var health = UpgradeButton(upgrades.Transform, "HealthUpgrade", content.HammerHealthUpgrade);
        // The key badges sit in the lower left corners, beside the price, which is the shortest line.
        MenuKit.Shortcut(hammer.SceneObject, ControlAction.BuyHammerUpgrade, "Q", "LB", badgePlace: new Vector2(44, 40), badgeAnchor: Vector2.Zero);
        MenuKit.Shortcut(health.SceneObject, ControlAction.BuyHealthUpgrade, "E", "RB", badgePlace: new Vector2(44, 40), badgeAnchor: Vector2.Zero);
        // The health button counts in health, not in levels.
        var reading = health.SceneObject.AddComponent<HealthUpgradeReading>();
        (reading.Label, health.LevelText) = (health.LevelText, null);
        (reading.HealthUpgrade, reading.HammerUpgrade) = (content.HammerHealthUpgrade, content.HammerLevelUpgrade);
        UiKit.Reflow(upgrades, fit =>
        {
            var height = PlayLayout.UpgradeHeight(fit);
            if (fit.IsLandscape)
            {
                var room = PanelStack.For(layout, fit).LowerRight;
                var width = room.Width;
                (height, var stacked) = UpgradesInPanel(layout, fit);
                if (stacked)
                {
                    // The buttons swell as they call to be bought: the gap between them and the room over them allow for it.
                    var apart = height + PlayLayout.Gap + ReadyGrowth * height;
                    new Placement(UiKit.Centre, new Vector2(0, apart / 2), new Vector2(width, height)).Apply(RectTransform.Of(hammer.SceneObject));
                    new Placement(UiKit.Centre, new Vector2(0, -apart / 2), new Vector2(width, height)).Apply(RectTransform.Of(health.SceneObject));
                    return Placement.FromTop(room, new Vector2(0, -ReadyGrowth * height / 2), new Vector2(width, height + apart));
                }
                var each = (width - PlayLayout.Gap) / 2;
                new Placement(UiKit.Centre, new Vector2(-(each + PlayLayout.Gap) / 2, 0), new Vector2(each, height)).Apply(RectTransform.Of(hammer.SceneObject));
                new Placement(UiKit.Centre, new Vector2((each + PlayLayout.Gap) / 2, 0), new Vector2(each, height)).Apply(RectTransform.Of(health.SceneObject));
                return Placement.FromTop(room, Vector2.Zero, new Vector2(width, height));
            }
            var half = (UpgradeWidth + 2 * PlayLayout.Gap + 6) / 2;
            new Placement(UiKit.Centre, new Vector2(-half, 0), new Vector2(UpgradeWidth, height)).Apply(RectTransform.Of(hammer.SceneObject));
            new Placement(UiKit.Centre, new Vector2(half, 0), new Vector2(UpgradeWidth, height)).Apply(RectTransform.Of(health.SceneObject));
            return new Placement(UiKit.Bottom, new Vector2(0, 40 + height / 2), new Vector2(2 * UpgradeWidth + 30, height));
        });
        // As a sale starts the view draws back from the board to the pile; the buttons wait until it is clear of them.
        upgrades.SceneObject.AddComponent<CanvasGroup>();
        upgrades.SceneObject.AddComponent<ClearOfBoard>();
        screen.UpgradeButton = upgrades.SceneObject;
        // The hand taps the hammer upgrade's lower right corner, clear of its cost and of the hint above.
        var hand = UiKit.Image(canvas.Transform, "UpgradeHand", ScreenPalette.Icon, new Vector2(-90, 95), new Vector2(130, 130), UiKit.Bottom, sprite: UiSprites.Hand);
        UiKit.Reflow(hand.Rect, fit =>
        {
            if (fit.IsLandscape)
            {
                var room = PanelStack.For(layout, fit).LowerRight;
                var height = UpgradesInPanel(layout, fit).Height;
                return Placement.In(room, new Vector2(1f, 1f), new Vector2(-70, -height + 45), new Vector2(130, 130));
            }
            return new Placement(UiKit.Bottom, new Vector2(-90, 40 + 40), new Vector2(130, 130));
        });
        hand.SceneObject.SetActive(false);
        screen.UpgradeHandObject = hand.SceneObject;
        // The tips of the level (Tips.TipLine) word the call as the attempt stands.
        var call = CallText(canvas.Transform, "SwipeHint", TipBook.DropText, layout);
        screen.GeneralTutorialObject = call.SceneObject;
        TipsOf(parent).CallLabel = call;
        screen.GeneralTutorialObject.AddComponent<DeviceHint>();
        var hold = CallText(canvas.Transform, "HoldHint", "", layout);
        Wording.Of(hold, new TextName("pregame.buyHammerFirst"));
        hold.Color = ScreenPalette.Money;
        hold.SceneObject.SetActive(false);
        screen.HoldHintObject = hold.SceneObject;
        return screen;
    }

    /// <summary>In landscape the call before the first slide and the line in play share one slot under the hint button.</summary>
    private static Placement RightPanelCall(PlayLayout layout, ScreenFit fit)
    {
        var panels = PanelStack.For(layout, fit);
        return Placement.FromTop(panels.Right, new Vector2(0, -panels.Call), new Vector2(panels.Right.Width, panels.CallHeight));
    }

    /// <summary>A call to act before the first slide: over the upgrade buttons in portrait, under the hint button in landscape.</summary>
    private static TextLabel CallText(Transform canvas, string name, string text, PlayLayout layout)
    {
        var label = UiKit.Text(canvas, name, text, PlayLayout.CallSize, Vector2.Zero, Vector2.Zero, UiKit.Bottom);
        label.Wrap = true;
        label.MaxLines = 3;
        // The upgrade buttons stand right under it: a call that breaks into more lines than its box keeps grows up.
        label.Alignment = UiAlignment.Bottom;
        UiKit.Reflow(label.Rect, fit =>
        {
            if (fit.IsLandscape)
            {
                return RightPanelCall(layout, fit);
            }
            var height = PlayLayout.CallHeight(fit);
            return new Placement(UiKit.Bottom, new Vector2(0, 40 + PlayLayout.UpgradeHeight(fit) + PlayLayout.Gap + height / 2), new Vector2(MathF.Min(1000, fit.Size.X - 60), height));
        });
        // Like the buttons under it, the call waits for the view to draw back from the board as a sale starts.
        label.SceneObject.AddComponent<CanvasGroup>();
        label.SceneObject.AddComponent<ClearOfBoard>();
        return label;
    }

    /// <summary>
    /// The upgrade buttons in a landscape panel: one over the other in the room there is, down to their least
    /// height, as the panel's width seldom breaks their lines; side by side only where it is too short for that.
    /// </summary>
    private static (float Height, bool Stacked) UpgradesInPanel(PlayLayout layout, in ScreenFit fit)
    {
        var room = PanelStack.For(layout, fit).LowerRight;
        var full = PlayLayout.UpgradeHeight(fit);
        var stacked = MathF.Min(full, (room.Height - PlayLayout.Gap) / (2 + 2 * ReadyGrowth));
        return stacked >= PlayLayout.UpgradeLeastHeight ? (stacked, true) : (full, false);
    }

    /// <summary>How much an upgrade button grows at the top of its swell while it can be bought.</summary>
    private const float ReadyGrowth = ScreenAnimations.ReadySwell;

    private static UpgradeButton UpgradeButton(Transform parent, string name, ScriptableUpgrade upgrade)
    {
        var button = UiKit.Button(parent, name, ScreenPalette.ButtonBright, Vector2.Zero, new Vector2(UpgradeWidth, PlayLayout.UpgradeLeastHeight));
        var upgradeButton = button.SceneObject.AddComponent<UpgradeButton>();
        upgradeButton.AssociatedUpgrade = upgrade;
        upgradeButton.ButtonImage = (Image?)button.TargetGraphic;
        // Name, level and price one over the other in the middle, clear of the key badge in the corner.
        var lines = UiKit.Fill(button.Transform, "Lines");
        lines.SizeDelta = new Vector2(-2 * UpgradeMargin, -24);
        var stack = lines.SceneObject.AddComponent<LayoutGroup>();
        stack.Axis = LayoutAxis.Vertical;
        stack.ChildAlignment = UiAlignment.Center;
        TextLabel Line(string lineName, TextName? text, float size, float inset = 0f)
        {
            var label = text is { } words
                ? UiKit.Text(lines.Transform, lineName, words, size, Vector2.Zero, new Vector2(0, size))
                : UiKit.Text(lines.Transform, lineName, "", size, Vector2.Zero, new Vector2(0, size));
            label.Rect.AnchorMin = new Vector2(0f, 0.5f);
            label.Rect.AnchorMax = new Vector2(1f, 0.5f);
            label.Rect.SizeDelta = new Vector2(-2 * inset, size);
            label.Wrap = true;
            label.MaxLines = 2;
            label.SizesToText = true;
            // A larger text size grows a line only as far as the button's width holds it, so that longer words
            // keep to one line where they fit at all.
            label.GrowsWithinWidth = true;
            return label;
        }
        Line("Name", new TextName("upgrade.name" + upgrade.UpgradeString), PlayLayout.UpgradeLines[0]);
        upgradeButton.LevelText = Line("Level", null, PlayLayout.UpgradeLines[1]);
        var cost = Line("Cost", null, PlayLayout.UpgradeLines[2], BadgeRoom - UpgradeMargin);
        cost.InlineSprites = [UiSprites.Coin];
        upgradeButton.CostText = cost;
        var max = Line("Max", new TextName("upgrade.max"), PlayLayout.UpgradeLines[2], BadgeRoom - UpgradeMargin);
        max.SceneObject.SetActive(false);
        upgradeButton.MaxLevelParent = max.SceneObject;
        upgradeButton.Anim = button.SceneObject.AddComponent<Platform.Animation.Animator>();
        upgradeButton.Anim.Controller = ScreenAnimations.UpgradeButton;
        button.Clicked += upgradeButton.OnButtonPressed;
        return upgradeButton;
    }

    /// <summary>During play: the cash and key count in the top band, the need-level popup, the mined-resource counters and the steering hint.</summary>
    private static InGameCanvas InGame(Transform parent, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "InGameCanvas", ScreenLayers.InGame);
        var screen = canvas.SceneObject.AddComponent<InGameCanvas>();
        Hud(canvas.Transform, layout);
        var popup = UiKit.Image(canvas.Transform, "NeedLevel", ScreenPalette.Panel, new Vector2(0, -4000), new Vector2(420, 90), cornerRadius: 45);
        var need = popup.SceneObject.AddComponent<NeedLevelController>();
        need.DisplayText = UiKit.Text(popup.Transform, "Text", "", 44, Vector2.Zero, new Vector2(400, 80));
        need.DisplayText.Color = ScreenPalette.Notice;
        // The words grow with the text size only as far as the popup holds them.
        need.DisplayText.GrowsWithinWidth = true;
        need.Anim = UiKit.Animate(popup.SceneObject, ScreenAnimations.Popup);
        screen.NeedLevelController = need;
        // The counters line up along the foot of the screen, where the board leaves a strip free, or in the
        // left panel under the hammer's health.
        var rows = UiKit.Stack(canvas.Transform, "Inventory", LayoutAxis.Horizontal, 12, UiAlignment.Center,
            new Vector2(0, 40), new Vector2(1040, 64), UiKit.Bottom);
        UiKit.Reflow(rows, fit =>
        {
            var height = PlayLayout.CounterHeight(fit);
            rows.SceneObject.GetComponent<LayoutGroup>()!.ChildAlignment = fit.IsLandscape ? UiAlignment.Left : UiAlignment.Center;
            if (fit.IsLandscape)
            {
                var panels = PanelStack.For(layout, fit);
                return Placement.FromTopLeft(panels.Left, new Vector2(0, -panels.Counters), new Vector2(panels.Left.Width, height));
            }
            // The pile's worth stands at the strip's right end in play; the row keeps clear of it at both ends.
            return new Placement(UiKit.Bottom, new Vector2(0, PlayLayout.Gap + height / 2), new Vector2(fit.Size.X - 2 * (PlayLayout.Edge + PileWorthWidth + PlayLayout.Gap), height));
        });
        var inventory = rows.SceneObject.AddComponent<InventoryDisplayController>();
        inventory.RowTemplate = InventoryRow;
        inventory.InventoryLayoutTransform = rows.Transform;
        screen.InventoryDisplayController = inventory;
        // The first level's hint on how to steer stands over the counters at the foot, where the view keeps a
        // line free; in landscape under the hint button. The tips of play take the same line once it has gone.
        var steer = PlayLine(canvas.Transform, "SteerHint", "", layout);
        Wording.Of(steer, new TextName("play.steerHint"));
        screen.TutorialDisplay = steer.SceneObject;
        var tip = PlayLine(canvas.Transform, "PlayTip", "", layout);
        tip.Color = ScreenPalette.TextDim;
        tip.SceneObject.SetActive(false);
        var tips = TipsOf(parent);
        tips.PlayLabel = tip;
        tips.SteerHint = steer.SceneObject;
        canvas.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>The tips live on the interface's root, which stays up whichever screen shows.</summary>
    private static TipLine TipsOf(Transform root) => root.SceneObject.GetComponent<TipLine>() ?? root.SceneObject.AddComponent<TipLine>();

    /// <summary>A line of advice in play, over the counters at the foot, or under the hint button in landscape.</summary>
    private static TextLabel PlayLine(Transform canvas, string name, string text, PlayLayout layout)
    {
        var line = UiKit.Text(canvas, name, text, PlayLayout.SteerSize, Vector2.Zero, Vector2.Zero);
        line.Wrap = true;
        line.MaxLines = 3;
        UiKit.Reflow(line.Rect, fit =>
        {
            if (fit.IsLandscape)
            {
                return RightPanelCall(layout, fit);
            }
            var height = PlayLayout.SteerHeight(fit);
            return new Placement(UiKit.Bottom, new Vector2(0, 2 * PlayLayout.Gap + PlayLayout.CounterHeight(fit) + height / 2), new Vector2(fit.Size.X - 60, height));
        });
        line.SceneObject.AddComponent<DeviceHint>();
        return line;
    }

    /// <summary>
    /// The top band's dark ground in portrait, and the cash and the keys found out of those needed, where the
    /// wallet and the key row stand before the first slide.
    /// </summary>
    private static void Hud(Transform canvas, PlayLayout layout)
    {
        var hud = canvas.SceneObject.AddComponent<PlayHud>();
        var band = UiKit.Image(canvas, "Band", ScreenPalette.Band, new Vector2(0, -125), new Vector2(1080, 250), UiKit.Top);
        UiKit.Reflow(band.Rect, fit => fit.IsLandscape
            ? new Placement(UiKit.Top, Vector2.Zero, Vector2.Zero)
            : new Placement(UiKit.Top, new Vector2(0, -layout.TopBand(fit) / 2), new Vector2(fit.Size.X, layout.TopBand(fit))));
        var cash = UiKit.Image(canvas, "HudCash", ScreenPalette.Panel, WalletPlace, WalletSize, UiKit.Top, cornerRadius: 60);
        WalletSpot(cash.Rect, layout);
        UiKit.Image(cash.Transform, "Icon", ScreenPalette.Icon, new Vector2(-82, 0), new Vector2(84, 84), sprite: UiSprites.Coin);
        hud.CashText = UiKit.Text(cash.Transform, "Cash", "0", 60, new Vector2(42, 0), new Vector2(170, 100), alignment: UiAlignment.Left);
        hud.CashText.Color = ScreenPalette.Money;
        var keys = UiKit.Image(canvas, "HudKeys", ScreenPalette.Panel, KeysPlace, KeysSize, UiKit.Top, cornerRadius: 55);
        KeysSpot(keys.Rect, layout);
        // The icon's home, where a key taken lands after its flight from the board.
        var home = UiKit.Element(keys.Transform, "KeyHome", new Vector2(-62, 0), new Vector2(70, 70));
        var icon = UiKit.Image(home.Transform, "Icon", ScreenPalette.Money, Vector2.Zero, new Vector2(70, 70), sprite: UiSprites.Key);
        hud.KeyFlight = home.SceneObject.AddComponent<UIKey>();
        hud.KeyFlight.KeyImage = icon.SceneObject;
        hud.KeysText = UiKit.Text(keys.Transform, "Count", "0/0", 56, new Vector2(35, 0), new Vector2(140, 90), alignment: UiAlignment.Left);
    }

    /// <summary>One counter row of the resources mined: "+" and the amount since the row appeared.</summary>
    public static Template InventoryRow { get; } = new("InventoryRow", root =>
    {
        RectTransform.Of(root).SizeDelta = new Vector2(200, 64);
        Platform.Ui.Reflow.On(root, fit => RectTransform.Of(root).SizeDelta = new Vector2(200, PlayLayout.CounterHeight(fit)));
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
    private static TutorialCanvas Tutorial(Transform parent, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "TutorialCanvas", ScreenLayers.Tutorial);
        var tutorial = canvas.SceneObject.AddComponent<TutorialCanvas>();
        var hand = UiKit.Image(canvas.Transform, "Hand", ScreenPalette.Icon, Vector2.Zero, new Vector2(160, 160), sprite: UiSprites.Hand);
        tutorial.HandAnim = UiKit.Animate(hand.SceneObject, ScreenAnimations.Hand, realTime: true);
        // The hand's glides go on and on: they are no play, and rest with the ambient loops.
        tutorial.HandAnim.KeepsAwake = false;
        // Gliding along the board, the hand is never wider than a cell.
        tutorial.MostWorldSize = Board.GameGrid.GridSize;
        var caption = UiKit.Text(canvas.Transform, "Caption", "", 56, new Vector2(0, 620), new Vector2(1000, 160), UiKit.Bottom);
        caption.Wrap = true;
        UiKit.Landscape(caption.Rect, fit =>
        {
            var panels = PanelStack.For(layout, fit);
            return Placement.FromTop(panels.Right, new Vector2(0, -panels.Call), new Vector2(panels.Right.Width, panels.CallHeight));
        });
        caption.SceneObject.SetActive(false);
        caption.SceneObject.AddComponent<DeviceHint>();
        tutorial.TutorialText = caption;
        return tutorial;
    }
}
