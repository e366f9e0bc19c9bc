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
    public void In_play_the_board_fills_the_phone_sized_view_and_the_hammer_is_big_enough_to_follow(int level)
    {
        var framing = ScreenFraming.InPlay(ShippedSetup.Game, level);

        Assert.True(framing.BoardFill is >= 0.85f and <= 1f, $"the board fills {framing.BoardFill:P1} of the view");
        Assert.True(framing.HammerPixels >= 40f, $"the hammer is {framing.HammerPixels:0} px");
    }
}
