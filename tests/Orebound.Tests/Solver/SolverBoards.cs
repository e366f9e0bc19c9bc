namespace Orebound.Tests.Solver;

/// <summary>Boards drawn for the solver's tests, in the notation of the rules' tiny boards.</summary>
internal static class SolverBoards
{
    /// <summary>
    /// A corridor of walls climbing like a staircase, two cells right, two cells up, and so on, from the hammer 'H'
    /// to a level-0 block in the middle of its last step: the block falls on slide <paramref name="slides"/>, and no
    /// sooner. A dead end two cells long leads left from the hammer.
    /// </summary>
    public static string Staircase(int slides)
    {
        var corners = new List<(int X, int Y)> { (3, 1) };
        for (var i = 1; i <= slides; i++)
        {
            var (x, y) = corners[^1];
            corners.Add(i % 2 == 1 ? (x + 2, y) : (x, y + 2));
        }
        var width = corners[^1].X + 2;
        var height = corners[^1].Y + 2;
        var grid = Enumerable.Range(0, height).Select(_ => Enumerable.Repeat('#', width).ToArray()).ToArray();
        void Carve(int x, int y, char mark) => grid[y][x] = mark;
        Carve(1, 1, '.');
        Carve(2, 1, '.');
        for (var i = 1; i < corners.Count; i++)
        {
            var ((x0, y0), (x1, y1)) = (corners[i - 1], corners[i]);
            for (var (x, y) = (x0, y0); (x, y) != (x1, y1);)
            {
                (x, y) = (x + Math.Sign(x1 - x0), y + Math.Sign(y1 - y0));
                var middleOfLast = i == corners.Count - 1 && Math.Abs(x - x0) + Math.Abs(y - y0) == 1;
                Carve(x, y, middleOfLast ? '0' : '.');
            }
        }
        Carve(3, 1, 'H');
        return string.Join('/', grid.Reverse().Select(row => new string(row)));
    }
}
