/*
 * Checks how hints written for touch are reworded for the device in use, as text and, for a pad,
 * as the pictures that go with it.
 */
using Orebound.Controls;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Controls;

public sealed class HintWordingTests
{
    /// <summary>
    /// Touch keeps the hint as written, and None names both the key and the drag. Line breaks stay
    /// where they were, and a hint without a swipe comes back unchanged even if it contains other
    /// words about moving.
    /// </summary>
    [Theory]
    [InlineData("Swipe down to drop the hammer in.", InputDevice.Keyboard, "Press \u2193 to drop the hammer in.")]
    [InlineData("Swipe down to drop the hammer in.", InputDevice.Mouse, "Drag down to drop the hammer in.")]
    [InlineData("Swipe down to drop the hammer in.", InputDevice.Touch, "Swipe down to drop the hammer in.")]
    [InlineData("Swipe down to drop the hammer in.", InputDevice.None, "Press \u2193 or drag down to drop the hammer in.")]
    [InlineData("Swipe left, right or up to steer", InputDevice.Keyboard, "Press \u2190, \u2192 or \u2191 to steer")]
    [InlineData("Swipe left, right or up to steer", InputDevice.Mouse, "Drag left, right or up to steer")]
    [InlineData("Swipe left, right or up to steer", InputDevice.Gamepad, "Press <sprite=0>, <sprite=1> or <sprite=2> to steer")]
    [InlineData("Swipe left, right\nor up to steer", InputDevice.Keyboard, "Press \u2190, \u2192\nor \u2191 to steer")]
    [InlineData("Walls never break. Stop against them.", InputDevice.Keyboard, "Walls never break. Stop against them.")]
    public void A_hint_speaks_the_language_of_the_device(string hint, InputDevice device, string worded) =>
        Assert.Equal(worded, HintWording.For(hint, device).Text);

    /// <summary>
    /// The order matters: the text refers to pictures by position, so sprite 0 has to be left, 1
    /// right and 2 up.
    /// </summary>
    [Fact]
    public void After_a_pad_the_hint_shows_the_d_pad_with_each_way_lit() =>
        Assert.Equal([UiSprites.PadDirection("left"), UiSprites.PadDirection("right"), UiSprites.PadDirection("up")],
            HintWording.For("Swipe left, right or up to steer", InputDevice.Gamepad).Sprites);
}
