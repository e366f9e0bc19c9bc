/*
 * Checks that the slide hint on the first level disappears with the first slide to the left, and
 * stays away if the tutorial was done before. A full level is created with the stored tutorial
 * flag, then real key slides are played and the hint is read after each.
 */
using Orebound.Flow.State;
using Orebound.Platform.Input;

namespace Orebound.Tests.Ui;

public sealed class InGameCanvasTests
{
    /// <summary>
    /// Left comes last, so the four slides before it show that other directions leave the hint
    /// alone.
    /// </summary>
    private static readonly Key[] Slides = [Key.DownArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.LeftArrow];

    [Theory]
    [InlineData(false, new[] { true, true, true, true, false })]
    [InlineData(true, new[] { false, false, false, false, false })]
    public void On_the_first_level_the_hint_stays_until_the_first_slide_to_the_left(bool tutorialDone, bool[] shownAfterEach)
    {
        var (level, ui) = InterfaceLevel.Create(
            stored: p => p.SetInt(GameManager.DoneTutorialKey, tutorialDone ? 1 : 0),
            // The hint starts the other way round, so that the screen's activation has to set it.
            furnish: (f, ui) => (ui.InGame.TutorialDisplay = f.Host.CreateObject("Hint", ui.InGame.Transform)).SetActive(tutorialDone));
        var hint = ui.InGame.TutorialDisplay!;
        var slid = 0;
        // Counting the slides proves that each key press really moved the board, without which an
        // unchanged hint would say nothing.
        level.Board.OnSlide += _ => slid++;

        var shown = new List<bool>();
        foreach (var key in Slides)
        {
            level.Slide(key);
            shown.Add(hint.ActiveSelf);
        }

        Assert.Equal(shownAfterEach, shown);
        Assert.Equal(Slides.Length, slid);
    }
}
