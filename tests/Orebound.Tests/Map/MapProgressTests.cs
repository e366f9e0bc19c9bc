using Orebound.Flow.State;
using Orebound.Map;
using Orebound.Platform.Preferences;
using Orebound.Stars;

namespace Orebound.Tests.Map;

/// <summary>The map of a mine of four boards read from small saves: where each board stands and the stars summed.</summary>
public sealed class MapProgressTests
{
    private static readonly string[] Names = ["A", "B", "C", "D"];

    [Theory]
    // A fresh save: the first board is played, the rest locked, no stars.
    [InlineData(0, "", "", 1, "CLLL", 0)]
    // Half way: the boards behind are cleared with what they earned.
    [InlineData(2, "0:7|1:5", "", 1, "XXCL", 5)]
    // Stars of a board never cleared (a damaged save) still count, but do not unlock it.
    [InlineData(1, "0:1|3:7", "", 1, "XCLL", 4)]
    // Round two under way: round one is cleared throughout, its stars kept apart from round two's.
    [InlineData(5, "0:7|1:7|2:7|3:3", "0:5", 1, "XXXX", 11)]
    [InlineData(5, "0:7|1:7|2:7|3:3", "0:5", 2, "XCAA", 2)]
    // Far round the cycle the board played is still marked, the ones past it ahead.
    [InlineData(11, "", "0:7|3:7", 2, "XXXC", 6)]
    public void Each_board_stands_where_the_save_puts_it_and_the_stars_add_up(int level, string roundOne, string roundTwo, int round,
        string stops, int stars)
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, level);
        save.SetString(StarLedger.RoundOneKey, roundOne);
        save.SetString(StarLedger.RoundTwoKey, roundTwo);

        var map = MapProgress.Read(save, Names, round);

        Assert.Equal(stops, string.Concat(map.Boards.Select(b => b.Stop switch
        {
            MapStop.Locked => 'L',
            MapStop.Current => 'C',
            MapStop.Cleared => 'X',
            _ => 'A',
        })));
        Assert.Equal((stars, 12, 12 - stars), (map.StarsEarned, map.StarsInAll, map.StarsToEarn));
        Assert.Equal(level >= Names.Length ? 2 : 1, map.CurrentRound);
        Assert.Equal(Enumerable.Range(1, 4), map.Boards.Select(b => b.Number));
    }
}
