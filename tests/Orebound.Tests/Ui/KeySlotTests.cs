/*
 * Drives a UIKeysController built by hand on a headless host, with a bare animator as its panel
 * and a template that makes each slot. xUnit makes a new instance of the class for each test case,
 * so the tests start from the constructor's three slots with one filled. Filled slots are read
 * from the active state of their icons, and the open row from the animator's "Active" flag.
 */
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class KeySlotTests
{
    private readonly GameHost host = HeadlessHost.Create();
    private readonly UIKeysController controller;
    private readonly Animator panel;

    public KeySlotTests()
    {
        controller = host.CreateObject("Keys").AddComponent<UIKeysController>();
        controller.Anim = panel = controller.SceneObject.AddComponent<Animator>();
        // The template must be set before SpawnKeys, which makes the slots; each gets its own icon
        // object, whose active state means filled.
        controller.KeyObject = new Template("Slot", o => o.AddComponent<UIKey>().KeyImage = o.Host.CreateObject("Icon", o.Transform));
        controller.SpawnKeys(3, 1);
    }

    private bool Open => panel.GetBool("Active");

    [Fact]
    public void Collected_keys_fill_the_slots_in_turn_without_opening_the_row_and_one_past_the_last_changes_nothing()
    {
        Assert.Equal([true, false, false], controller.Keys.Select(k => k.KeyImage!.ActiveSelf));

        controller.IncrementKey();
        controller.IncrementKey();
        // One slot starts filled, so the third call finds the row full: KeyOn stays at 3.
        controller.IncrementKey();

        Assert.Equal(3, controller.KeyOn);
        Assert.All(controller.Keys, k => Assert.True(k.KeyImage!.ActiveSelf));
        Assert.False(Open);
    }

    [Fact]
    public void The_row_is_open_while_held_and_closes_when_let_go()
    {
        controller.SetHeldOpenStatus(true);
        controller.IncrementKey();
        Assert.True(Open);

        controller.SetHeldOpenStatus(false);

        Assert.False(Open);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("|0|2", 2)]
    [InlineData("|0||1|", 2)]
    public void The_currency_canvas_lays_out_a_slot_per_key_with_the_stored_ones_filled(string stored, int filled)
    {
        // Stored before InitializeKeys so that the slots can reflect it. The entries are counted,
        // not used as slot positions: "|0|2" fills the first two slots, and the blank piece in
        // "|0||1|" adds nothing.
        host.Preferences.SetString(CollectableKey.KeysKey, stored);
        var currency = host.CreateObject("Currency").AddComponent<CurrencyCanvas>();
        currency.KeysController = controller;

        currency.InitializeKeys(3);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < filled), controller.Keys.Select(k => k.KeyImage!.ActiveSelf));
        Assert.Equal(filled, controller.KeyOn);
    }
}
