/*
 * Tests an upgrade button against a wallet and an upgrade that share one preference store. Build
 * puts cash and level into the store, wires up the button and runs a frame; the tests then read
 * the button's face or press it and compare level, cash, labels and flushes. One test leaves the
 * button out and calls UpgradePurchase.TryBuy on a file store, to show that a purchase reaches the
 * disk without another frame.
 */
using Orebound.Flow.Economy;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Logging;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Flow.Economy;
using Orebound.Tests.Platform.Storage;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>A button selling a hammer upgrade whose first levels cost 60, then 150.</summary>
public sealed class UpgradeButtonTests
{
    private readonly GameHost host = HeadlessHost.Create();
    /// <summary>
    /// These three stay null until Build runs, so a test that uses them must call it first.
    /// </summary>
    private CurrencyManager wallet = null!;
    private ScriptableUpgrade upgrade = null!;
    private UpgradeButton button = null!;

    private void Build(float cash, int level, int maxLevel = 3)
    {
        // The saved values go in before the wallet and upgrade are created, so both can start from
        // them.
        host.Preferences.SetFloat(CurrencyManager.CashKey, cash);
        host.Preferences.SetInt("HammerLevel", level);
        wallet = host.CreateObject("Wallet").AddComponent<CurrencyManager>();
        upgrade = new ScriptableUpgrade("Hammer", "HammerLevel", maxLevel, ShippedCosts.Table, host.Preferences);
        var root = host.CreateObject("Upgrade");
        button = root.AddComponent<UpgradeButton>();
        button.AssociatedUpgrade = upgrade;
        button.Anim = root.AddComponent<Animator>();
        button.ButtonImage = root.AddComponent<Image>();
        button.ButtonImage.Material = new UiMaterial();
        button.CanAffordButtonSprite = "bright";
        button.CantAffordButtonSprite = "dark";
        button.CostText = Child<TextLabel>(root, "Cost");
        button.LevelText = Child<TextLabel>(root, "Level");
        button.MaxLevelParent = host.CreateObject("Max", root.Transform);
        button.LevelImages = [Child<Image>(root, "Level 1"), Child<Image>(root, "Level 2")];
        // The first frame comes last, when every part the button refers to is in place.
        host.StepFrames(1);
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component, new() =>
        parent.Host.CreateObject(name, parent.Transform).AddComponent<T>();

    /// <summary>
    /// Gathers the visible state into one tuple, so a single comparison also catches a part that
    /// changed when it should not have.
    /// </summary>
    private (bool CanAfford, string? Sprite, float Saturation, float Bright, bool Cost, bool MaxFace) Face => (
        button.Anim!.GetBool("CanAfford"),
        button.ButtonImage!.Sprite,
        button.Material.GetFloat(UiMaterial.SaturationProperty),
        button.Material.GetFloat(UiMaterial.BrightnessProperty),
        button.CostText!.SceneObject.ActiveSelf,
        button.MaxLevelParent!.ActiveSelf);

    /// <summary>
    /// Cash equal to the price is enough, and one less is not. At level 3 of 3 even 5000 buys
    /// nothing, and the maximum face replaces the cost.
    /// </summary>
    [Theory]
    [InlineData(60f, 0, true, false)]
    [InlineData(59f, 0, false, false)]
    [InlineData(5000f, 3, false, true)]
    public void The_button_is_bright_only_while_the_next_level_is_affordable_and_shows_its_last_face_at_the_maximum(
        float cash, int level, bool affordable, bool atMaximum)
    {
        Build(cash, level);

        Assert.Equal((affordable, affordable ? "bright" : "dark", affordable ? 1f : 0f, affordable ? 1f : 0.3f, !atMaximum, atMaximum), Face);
        Assert.All(button.SceneObject.Transform.Children, c =>
        {
            // Labels and the maximum face carry no Image and are passed over. The level images
            // must share the button's material, so that one change of saturation or brightness
            // dims them together.
            if (c.SceneObject.GetComponent<Image>() is { } image)
            {
                Assert.Same(button.Material, image.Material);
            }
        });
    }

    [Theory]
    [InlineData(60f, 0, true)]
    [InlineData(59f, 0, false)]
    [InlineData(5000f, 3, false)]
    public void A_press_buys_the_next_level_only_when_it_is_affordable_below_the_maximum(float cash, int level, bool bought)
    {
        Build(cash, level);
        var store = (MemoryPreferenceStore)host.Preferences;
        // Counted after Build, so that only flushes caused by the press enter the difference.
        var flushes = store.FlushCount;

        button.OnButtonPressed();

        Assert.Equal(bought ? level + 1 : level, upgrade.GetUpgradeLevel());
        Assert.Equal(bought ? cash - 60f : cash, wallet.Cash);
        Assert.Equal(bought, button.Anim!.IsTriggerSet("Upgrade"));
        // The level and its price are in the store together and written at once, in the frame of the press.
        Assert.Equal(bought ? cash - 60f : cash, store.GetFloat(CurrencyManager.CashKey));
        // A refused press must not write at all.
        Assert.Equal(bought ? 1 : 0, store.FlushCount - flushes);
    }

    [Fact]
    public void A_purchase_is_on_disk_with_its_price_before_the_frame_ends()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var file = new FilePreferenceStore(path, new GameLog());
        file.SetFloat(CurrencyManager.CashKey, 100f);
        file.SetFloat(CurrencyManager.TotalCashKey, 100f);
        // The starting 100 is flushed first, so the file already holds a complete state that the
        // purchase has to replace.
        file.Flush();
        var game = HeadlessHost.Create(preferences: file);
        var payer = game.CreateObject("Wallet").AddComponent<CurrencyManager>();
        var sold = new ScriptableUpgrade("Hammer", "HammerLevel", 3, ShippedCosts.Table, file);
        game.StepFrames(1);

        Assert.True(UpgradePurchase.TryBuy(sold, payer, file));

        // A second store reads the file afresh, so values held only in the first store's memory
        // would not pass.
        var onDisk = new FilePreferenceStore(path, new GameLog());
        // The price of 60 comes off both the cash and the total: 100 - 60 = 40.
        Assert.Equal((1, 40f, 40f), (onDisk.GetInt("HammerLevel"), onDisk.GetFloat(CurrencyManager.CashKey), onDisk.GetFloat(CurrencyManager.TotalCashKey)));
    }

    [Fact]
    public void After_a_purchase_the_labels_show_the_next_level_and_its_price_against_the_lower_cash()
    {
        Build(100f, 0);
        // Stored levels count from 0 and the label from 1, so stored level 0 reads as a step from
        // 1 to 2.
        Assert.Equal(("LEVEL 1 → 2", "<sprite=0>60"), (button.LevelText!.Text, button.CostText!.Text));

        button.OnButtonPressed();

        Assert.Equal(("LEVEL 2 → 3", "<sprite=0>150"), (button.LevelText.Text, button.CostText.Text));
        // The 40 left is short of the next price, 150, so the button must go dark right after the
        // press, without another frame.
        Assert.False(button.CanAfford);
        // Only the image of the level just reached is lit: stored level 1 lights index 1 and turns
        // index 0 off.
        Assert.Equal([false, true], button.LevelImages.Select(i => i.SceneObject.ActiveSelf));
    }
}
