/*
 * Checks how a level's layout text is split at its bars into cells, and how each cell's text
 * becomes a kind and a block number. Parsing accepts block numbers that the level reader later
 * refuses.
 */
using Orebound.Content.Data;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Content.Data;

public sealed class LevelLayoutTests
{
    [Fact]
    public void The_small_example_reads_as_wall_nothing_key_block_nothing_and_an_unknown_kind()
    {
        // Parsing knows nothing of the block kinds, so 7 passes here as a block.
        var cells = LevelLayout.Parse("X|N|K|0||7");

        Assert.Equal(
            [
                (LayoutCellKind.Wall, -1), (LayoutCellKind.Nothing, -1), (LayoutCellKind.Key, -1),
                (LayoutCellKind.Block, 0), (LayoutCellKind.Nothing, -1), (LayoutCellKind.Block, 7),
            ],
            cells.Select(c => (c.Kind, c.BlockKind)));

        var log = new GameLog();
        // With two kinds only 0 and 1 exist, so the 7 in cell 5, counted from 0, costs the whole
        // level.
        var level = GameDataReader.ReadLevel(ContentFixtures.Level("X|N|K|0||7"), ContentFixtures.LevelFile, ContentFixtures.TwoKinds, log);
        Assert.Null(level);
        Assert.Equal(
            ["Level file levels/level-03.json: field 'layout': cell 5 names block kind 7, but the kinds are numbered 0 to 1"],
            log.Entries.Select(e => e.Text));
    }

    [Theory]
    [InlineData(" 2", LayoutCellKind.Block, 2)]
    [InlineData("+2", LayoutCellKind.Block, 2)]
    [InlineData("-1", LayoutCellKind.Block, -1)]
    [InlineData("", LayoutCellKind.Nothing, -1)]
    [InlineData("x", LayoutCellKind.Unrecognised, -1)]
    [InlineData("k", LayoutCellKind.Unrecognised, -1)]
    [InlineData("2.0", LayoutCellKind.Unrecognised, -1)]
    [InlineData("99999999999", LayoutCellKind.Unrecognised, -1)]
    public void Cells_are_read_like_the_board_reads_them(string text, LayoutCellKind kind, int blockKind)
    {
        // The cell keeps its text untrimmed: " 2" gives block 2 with the space still in it.
        Assert.Equal(new LayoutCell(kind, blockKind, text), LayoutCell.Parse(text));
    }

    [Fact]
    public void Bars_at_the_ends_and_two_in_a_row_each_make_an_empty_cell()
    {
        // The pieces are "", "0", "" and "".
        Assert.Equal(4, LevelLayout.Parse("|0||").Count);
        Assert.Single(LevelLayout.Parse(""));
    }
}
