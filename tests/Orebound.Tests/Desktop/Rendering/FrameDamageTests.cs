/*
 * Checks how FrameDamage collects changed boxes and reduces them to a few that can be redrawn. It
 * is either whole, meaning everything is redrawn, or a list of boxes; Clear empties it, Add
 * collects and Settle cuts and joins against the bounds. Most tests go through the Settled helper,
 * which runs these calls in that order.
 */
using Orebound.Desktop.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

/// <summary>How the boxes that changed are joined before a frame is drawn in them.</summary>
public sealed class FrameDamageTests
{
    private static readonly PixelBox Window = new(0, 0, 540, 960);

    private static FrameDamage Settled(params PixelBox[] boxes)
    {
        var damage = new FrameDamage();
        // New damage starts whole, and boxes added to whole damage are not kept, so it must be
        // cleared first.
        damage.Clear();
        foreach (var box in boxes)
        {
            damage.Add(box);
        }
        damage.Settle(Window);
        return damage;
    }

    [Fact]
    public void Damage_starts_whole_and_after_a_drawn_frame_holds_only_what_is_added()
    {
        var damage = new FrameDamage();
        Assert.True(damage.IsWhole);

        damage.Clear();
        Assert.True(damage.IsEmpty);
        damage.Add(PixelBox.Empty);
        Assert.True(damage.IsEmpty);

        damage.AddWhole();
        damage.Add(new PixelBox(0, 0, 10, 10));
        Assert.True(damage.IsWhole);
        Assert.True(damage.Boxes.IsEmpty);
    }

    [Fact]
    public void Boxes_that_overlap_or_nearly_touch_are_joined_and_far_ones_stay_apart()
    {
        // The first two boxes overlap and join to (10, 10, 80, 80). The third is 34 pixels right
        // of the first and 20 above the second, but only 4 from the joined box, so joining has to
        // go on with the results.
        var damage = Settled(new(10, 10, 50, 50), new(40, 40, 80, 80), new(84, 10, 100, 20), new(300, 600, 320, 620));

        Assert.False(damage.IsWhole);
        Assert.Equal([new PixelBox(10, 10, 100, 80), new PixelBox(300, 600, 320, 620)], damage.Boxes.ToArray());
    }

    [Fact]
    public void Boxes_are_cut_to_the_bounds_and_those_outside_go()
    {
        var damage = Settled(new(-20, -20, 10, 10), new(600, 100, 700, 200));

        Assert.Equal([new PixelBox(0, 0, 10, 10)], damage.Boxes.ToArray());
    }

    [Fact]
    public void Too_many_boxes_are_joined_down_to_the_most_that_never_overlap()
    {
        // Boxes of 10 by 10 on a grid of five columns and four rows: i = 7 is column 2, row 1, so
        // (200, 200, 210, 210). Even one box round all of them covers 410 × 610 = 250,100 pixels,
        // under half of the window, so the damage must not become whole.
        var boxes = Enumerable.Range(0, 20).Select(i => new PixelBox(i % 5 * 100, i / 5 * 200, i % 5 * 100 + 10, i / 5 * 200 + 10)).ToArray();

        var damage = Settled(boxes);

        var joined = damage.Boxes.ToArray();
        Assert.False(damage.IsWhole);
        Assert.InRange(joined.Length, 1, FrameDamage.MostBoxes);
        // An intersection equal to the box means it lies fully inside, so joining has lost no
        // changed pixel.
        Assert.All(boxes, box => Assert.Contains(joined, into => into.Intersection(box) == box));
        Assert.All(joined, a => Assert.DoesNotContain(joined, b => a != b && a.Overlaps(b)));
    }

    [Fact]
    public void Boxes_covering_more_than_half_of_the_bounds_make_the_damage_whole()
    {
        // The window has 518,400 pixels, half of which is 259,200. The first box covers 270,000
        // and the second 216,000.
        Assert.True(Settled(new PixelBox(0, 0, 540, 500)).IsWhole);
        Assert.False(Settled(new PixelBox(0, 0, 540, 400)).IsWhole);
    }
}
