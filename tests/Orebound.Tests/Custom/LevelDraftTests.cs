/*
 * Checks LevelDraft, the editable form of a level on a grid of limited size: reading a level whole
 * or in part, writing it back, and staying playable through edits. Cells are numbered row by row
 * from the bottom left, index = y * width + x, and the tests compare drafts with their levels by
 * that index. The last test makes random edits and passes each result to the shipped reader.
 */
using Orebound.Content.Data;
using Orebound.Custom;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Custom;

public sealed class LevelDraftTests
{
    /// <summary>A board of blocks whose kinds run along the rows and up the columns, so that no part of it looks like another; a coin beside the start.</summary>
    private static LevelDefinition Numbered(int width, int height, int start)
    {
        // The kind is (column + 3 * row) % 8, so a part cut one cell off shows: on a board 5 wide,
        // cell 7 is column 2, row 1 and holds 5.
        var cells = Enumerable.Range(0, width * height).Select(k => k == start ? "N" : ((k % width + 3 * (k / width)) % 8).ToString());
        return CustomFixtures.Definition(string.Join('|', cells), width, height, start) with { EncrustedIndices = [Beside(start, width)] };
    }

    /// <summary>
    /// Steps right only from the first column, so the coin stays in the start's row.
    /// </summary>
    private static int Beside(int cell, int width) => cell % width == 0 ? cell + 1 : cell - 1;

    /// <summary>
    /// The last two numbers are where the part begins. In the first case the start is column 10,
    /// row 29; for a grid of 12 by 16 that gives left 10 - 6 = 4, and bottom 30 - 16 = 14, held
    /// back by the top edge.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 29 * 20 + 10, 4, 14)]
    [InlineData(20, 30, 0, 0, 0)]
    [InlineData(30, 18, 17 * 30 + 29, 18, 2)]
    [InlineData(13, 16, 15 * 13 + 6, 0, 0)]
    public void A_level_larger_than_the_grid_is_read_as_the_part_around_its_start(int width, int height, int start, int left, int bottom)
    {
        var level = Numbered(width, height, start);

        var draft = LevelDraft.From(level, CustomFixtures.Shipped.BlockKinds);

        Assert.True(draft.IsPart);
        Assert.Equal((LevelDraft.MaxWidth, Math.Min(height, LevelDraft.MaxHeight), width, height), (draft.Width, draft.Height, draft.WholeWidth, draft.WholeHeight));
        var whole = level.Layout.Split('|');
        for (var y = 0; y < draft.Height; y++)
        {
            for (var x = 0; x < draft.Width; x++)
            {
                Assert.Equal(whole[(bottom + y) * width + left + x], draft.Cell(draft.Index(x, y)));
            }
        }
        Assert.Equal(start, (bottom + draft.StartCell / draft.Width) * width + left + draft.StartCell % draft.Width);
        // Coins are renumbered for the narrower part: in the first case cell 589 becomes 185.
        Assert.Equal([Beside(draft.StartCell, draft.Width)], draft.Coins);
    }

    [Theory]
    [InlineData(12, 16)]
    [InlineData(5, 7)]
    public void A_level_the_grid_holds_is_read_whole_and_written_back_as_it_was(int width, int height)
    {
        var level = Numbered(width, height, (height - 1) * width + 2);

        var draft = LevelDraft.From(level, CustomFixtures.Shipped.BlockKinds);

        Assert.False(draft.IsPart);
        var back = draft.ToLevel();
        Assert.Equal((level.GridX, level.GridY, level.Layout, level.StartCell), (back.GridX, back.GridY, back.Layout, back.StartCell));
        Assert.Equal(level.EncrustedIndices, back.EncrustedIndices);
    }

    [Fact]
    public void A_board_narrower_than_the_grids_least_side_is_widened_with_empty_cells()
    {
        var draft = LevelDraft.From(CustomFixtures.Definition("N|K|0|0|0|0|0|0|0|0", 2, 5, 0), CustomFixtures.Shipped.BlockKinds);

        Assert.False(draft.IsPart);
        Assert.Equal((LevelDraft.MinSide, 5), (draft.Width, draft.Height));
        // The layout's third cell is dirt, so N at index 2 shows an added column, not a row
        // refilled from the next one.
        Assert.Equal(["N", "K", "N"], [draft.Cell(0), draft.Cell(1), draft.Cell(2)]);
    }

    [Fact]
    public void No_run_of_paints_and_resizes_leaves_a_file_that_cannot_be_played_and_only_the_start_cell_refuses_a_paint()
    {
        var kinds = CustomFixtures.Shipped.BlockKinds;
        EditorTool[] tools = [EditorTool.Empty, EditorTool.Wall, EditorTool.Key, EditorTool.Coin, EditorTool.Start, .. Enumerable.Range(0, kinds.Count).Select(EditorTool.Block)];
        var random = new Random(7);
        var draft = new LevelDraft(kinds, "Paint", 3, 3);
        for (var step = 0; step < 3000; step++)
        {
            // Resizes before a cell is drawn, since the cell's range depends on the new size. Next
            // excludes its upper bound, so sides reach 5 at most.
            if (step % 100 == 99)
            {
                draft.Resize(random.Next(LevelDraft.MinSide, 6), random.Next(LevelDraft.MinSide, 6));
            }
            var (cell, tool) = (random.Next(draft.Width * draft.Height), tools[random.Next(tools.Length)]);
            // Noted before the paint, which may move the start.
            var (start, before) = (draft.StartCell, draft.Cell(cell));

            var painted = draft.Paint(cell, tool);

            Assert.True(painted || cell == start, $"{tool} was refused on cell {cell}, which is not the start");
            Assert.True(painted || draft.Cell(cell) == before, $"{tool} was refused on the start cell but changed it");
            // Reads the draft's JSON after each step, so a fault is caught at the edit that caused
            // it.
            GameDataReader.ReadLevel(draft.ToJson(), "painted.json", kinds, new GameLog(), out var faults);
            Assert.True(faults.Count == 0, $"after {tool} on cell {cell}: {string.Join("; ", faults.Select(f => f.InEnglish))}");
        }
    }
}
