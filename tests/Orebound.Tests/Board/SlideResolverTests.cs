using Orebound.Board;
using static Orebound.Board.GameBoardManager;

namespace Orebound.Tests.Board;

/// <summary>
/// The slide rule on tiny boards written top row first, rows split by '/': 'H' the hammer, '.' empty, a digit
/// a block of that level, '#' a wall (or anything else that stops), 'L' lava. Cells count from the bottom left.
/// </summary>
public sealed class SlideResolverTests
{
    public static TheoryData<string, SlideDirection, float, int, int, int[], int?, bool> Slides => new()
    {
        // board, direction, health, hammer level: stop, mined, stopped by, into lava
        { "H...", SlideDirection.Right, 10f, 0, 3, [], null, false },
        { "H.#.", SlideDirection.Right, 10f, 0, 1, [], 2, false },
        { "#H", SlideDirection.Left, 10f, 0, 1, [], 0, false },
        { "H0.1", SlideDirection.Right, 10f, 1, 3, [1, 3], null, false },
        { "H02.", SlideDirection.Right, 10f, 1, 1, [1], 2, false },
        // Health is asked in front of each block: 1.2 pays for one level-0 block and still starts the next.
        { "H000", SlideDirection.Right, 1.2f, 0, 2, [1, 2], 3, false },
        { "H0", SlideDirection.Right, 0f, 0, 0, [], 1, false },
        { "H0L.", SlideDirection.Right, 10f, 0, 2, [1], 2, true },
        // Lava takes the hammer whatever its health.
        { "H0L", SlideDirection.Right, 0.5f, 0, 2, [1], 2, true },
        { "HL", SlideDirection.Right, 0f, 0, 1, [], 1, true },
        // Down and up walk the column; a row's end never wraps into the next row.
        { "H./0./#.", SlideDirection.Down, 10f, 0, 2, [2], 0, false },
        { "#./../H.", SlideDirection.Up, 10f, 0, 2, [], 4, false },
        { "..H/0..", SlideDirection.Right, 10f, 0, 5, [], null, false },
        { "..0/H..", SlideDirection.Left, 10f, 0, 0, [], null, false },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void A_hammer_walks_ahead_mining_what_it_may_and_stops_at_the_first_thing_it_may_not(string board,
        SlideDirection direction, float health, int level, int stop, int[] mined, int? stoppedBy, bool intoLava)
    {
        var (cells, columns, start) = Parse(board);

        var outcome = SlideResolver.Resolve(cells, columns, start, direction, health, level);

        Assert.Equal(stop, outcome.Stop);
        Assert.Equal(mined, outcome.Mined);
        Assert.Equal(stoppedBy, outcome.StoppedBy);
        Assert.Equal(intoLava, outcome.IntoLava);
    }

    private static (SlideCell[] Cells, int Columns, int Start) Parse(string board)
    {
        var rows = board.Split('/').Reverse().ToArray();
        var columns = rows[0].Length;
        var cells = new SlideCell[rows.Length * columns];
        var start = -1;
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var mark = rows[y][x];
                var index = x + y * columns;
                start = mark == 'H' ? index : start;
                cells[index] = mark switch
                {
                    '.' => SlideCell.Empty,
                    'L' => SlideCell.Lava,
                    >= '0' and <= '9' => SlideCell.Mineable(mark - '0'),
                    _ => SlideCell.Obstacle,
                };
            }
        }
        return (cells, columns, start);
    }
}
