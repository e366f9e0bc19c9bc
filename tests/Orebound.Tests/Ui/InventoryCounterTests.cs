/*
 * Checks how the inventory counters merge increments of one resource into a single row, and when a
 * fresh row starts. The constructor builds a controller on a headless host with a row template,
 * and each test then drives it through AddIncrementItem and stepped time. The on-screen rows
 * (AllDisplays) and the running records (AllItems) are checked separately, because a row can go
 * while its record lives on.
 */
using Orebound.Mechanics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class InventoryCounterTests
{
    private readonly GameHost host = HeadlessHost.Create();
    private readonly InventoryDisplayController counters;
    private readonly ScriptableResource copper = new() { DisplayName = "Copper", ValuePerItem = 2.5f, DisplaySprite = "copper#b87333" };

    public InventoryCounterTests()
    {
        counters = host.CreateObject("Counters").AddComponent<InventoryDisplayController>();
        counters.RowTemplate = new Template("Counter", o =>
        {
            var row = o.AddComponent<InventoryItemDisplay>();
            row.DisplayText = o.AddComponent<TextLabel>();
            row.Anim = o.AddComponent<Animator>();
        });
    }

    /// <summary>
    /// Assert.Single makes reading this a check as well: it fails unless exactly one row exists at
    /// that moment.
    /// </summary>
    private InventoryItemDisplay Row => Assert.Single(counters.AllDisplays);

    [Fact]
    public void Mining_the_same_resource_again_within_two_seconds_adds_to_its_row_and_its_record()
    {
        counters.AddIncrementItem(copper, 0, 3);
        var row = Row;
        Assert.Equal("+3", row.DisplayText!.Text);
        host.StepSeconds(1.5);

        counters.AddIncrementItem(copper, 4, 2);

        Assert.Same(row, Row);
        Assert.Equal("+5", row.DisplayText.Text);
        var record = Assert.Single(counters.AllItems);
        // The total is 3 + 2 = 5, and Index keeps the 0 of the first call although the second one
        // passed 4.
        Assert.Equal((5, 0), (record.NumItems, record.Index));
    }

    [Fact]
    public void A_row_leaving_takes_an_increment_back_and_once_gone_a_new_row_counts_from_zero()
    {
        counters.AddIncrementItem(copper, 0, 3);
        var row = Row;
        // 2.1 seconds is just past the two-second stay, so the row has begun to leave but still
        // exists and can be revived.
        host.StepSeconds(2.1);
        Assert.False(row.Anim!.GetBool("Active"));

        counters.AddIncrementItem(copper, 0, 1);
        Assert.True(row.Anim.GetBool("Active"));
        Assert.Equal("+4", row.DisplayText!.Text);

        // The end of the exit animation is reported by hand, and a frame runs before the next
        // increment so that the old row is gone by then.
        row.OnExitAnimationCompleted();
        host.StepFrames(1);
        counters.AddIncrementItem(copper, 0, 2);

        Assert.NotSame(row, Row);
        Assert.Equal("+2", Row.DisplayText!.Text);
        // The record adds up across both rows, 3 + 1 + 2 = 6, while the new row shows only its own
        // +2.
        Assert.Equal(6, Assert.Single(counters.AllItems).NumItems);
    }
}
