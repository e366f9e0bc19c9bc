using System.Numerics;
using Orebound.Content.Scenes;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Content.Screens;

public static partial class Screens
{
    private static readonly Vector2 KeySlotSize = new(64, 64);

    /// <summary>One key slot: its frame, and the key that fills it.</summary>
    public static Template KeySlot { get; } = new("KeySlot", root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = KeySlotSize;
        var frame = root.AddComponent<Image>();
        frame.Sprite = UiSprites.KeySlot;
        frame.Color = ScreenPalette.IconOff;
        // The slot only shows a state, so it lets presses through.
        frame.RaycastTarget = false;
        var key = UiKit.Image(root.Transform, "Key", ScreenPalette.Money, Vector2.Zero, KeySlotSize * 0.8f, sprite: UiSprites.Key);
        // UIKey gets the key's own object, a child of the slot, so the key can be switched on and
        // off while the frame stays.
        root.AddComponent<UIKey>().KeyImage = key.SceneObject;
    });

    /// <summary>The flying coin of the "CashObject" pool: an icon that homes in on its counter and is used again.</summary>
    public static Template CashCoin { get; } = new("CashCoin", root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(80, 80);
        var image = root.AddComponent<Image>();
        image.Sprite = UiSprites.Coin;
        // Keeps a coin in flight from catching a press meant for a button beneath it.
        image.RaycastTarget = false;
        var coin = root.AddComponent<Coin>();
        coin.CoinImage = image;
        coin.Reuse = true;
    });

    /// <summary>The wallet at the top of the screen, the target of the flying coins, and the row of key slots under it.</summary>
    private static CurrencyCanvas Currency(Transform parent, PlayLayout layout)
    {
        var canvas = UiKit.Canvas(parent, "CurrencyCanvas", ScreenLayers.Currency);
        var currency = canvas.SceneObject.AddComponent<CurrencyCanvas>();
        var panel = UiKit.Image(canvas.Transform, "Wallet", ScreenPalette.PanelSolid, WalletPlace, WalletSize, UiKit.Top, cornerRadius: 60);
        WalletSpot(panel.Rect, layout);
        currency.Anim = UiKit.Animate(panel.SceneObject, ScreenAnimations.Currency);
        var icon = UiKit.Image(panel.Transform, "CoinIcon", ScreenPalette.Icon, new Vector2(-82, 0), new Vector2(84, 84), sprite: UiSprites.Coin);
        currency.CoinTargetTransform = icon.Transform;
        currency.CashParent = panel.SceneObject;
        currency.CashText = UiKit.Text(panel.Transform, "Cash", "0", 60, new Vector2(42, 0), new Vector2(170, 100), alignment: UiAlignment.Left);
        currency.CashText.Color = ScreenPalette.Money;
        var plus = UiKit.Text(panel.Transform, "Plus", "+", 56, new Vector2(112, 0), new Vector2(50, 100));
        plus.SceneObject.SetActive(false);
        currency.PlusMarks = [plus.SceneObject];
        currency.KeysController = Keys(canvas.Transform, layout);
        return currency;
    }

    /// <summary>The wallet's place, which the play screen's cash takes too: in the top band, or in the left panel under the title.</summary>
    private static void WalletSpot(RectTransform rect, PlayLayout layout) =>
        UiKit.Landscape(rect, fit => Placement.In(PanelStack.For(layout, fit).Left, new Vector2(0f, 1f), PanelStack.For(layout, fit).Wallet, WalletSize));

    /// <summary>The key row's place, which the play screen's key count takes too: beside the wallet, or under it in a narrow panel.</summary>
    private static void KeysSpot(RectTransform rect, PlayLayout layout) =>
        UiKit.Landscape(rect, fit => Placement.In(PanelStack.For(layout, fit).Left, new Vector2(0f, 1f), PanelStack.For(layout, fit).Keys, KeysSize));

    private static UIKeysController Keys(Transform canvas, PlayLayout layout)
    {
        var panel = UiKit.Image(canvas, "KeyPanel", ScreenPalette.PanelSolid, KeysPlace, KeysSize, UiKit.Top, cornerRadius: 55);
        KeysSpot(panel.Rect, layout);
        var keys = panel.SceneObject.AddComponent<UIKeysController>();
        keys.Anim = UiKit.Animate(panel.SceneObject, ScreenAnimations.Panel);
        var row = UiKit.Fill(panel.Transform, "Slots");
        var slots = row.SceneObject.AddComponent<LayoutGroup>();
        slots.Axis = LayoutAxis.Horizontal;
        slots.Spacing = 12;
        keys.KeyObject = KeySlot;
        keys.KeySpawnTransform = row.Transform;
        return keys;
    }
}
