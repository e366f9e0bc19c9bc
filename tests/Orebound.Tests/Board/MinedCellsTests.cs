/*
 * Checks boards whose stored mined cells leave no block to mine while a key is still missing. The
 * rule is tested first by itself, then on a fixture board started from such a list, then on the
 * shipped first level, played on until the next level is reached. The last test keeps this error
 * apart from the one for a layout of the wrong size.
 */
using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;

namespace Orebound.Tests.Board;

public sealed class MinedCellsTests
{
    // Cells: 0 block, 1 wall, 2 key, 3 block, 4 nothing, 5 block.
    private const string Layout = "0|X|K|2|N|1";

    /// <summary>
    /// Blocks are cells 0, 3 and 5, the key is cell 2. With 0 and 3 mined, block 5 remains, so the
    /// level can go on. With all three mined the stored key count decides: 1 is enough, 0 is not.
    /// Listing cell 2 as mined does not count as finding its key, as the last row shows.
    /// </summary>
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
    public void A_board_started_on_such_a_list_keeps_the_sold_blocks_sold_and_the_keys_cell_open_and_takes_slides()
    {
        // The list names the key's cell 2 too, yet the key must still be built there.
        var level = BoardFixture.Create(3, 2, Layout, start: 4, stored: p => p.SetString("MinedIndices", "0|2|3|5"));
        level.Host.StepFrames(1);

        Assert.All((int[])[0, 3, 5], cell => Assert.Null(level.TileAt<MineableTile>(cell)));
        Assert.NotNull(level.TileAt<CollectableKey>(2));
        Assert.True(level.Host.Log.Contains(GameBoardManager.UnfinishableMinedCellsError));
        var slides = 0;
        level.Board.OnSlide += _ => slides++;
        // The wall in cell 1 lies right below start cell 4, so the hammer cannot get far; the
        // slide must be announced all the same.
        level.Slide(Orebound.Platform.Input.Key.DownArrow);
        Assert.Equal(1, slides);
    }

    [Fact]
    public void First_drop_sold_all_but_its_key_then_restarted_pays_nothing_again_and_can_still_be_finished()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.DoneTutorialKey, 1);
        // Less than the first hammer level costs, so the upgrade lesson does not hold the drop.
        save.SetFloat(CurrencyManager.CashKey, 50f);
        save.SetFloat(CurrencyManager.TotalCashKey, 50f);
        // Every one of the 28 blocks sold; the key in the corner (cell 0) still lies there.
        save.SetString(GameBoardManager.MinedIndicesKey, string.Join('|', Enumerable.Range(1, 29).Where(cell => cell != 27)));
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));

        Assert.DoesNotContain(Enumerable.Range(0, 30), cell => game.TileAt(cell) is MineableTile);
        Assert.IsType<CollectableKey>(game.TileAt(0));
        // Down and then left brings the hammer along the bottom row to the key in cell 0.
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.True(game.WaitUntilReady(600));
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Left));
        Assert.True(game.WaitUntilReady(600));
        Assert.Equal(["0"], game.StoredKeys);
        game.Reload();
        for (var frame = 0; frame < 1200 && game.Level == 0; frame++)
        {
            game.Step();
        }

        // Level 1 shows the first level was finished, and the unchanged 50 that the blocks sold
        // earlier were not paid a second time.
        Assert.Equal((1, 50f), (game.Level, game.Cash));
    }

    [Fact]
    public void A_layout_longer_than_the_board_is_one_size_error_whatever_was_mined_on_it()
    {
        // Seven cells for a board of 3 x 2 = 6. The mined list covers every block, so without the
        // size error this save would count as unfinishable.
        var level = BoardFixture.Create(3, 2, Layout + "|0", start: 4, stored: p => p.SetString("MinedIndices", "0|3|5|6"));
        level.Host.StepFrames(1);

        Assert.Equal(1, level.Host.Log.ErrorCount);
        Assert.False(level.Host.Log.Contains(GameBoardManager.UnfinishableMinedCellsError));
    }
}
