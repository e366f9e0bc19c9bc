/*
 * Checks how a board turns its bar-separated layout string, stored progress and coin list into
 * tiles, and how it later clears, refills and saves them. Each test builds its level with
 * BoardFixture.Create, which has already played two frames when it returns, then acts on the board
 * and reads the cells back. The boards are three columns by two rows, so valid cells run from 0 to
 * 5. TileAt gives null for an empty cell, for a tile of another type and for one no longer
 * present, so a null alone does not tell these apart.
 */
using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Platform.Host;

namespace Orebound.Tests.Board;

public sealed class BoardLayoutTests
{
    [Fact]
    public void A_layout_string_fills_the_cells_in_row_order_and_numbers_the_keys()
    {
        // The string covers the ways a cell can stay empty: N, no text at all, and 7, which parses
        // but lies past the fixture's kinds 0 to 5. None of them counts as an error.
        var level = BoardFixture.Create(3, 2, "X|N|K|0||7", start: 4);

        Assert.IsType<BlockerTile>(level.TileAt<GameBoardTile>(0));
        Assert.Null(level.TileAt<GameBoardTile>(1));
        // Keys are numbered by their order among the keys, not by cell: the first key sits in cell
        // 2 yet is "0".
        Assert.Equal("0", level.TileAt<CollectableKey>(2)!.KeyString);
        var block = level.TileAt<MineableTile>(3)!;
        Assert.Equal((0, 3), (block.TileIndex, block.WorldIndex));
        Assert.Equal(level.Board.GameGrid.GetWorldPositionForGridIndex(3), block.Transform.Position);
        Assert.Null(level.TileAt<GameBoardTile>(4));
        Assert.Null(level.TileAt<GameBoardTile>(5));
        Assert.Equal(1, level.Board.NumKeys);
        Assert.Equal(0, level.Host.Log.ErrorCount);
    }

    /// <summary>
    /// With "3" only the block goes and the key stays; with "2" the key's own cell is listed, so
    /// the key count drops to 0. The unreadable "x" is passed over without losing the entries after
    /// it.
    /// </summary>
    [Theory]
    [InlineData("3", 3, 1)]
    [InlineData("2", 2, 0)]
    [InlineData("x|2|3", 2, 0)]
    public void Mined_cells_stay_empty_and_a_collected_key_removes_itself(string mined, int emptyCell, int keysLeft)
    {
        var level = BoardFixture.Create(3, 2, "X|N|K|0||7", start: 4,
            stored: p => p.SetString("MinedIndices", mined));
        level.Host.StepFrames(1);

        Assert.Null(level.TileAt<GameBoardTile>(emptyCell));
        Assert.Equal(keysLeft, level.Board.NumKeys);
    }

    [Fact]
    public void A_key_collected_in_an_earlier_attempt_removes_itself_before_its_first_frame()
    {
        // The stored 1 is a key number, which here matches cell 1 because both keys come first.
        // The leading bar must not shift or spoil the reading.
        var level = BoardFixture.Create(3, 2, "K|K|0", start: 4, stored: p => p.SetString("Keys", "|1"));
        level.Host.StepFrames(1);

        Assert.NotNull(level.TileAt<CollectableKey>(0));
        Assert.Null(level.TileAt<CollectableKey>(1));
        Assert.Equal(1, level.Board.NumKeys);
    }

    [Fact]
    public void A_layout_longer_than_the_board_builds_nothing_and_reports_it()
    {
        // Seven entries for six cells: the whole string is refused, rather than the first six
        // being placed.
        var level = BoardFixture.Create(3, 2, "0|0|0|0|0|0|0", start: 4);

        Assert.All(level.Board.FullGridLayout, Assert.Null);
        Assert.True(level.Host.Log.Contains("Tried to load a save string that did not match the size of the grid!"));
    }

    /// <summary>
    /// Kind 2 is the fixture's level-3 block. Spaces and a plus sign still parse as an integer;
    /// "-1" parses too but names no kind, and "2.0" does not parse.
    /// </summary>
    [Theory]
    [InlineData(" 2", true)]
    [InlineData("+2", true)]
    [InlineData("2 ", true)]
    [InlineData("x", false)]
    [InlineData("k", false)]
    [InlineData("N", false)]
    [InlineData("-1", false)]
    [InlineData("2.0", false)]
    public void Cell_texts_read_as_a_block_kind_only_when_they_parse_as_an_integer(string cell, bool isBlock)
    {
        var level = BoardFixture.Create(3, 2, $"{cell}|0", start: 4);

        Assert.Equal(isBlock, level.TileAt<MineableTile>(0) is { TileIndex: 2 });
    }

