using Orebound.Bots;
using Orebound.Tests.Bots;

namespace Orebound.Tests.Content.Scenes;

public sealed class PlayFramingTests
{
    public static TheoryData<int> EveryLevel()
    {
        var levels = new TheoryData<int>();
        for (var i = 0; i < ShippedSetup.Game.LevelNames.Count; i++)
        {
            levels.Add(i);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void In_play_the_board_is_the_screen_on_a_phone_a_handheld_and_a_desktop_and_the_hammer_is_big_enough_to_follow(int level)
    {
        foreach (var framing in ScreenFraming.InPlayOnEverySize(ShippedSetup.Game, level))
        {
            var where = $"at {framing.Width}x{framing.Height}";
            if (framing.Width < framing.Height)
            {
                // The view in play keeps the door whole over the board, and the foot a line for the tips over
                // the counters: a board too narrow to take the view's width that way has big cells instead.
                Assert.True(framing.BoardFill is >= 0.8f and <= 1f || framing.CellPixels >= 80f,
                    $"the board fills {framing.BoardFill:P1} of the view {where}, its cells {framing.CellPixels:0} px");
            }
            else
            {
                // The board and the door over it take the whole height.
                Assert.True(framing.BoardHeightShare >= 0.6f, $"the board is {framing.BoardHeightShare:P1} of the height {where}");
            }
            Assert.True(framing.HammerPixels >= 40f, $"the hammer is {framing.HammerPixels:0} px {where}");
        }
    }

    [Fact]
    public void On_a_handheld_and_a_desktop_the_tallest_board_takes_four_fifths_of_the_height()
    {
        var tallest = Enumerable.Range(0, ShippedSetup.Game.LevelNames.Count).Last();
        foreach (var (width, height) in ScreenFraming.Sizes.Where(s => s.Width > s.Height))
        {
            var framing = ScreenFraming.InPlay(ShippedSetup.Game, tallest, width, height);
            Assert.True(framing.BoardHeightShare >= 0.8f, $"the board is {framing.BoardHeightShare:P1} of the height at {width}x{height}");
        }
    }
}
