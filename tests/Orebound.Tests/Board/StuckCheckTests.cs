using Orebound.Board;
using Orebound.Platform.Input;

namespace Orebound.Tests.Board;

/// <summary>Small boards, bottom row first, the hammer dropped into the left cell of the top row.</summary>
public sealed class StuckCheckTests
{
    [Theory]
    // The block sits between two walls with a wall over it: nothing the hammer can do reaches it.
    [InlineData("X|0|X|N|X|N", true)]
    // The top row is a corridor; the block under its middle can only be hit from a cell no slide stops in.
    [InlineData("X|0|X|N|N|N", true)]
    // The hammer has to roam first: right along the top row, then down onto the block.
    [InlineData("X|0|0|N|N|N", false)]
    // A power-up in reach counts: bumping it sets it off.
    [InlineData("X|X|4|N|N|N", false)]
    // A block too strong for the hammer is no gain.
    [InlineData("X|X|2|N|N|N", true)]
    public void A_board_is_stuck_only_when_no_slide_from_any_cell_in_reach_could_mine_or_set_anything_off(string layout, bool stuck)
    {
        var level = BoardFixture.Create(3, 2, layout, start: 3);
        level.Slide(Key.DownArrow);

        Assert.Equal(stuck, StuckCheck.IsStuck(level.Board.FullGridLayout, level.Board.GameGrid));
    }
}