    [Fact]
    public void Coins_go_only_into_cells_that_hold_a_block_of_any_kind()
    {
        // Every cell is listed for a coin, so the cell's content alone decides. Lava and the
        // power-up count as blocks; the wall and the key do not.
        var level = BoardFixture.Create(3, 2, "X|K|3|0|N|4", start: 4, encrusted: [0, 1, 2, 3, 4, 5]);

        Assert.Null(level.TileAt<GameBoardTile>(0)!.GetComponentInChildren<EncrustedCoin>());
        Assert.Null(level.TileAt<GameBoardTile>(1)!.GetComponentInChildren<EncrustedCoin>());
        Assert.NotNull(level.TileAt<LavaTile>(2)!.EncrustedCoin);
        Assert.NotNull(level.TileAt<MineableTile>(3)!.EncrustedCoin);
        Assert.NotNull(level.TileAt<HealthPowerup>(5)!.EncrustedCoin);
        // The coin hangs directly under its block in the scene, so it belongs to that block's
        // object.
        Assert.Same(level.TileAt<MineableTile>(3)!, level.TileAt<MineableTile>(3)!.EncrustedCoin!.Transform.Parent!.SceneObject.GetComponent<MineableTile>());
    }

    [Fact]
    public void Spawning_outside_the_board_reports_it_and_an_occupied_cell_is_left_alone()
    {
        var level = BoardFixture.Create(3, 2, "X|0", start: 4);
        var wall = level.TileAt<BlockerTile>(0);

        // Index 6 is the first past the last cell. Of these four calls exactly two report the
        // bounds; the one aimed at the wall in cell 0 is refused without that message.
        level.Board.TrySpawnKey(6);
        level.Board.TrySpawnMineableBlock(-1, 0);
        level.Board.TrySpawnMineableBlock(0, 0);
        level.Board.TrySpawnMineableBlock(2, 6);

        Assert.Equal(2, level.Host.Log.Count("Tried to spawn an element outside the bounds of the grid!"));
        Assert.Same(wall, level.TileAt<BlockerTile>(0));
        Assert.Null(level.TileAt<GameBoardTile>(2));
    }

    /// <summary>
    /// The second 5 is dropped and the rest keep their order. The 9 is written although the board
    /// ends at 5, so saving does not check the range.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 5, 9 }, "5|3|9")]
    [InlineData(new int[0], "")]
    public void Saving_the_mined_cells_writes_each_once_in_first_order(int[] sold, string stored)
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4);
        foreach (var index in sold)
        {
            level.Board.AddSkipIndice(index);
        }

        level.Board.SaveSkipString();

        Assert.Equal(stored, level.Preferences.GetString("MinedIndices"));
    }

    [Fact]
    public void Clearing_keeps_the_walls_and_a_forced_reload_rebuilds_from_the_string_with_a_new_hammer()
    {
        var level = BoardFixture.Create(3, 2, "X|0|K", start: 4);
        var firstHammer = level.Hammer;

        level.Board.ReloadLevel("0|N|N|X");
        level.Host.StepFrames(1);

        // One frame is enough for the clearing to show; the refilled cells and the new hammer are
        // checked only after a further 0.1 seconds.
        Assert.True(firstHammer.IsDestroyed);
        Assert.IsType<BlockerTile>(level.TileAt<GameBoardTile>(0));
        Assert.Null(level.TileAt<GameBoardTile>(1));
        Assert.Null(level.TileAt<GameBoardTile>(2));

        level.Host.StepSeconds(0.1);

        // The new string asks for a block in cell 0, but the surviving wall occupies it and wins.
        // Cell 3 was empty, so its X becomes a new wall.
        Assert.IsType<BlockerTile>(level.TileAt<GameBoardTile>(0));
        Assert.IsType<BlockerTile>(level.TileAt<GameBoardTile>(3));
        Assert.NotSame(firstHammer, level.Hammer);
    }

    [Fact]
    public void Reloading_with_no_string_before_the_first_slide_keeps_the_waiting_hammer()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4);
        var hammer = level.Hammer;

        level.Board.ReloadLevel("");
        // Waits longer than the forced reload above needs, so a replacement hammer would have
        // appeared by now.
        level.Host.StepSeconds(0.2);

        Assert.Single(level.Host.Scenes.FindObjectsOfType<HammerTile>());
        Assert.Same(hammer, level.Hammer);
    }

    [Fact]
    public void The_hammer_waits_one_cell_above_its_start_and_the_cash_is_topped_up_to_the_baseline()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4, baseline: 25f);

        Assert.Equal(25f, level.Wallet.Cash);
        // One row up is three cells on: 4 + 3 = 7. That lies above the six cells, so the hammer
        // has a grid position but no entry in the grid.
        Assert.Equal(level.Board.GameGrid.GetWorldPositionForGridIndex(7), level.Hammer.Transform.Position);
        Assert.Equal(4, level.Hammer.StartingTileIndex);
        Assert.Same(level.Door, level.Hammer.ExitDoor);
        Assert.DoesNotContain(level.Hammer, level.Board.FullGridLayout);
    }
}
