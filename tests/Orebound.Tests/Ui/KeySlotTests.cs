/*
 * Checks the key panel: how slots fill, how long the panel stays open, and how stored keys are
 * laid out. The constructor spawns three slots with the first one filled, so every test starts
 * from that state. Opening is read from the animator's Active flag, which depends on both a timer
 * started by a collected key and a hold set from outside.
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
        // Each slot's icon is a separate child object, so a slot counts as filled when that child
        // is active, not the slot itself.
        controller.KeyObject = new Template("Slot", o => o.AddComponent<UIKey>().KeyImage = o.Host.CreateObject("Icon", o.Transform));
        controller.SpawnKeys(3, 1);
    }

    private bool Open => panel.GetBool("Active");

    [Fact]
    public void Collected_keys_fill_the_slots_in_turn_and_one_past_the_last_only_opens_the_panel()
    {
        Assert.Equal([true, false, false], controller.Keys.Select(k => k.KeyImage!.ActiveSelf));

        controller.IncrementKey(default);
        controller.IncrementKey(default);
        // One key was filled at the start, so this third increment would be a fourth key; KeyOn
        // stays at 3.
        controller.IncrementKey(default);

        Assert.Equal(3, controller.KeyOn);
        Assert.All(controller.Keys, k => Assert.True(k.KeyImage!.ActiveSelf));
        Assert.True(Open);
    }

    [Fact]
    public void A_key_opens_the_panel_for_two_seconds_which_a_released_hold_does_not_cut_short()
    {
        controller.SetHeldOpenStatus(true);
        controller.IncrementKey(default);
        // Releasing the hold while the key's timer still runs must leave the panel open; the timer
        // closes it between 1.9 and 2.1 seconds.
        controller.SetHeldOpenStatus(false);
        Assert.True(Open);

        host.StepSeconds(1.9);
        Assert.True(Open);
        host.StepSeconds(0.2);
        Assert.False(Open);
    }

    [Fact]
    public void A_held_panel_stays_open_when_the_timer_runs_out()
    {
        controller.IncrementKey(default);
        controller.SetHeldOpenStatus(true);

        // Three seconds is well past the two-second timer, so only the hold can be keeping the
        // panel open here.
        host.StepSeconds(3);

        Assert.True(Open);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("|0|2", 2)]
    [InlineData("|0||1|", 2)]
    public void The_currency_canvas_lays_out_a_slot_per_key_with_the_stored_ones_filled(string stored, int filled)
    {
        host.Preferences.SetString(CollectableKey.KeysKey, stored);
        var currency = host.CreateObject("Currency").AddComponent<CurrencyCanvas>();
        currency.KeysController = controller;

        // The controller already has three slots from the constructor; the comparison below
        // expects exactly three, so laying out again must not add to them.
        currency.InitializeKeys(3);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < filled), controller.Keys.Select(k => k.KeyImage!.ActiveSelf));
        Assert.Equal(filled, controller.KeyOn);
    }
}
