using System.Globalization;
using Orebound.Rules;

namespace Orebound.Tests.Rules;

/// <summary>
/// Tiny levels for the rules, written top row first with rows split by '/': '.' empty, '#' wall, 'K' key (the door needs them all, or one key when there are none), a digit a
/// plain block of that level worth the level plus 1, 'C' a level-0 block with a coin, 'L' lava, 'h' a heart
/// restoring half the maximum, 'B' a blast, 'S' the start on an empty cell, 's' the start on a level-0 block, and
/// 'H' a hammer already in play. Cells count from the bottom left, a row at a time.
/// </summary>
internal static class RulesBoards
{
    /// <summary>The shipped cost table; both upgrades go to level 5.</summary>
    public static readonly Prices Prices = new([60, 150, 350, 1300, 1600, 4400], 5, 5);

    public static RulesLevel Level(string board, int keysNeeded = -1)
    {
        var rows = board.Split('/').Reverse().ToArray();
        var columns = rows[0].Length;
        var cells = new LevelCell[rows.Length * columns];
        var start = 0;
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var mark = rows[y][x];
                var index = x + y * columns;
                if (mark is 'S' or 's' or 'H')
                {
                    start = index;
                }
                cells[index] = mark switch
                {
                    '#' => new LevelCell(CellKind.Wall),
                    'K' => new LevelCell(CellKind.Key, KeyNumber: cells.Count(c => c.Kind == CellKind.Key)),
                    >= '0' and <= '9' => new LevelCell(CellKind.Block, mark - '0', mark - '0' + 1f, BlockKind: mark - '0'),
                    'C' or 's' => new LevelCell(CellKind.Block, 0, 1f, Coin: mark == 'C', BlockKind: 0),
                    'L' => new LevelCell(CellKind.Lava),
                    'h' => new LevelCell(CellKind.HealthPowerup, HealShare: 0.5f),
                    'B' => new LevelCell(CellKind.ExplodePowerup),
                    _ => default,
                };
            }
        }
        // A board without keys still has a door to open, or it would stand open from the start.
        var keys = keysNeeded >= 0 ? keysNeeded : Math.Max(cells.Count(c => c.Kind == CellKind.Key), 1);
        return new RulesLevel("Tiny", columns, rows.Length, cells, start, keys, Prices);
    }

    /// <summary>A board's state: the hammer waits over 'S' or 's', or stands in play on 'H' with the health given.</summary>
    public static RulesState State(string board, float? health = null, Wallet wallet = default, int keysNeeded = -1)
    {
        var state = RulesState.Start(Level(board, keysNeeded), wallet);
        if (board.Contains('H'))
        {
            state.Phase = AttemptPhase.InPlay;
            state.HammerCell = state.Level.StartCell;
        }
        if (health is { } h)
        {
            state.Health = h;
        }
        return state;
    }

    /// <summary>The events in words, one short phrase each, joined by ", ".</summary>
    public static string Describe(IEnumerable<RulesEvent> events) => string.Join(", ", events.Select(Describe));

    private static string Describe(RulesEvent e) => e.Kind switch
    {
        RulesEventKind.Dropped => $"drop {e.Cell}",
        RulesEventKind.Slid => $"slide {e.Other}>{e.Cell}",
        RulesEventKind.Mined => $"mine {e.Cell} {Number(e.Cost)}",
        RulesEventKind.KeyTaken => $"key {e.Cell}",
        RulesEventKind.CoinHeld => $"coin {e.Cell}",
        RulesEventKind.Stopped => e.Other < 0 ? $"stop {e.Cell} {e.Cause}" : $"stop {e.Cell} {e.Cause}@{e.Other}",
        RulesEventKind.PowerupSetOff => $"set off {e.Cell}",
        RulesEventKind.Healed => $"heal {Number(e.Value)}",
        RulesEventKind.Blast => $"blast {e.Cell}",
        RulesEventKind.Lava => $"lava {e.Cell}",
        RulesEventKind.WornOut => $"over {e.Ending}",
        RulesEventKind.CoinsPaid => $"coins {Number(e.Value)}",
        RulesEventKind.Sold => $"sold {e.Other} for {Number(e.Value)}",
        RulesEventKind.DoorOpened => "door",
        RulesEventKind.NewHammer => $"hammer {e.Other} {Number(e.Health)}",
        RulesEventKind.Bought => $"bought {e.Upgrade} {e.Other} for {Number(e.Value)}",
        _ => e.Kind.ToString(),
    };

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
