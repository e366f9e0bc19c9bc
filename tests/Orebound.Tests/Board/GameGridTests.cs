/*
 * Checks the arithmetic of GameGrid, which turns cell indices into column and row pairs and world
 * positions, and back. Indices run along the bottom row first, and the board is centred on the
 * origin. The tests build grids from a GridXY pair and call them directly, with no running host.
 */
using System.Numerics;
using Orebound.Board;

namespace Orebound.Tests.Board;

public sealed class GameGridTests
{
    /// <summary>
    /// Neighbouring cells are 1.08 apart: on a 4 by 3 board index 5 is column 1, row 1, so x is (1
    /// - 1.5) * 1.08 = -0.54 and y is 0.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0, -1.62f, -1.08f)]
    [InlineData(4, 3, 11, 1.62f, 1.08f)]
    [InlineData(4, 3, 5, -0.54f, 0f)]
    [InlineData(5, 5, 12, 0f, 0f)]
    public void Cells_are_centred_on_the_origin_half_a_cell_inside_their_square(int columns, int rows, int index, float x, float y)
    {
        var grid = new GameGrid { GridXY = (columns, rows) };

        var position = grid.GetWorldPositionForGridIndex(index);

        Assert.Equal(x, position.X, 0.0001f);
        Assert.Equal(y, position.Y, 0.0001f);
        Assert.Equal(0f, position.Z);
    }

    [Fact]
    public void Indices_outside_the_board_convert_without_checks_and_are_out_of_bounds()
    {
        var grid = new GameGrid { GridXY = (5, 4) };

        // Integer division alone would truncate -1 / 5 to row 0, so row -1 depends on rounding
        // down.
        Assert.Equal((-1, -1), grid.GetGridPositionForIndex(-1));
        Assert.Equal((2, 3), grid.GetGridPositionForIndex(17));
        Assert.Equal(17, grid.GetGridIndexForGridXY(2, 3));
        Assert.False(grid.IsIndexInsideBounds(-1));
        Assert.False(grid.IsIndexInsideBounds(20));
        Assert.True(grid.IsIndexInsideBounds(19));
    }

    [Fact]
    public void The_nearest_cell_search_prefers_the_lower_column_then_the_lower_row_and_finds_nothing_on_an_empty_grid()
    {
        var grid = new GameGrid { GridXY = (3, 3) };
        var betweenColumns = (grid.GetWorldPositionForGridXY(0, 1) + grid.GetWorldPositionForGridXY(1, 1)) / 2;
        var betweenRows = (grid.GetWorldPositionForGridXY(2, 0) + grid.GetWorldPositionForGridXY(2, 1)) / 2;

        // This midpoint ties cells 3 and 4, and the next one ties cells 2 and 5; the lower cell
        // must win both times.
        Assert.Equal(3, grid.GetNearestGridForWorldPositionSLOWEDITORONLY(betweenColumns));
        Assert.Equal(2, grid.GetNearestGridForWorldPositionSLOWEDITORONLY(betweenRows));
        Assert.Equal(8, grid.GetNearestGridForWorldPositionSLOWEDITORONLY(new Vector3(10, 10, 3)));
        Assert.Equal(-1, new GameGrid { GridXY = (0, 4) }.GetNearestGridForWorldPositionSLOWEDITORONLY(Vector3.Zero));
    }
}
