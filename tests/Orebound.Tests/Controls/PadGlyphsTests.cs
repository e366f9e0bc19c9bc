/*
 * Checks that a pad's name leads to its family, that the family decides the button marks in a line
 * of words, and that the badges in a running game follow both the pad's name and the device last
 * used.
 */
using Orebound.Controls;
using Orebound.Platform.Input;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Tests.Controls;

public sealed class PadGlyphsTests
{
    /// <summary>
    /// An empty name falls to Xbox. "Wireless Controller" occurs in names of two families, so those
    /// words alone cannot decide.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", PadFamily.Xbox)]
    [InlineData("Steam Deck", PadFamily.Xbox)]
    [InlineData("", PadFamily.Xbox)]
    [InlineData("Sony Interactive Entertainment Wireless Controller", PadFamily.PlayStation)]
    [InlineData("PS4 Controller", PadFamily.PlayStation)]
    [InlineData("DualSense Wireless Controller", PadFamily.PlayStation)]
    [InlineData("Nintendo Switch Pro Controller", PadFamily.Nintendo)]
    public void The_pads_name_tells_its_make(string name, PadFamily family) => Assert.Equal(family, PadGlyphs.FamilyOf(name));

    /// <summary>
    /// For Nintendo the letters trade places, so they cannot be replaced one after the other: A to
    /// B and then B to A would leave A on both.
    /// </summary>
    [Theory]
    [InlineData(PadFamily.Xbox, "D-pad choose    A select    B resume")]
    [InlineData(PadFamily.PlayStation, "D-pad choose    \u00D7 select    \u25CB resume")]
    // The same places, other letters: the bottom button is B and the right one A.
    [InlineData(PadFamily.Nintendo, "D-pad choose    B select    A resume")]
    public void Words_for_the_pad_name_each_button_by_its_mark_and_keep_the_rest(PadFamily family, string words) =>
        Assert.Equal(words, PadGlyphs.Translate("D-pad choose    A select    B resume", family));

    [Fact]
    public void The_badges_follow_the_pad_plugged_in()
    {
        var play = new ControlsGame();
        play.Input.PadName = "DualSense Wireless Controller";
        // The badges show pad marks only once the pad is the device last used, hence a press
        // before the first check.
        play.Press(PadButton.DPadUp);
        play.Game.Step();
        string Badge(string button) =>
            play.Named<Button>(button).SceneObject.GetComponentInChildren<KeyBadge>(includeInactive: true)!.Caption!.Text;
        Assert.Equal(("L1", "R1"), (Badge("HammerUpgrade"), Badge("HealthUpgrade")));

        play.Input.PadName = "Xbox Wireless Controller";
        // No button is pressed here: the new name alone has to change the badges.
        play.Game.Step(2);
        Assert.Equal(("LB", "RB"), (Badge("HammerUpgrade"), Badge("HealthUpgrade")));
        // The keyboard again: the keys' names.
        play.Press(Key.LeftArrow);
        play.Game.Step();
        Assert.Equal(("Q", "E"), (Badge("HammerUpgrade"), Badge("HealthUpgrade")));
    }
}
