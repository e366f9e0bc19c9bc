/*
 * Checks that a slide pressed while the hammer is moving is kept and run once it stops. The
 * constructor plays an opening slide down and then empties the recorded list, so each test sees
 * only the slides it causes itself. xUnit makes a new instance for each case, so no game or list
 * is carried over.
 */
using Orebound.Board;
using Orebound.Platform.Input;
using Orebound.Tests.Controls;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Board;

public sealed class BufferedSlideTests
{
    private readonly ControlsGame play = new(hammerLevel: 1);
    private readonly List<GameBoardManager.SlideDirection> slides = [];

    public BufferedSlideTests()
    {
        GameBoardManager.Instance!.OnSlide += slides.Add;
        Assert.True(play.Game.Slide(Down));
        Assert.True(play.Game.WaitUntilReady(600));
        slides.Clear();
    }

    [Theory]
    [InlineData(Key.LeftArrow, Key.UpArrow, 4)]
    [InlineData(Key.RightArrow, Key.LeftArrow, 6)]
    public void A_second_press_while_the_hammer_moves_runs_the_moment_it_stops(Key first, Key second, int framesApart)
    {
        play.Press(first, framesApart);
        // Guards the case itself: had the hammer already stopped, the second press would run
        // directly and prove nothing about buffering.
        Assert.True(GameBoardManager.Instance!.AreAnyTilesMoving());
        play.Press(second);

        Assert.True(play.Game.WaitUntilReady(600));
        Assert.Equal(2, slides.Count);
        Assert.Null(GameBoardManager.Instance.BufferedSlide);
    }

    [Fact]
    public void Only_the_newest_press_is_kept()
    {
        play.Press(Key.LeftArrow, 2);
        play.Press(Key.UpArrow);
        play.Press(Key.RightArrow);

        Assert.True(play.Game.WaitUntilReady(600));
        // Up was kept first, then Right replaced it.
        Assert.Equal([Left, Right], slides);
    }

    [Fact]
    public void A_press_during_a_pause_is_dropped_and_takes_a_kept_one_with_it()
    {
        play.Press(Key.LeftArrow, 2);
        play.Press(Key.UpArrow);
        play.Game.ToggleSettings();
        play.Press(Key.RightArrow, 10);
        play.Game.ToggleSettings();

        Assert.True(play.Game.WaitUntilReady(600));
        // Neither the Up kept before the pause nor the Right pressed during it runs after
        // resuming.
        Assert.Equal([Left], slides);
    }
}
