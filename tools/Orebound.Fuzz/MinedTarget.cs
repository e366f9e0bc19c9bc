using System.Globalization;
using Orebound.Board;
using static Orebound.Fuzz.HostChecks;

namespace Orebound.Fuzz;

/// <summary>
/// Starts a board on a stored "MinedIndices" value and saves it again: the saved text holds each index once,
/// written plainly, the cells it names stay empty and no other cell does, and a board started on the saved
/// text saves the same text.
/// </summary>
public static class MinedTarget
{
    private const int Cells = 6;

    public static void Run(byte[] input) => Check(Text(input));

    public static void Check(string stored)
    {
        var saved = StartAndSave(stored);
        var again = StartAndSave(saved);
        That(again == saved, $"the saved '{saved}' read back and saved as '{again}'");
    }

    /// <summary>The cells written as a list read back as that list, each cell once in the order first written.</summary>
    public static void CheckList(IReadOnlyList<int> cells)
    {
        var expected = string.Join('|', cells.Distinct());
        var saved = StartAndSave(string.Join('|', cells));
        That(saved == expected, $"saving wrote '{saved}', expected '{expected}'");
        Check(saved);
    }

    /// <summary>Reads the saved text the strict way: every entry a plainly written index, none twice.</summary>
    public static List<int> ReadSaved(string saved)
    {
        var entries = saved.Length == 0 ? [] : saved.Split('|');
        var cells = new List<int>();
        foreach (var entry in entries)
        {
            That(int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var cell)
                && cell.ToString(CultureInfo.InvariantCulture) == entry, $"'{saved}' holds only plainly written indices");
            cells.Add(cell);
        }
        That(cells.Distinct().Count() == cells.Count, $"'{saved}' names each cell once");
        return cells;
    }

    private static string StartAndSave(string stored)
    {
        var level = TinyBoard.Create(3, 2, "0|0|0|0|0|0", startCell: 4, stored: p => p.SetString(GameBoardManager.MinedIndicesKey, stored));
        level.Board.SaveSkipString();
        OnlyExpectedErrors(level.Log);
        var saved = level.Preferences.GetString(GameBoardManager.MinedIndicesKey);
        var mined = ReadSaved(saved);
        for (var k = 0; k < Cells; k++)
        {
            That((level.TileAt(k) is null) == mined.Contains(k), $"cell {k} is empty exactly when '{saved}' names it");
        }
        return saved;
    }
}
