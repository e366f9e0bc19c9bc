using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Platform.Host;

namespace Orebound.Tests.Board;

public sealed class MinedCellsTests
{
    // Cells: 0 block, 1 wall, 2 key, 3 block, 4 nothing, 5 block.
    private const string Layout = "0|X|K|2|N|1";

    [Theory]
    [InlineData(new int[0], 0, false)]
    [InlineData(new[] { 0, 3 }, 0, false)]
    [InlineData(new[] { 0, 2, 3 }, 0, false)]
    [InlineData(new[] { 0, 3, 5 }, 1, false)]
    [InlineData(new[] { 0, 3, 5 }, 0, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 0, true)]
    public void A_stored_list_that_leaves_no_block_while_a_key_is_still_to_be_found_leaves_the_level_unfinishable(
        int[] mined, int keysStored, bool unfinishable)
    {
        Assert.Equal(unfinishable, GameBoardManager.LeavesLevelUnfinishable(Layout, mined, keysStored));
    }

    [Fact]
    public void A_board_started_on_such_a_list_builds_whole_with_one_error()
    {
        var level = BoardFixture.Create(3, 2, Layout, start: 4, stored: p => p.SetString("MinedIndices", "0|1|2|3|4|5"));
        level.Host.StepFrames(1);

        Assert.NotNull(level.TileAt<MineableTile>(0));
        Assert.NotNull(level.TileAt<CollectableKey>(2));
        Assert.True(level.Host.Log.Contains(GameBoardManager.UnfinishableMinedCellsError));
    }

    [Fact]
    public void A_layout_longer_than_the_board_is_one_size_error_whatever_was_mined_on_it()
    {
        var level = BoardFixture.Create(3, 2, Layout + "|0", start: 4, stored: p => p.SetString("MinedIndices", "0|3|5|6"));
        level.Host.StepFrames(1);

        Assert.Equal(1, level.Host.Log.ErrorCount);
        Assert.False(level.Host.Log.Contains(GameBoardManager.UnfinishableMinedCellsError));
    }
}
