/*
 * Turns three lines of fuzz input into a started TinyBoard and holds it against what
 * LevelLayout.Parse makes of the same layout, so the parser is the reference for the board. Run
 * splits the input for Check, which tests either the refusal of an oversized layout or, through
 * CheckCells, the contents of the cells. The slides come last because they change the tiles that
 * the cell checks look at.
 */
using System.Globalization;
using Orebound.Board;
using Orebound.Content.Data;
using Orebound.Mechanics;
using static Orebound.Fuzz.HostChecks;

namespace Orebound.Fuzz;

/// <summary>
/// Builds a 4 x 3 board from a layout string with stored mined cells and keys, checks every cell against the
/// layout as the data reader reads it, then plays a few slides. Input: the layout, "MinedIndices" and "Keys", one a line.
/// </summary>
public static class LayoutTarget
{
    public const int Columns = 4;
    public const int Rows = 3;
    public const int StartCell = 10;

    private static readonly GameBoardManager.SlideDirection[] Slides =
    [
        GameBoardManager.SlideDirection.Down,
        GameBoardManager.SlideDirection.Left,
        GameBoardManager.SlideDirection.Right,
        GameBoardManager.SlideDirection.Up,
        GameBoardManager.SlideDirection.Down,
    ];

    public static void Run(byte[] input)
    {
        var lines = Lines(input, 3);
        Check(lines[0], lines[1], lines[2]);
    }

    public static void Check(string layout, string minedIndices, string keys)
    {
        var level = TinyBoard.Create(Columns, Rows, layout, StartCell, stored: p =>
        {
            p.SetString(GameBoardManager.MinedIndicesKey, minedIndices);
            p.SetString(CollectableKey.KeysKey, keys);
        });
        var cells = LevelLayout.Parse(layout);
        // The board has 4 x 3 = 12 cells, so 12 entries still fit, while 13 must be refused whole,
        // with no tile built from the first 12.
        if (cells.Count > Columns * Rows)
        {
            That(level.Log.Count(SizeError) == 1 && level.Log.ErrorCount == 1, "a layout longer than the board is one size error");
            That(Enumerable.Range(0, Columns * Rows).All(k => level.TileAt(k) is null), "a layout longer than the board builds nothing");
        }
        else
        {
            OnlyExpectedErrors(level.Log, GameBoardManager.UnfinishableMinedCellsError);
            // Saving rewrites the stored value from the board's state. ReadSaved accepts only
            // plainly written indices without repeats, which the raw fuzz text need not be.
            level.Board.SaveSkipString();
            var mined = MinedTarget.ReadSaved(level.Preferences.GetString(GameBoardManager.MinedIndicesKey));
            CheckCells(level, cells, mined, CollectableKey.ReadKeys(keys));
        }
        var storedKeys = CollectableKey.ReadKeys(level.Preferences.GetString(CollectableKey.KeysKey));
        level.Play(Slides);
        OnlyExpectedErrors(level.Log, SizeError, GameBoardManager.UnfinishableMinedCellsError);
        var keysAfter = CollectableKey.ReadKeys(level.Preferences.GetString(CollectableKey.KeysKey));
        // Only the leading entries are compared, because slides may collect more keys: 0 before
        // and 0, 1 after passes, but 1, 0 fails.
        That(keysAfter.Take(storedKeys.Length).SequenceEqual(storedKeys), "keys stored before play are still stored after it");
    }

    private static void CheckCells(TinyBoard level, IReadOnlyList<LayoutCell> cells, List<int> mined, string[] collected)
    {
        var keyNumber = 0;
        var keysLeft = 0;
        for (var k = 0; k < Columns * Rows; k++)
        {
            var tile = level.TileAt(k);
            // A mined key cell is judged as a default cell, so it uses up no key number.
            var cell = k < cells.Count && !mined.Contains(k) ? cells[k] : default;
            switch (cell.Kind)
            {
                case LayoutCellKind.Wall:
                    That(tile is BlockerTile, $"cell {k} '{cell.Text}' holds a wall");
                    break;
                case LayoutCellKind.Key:
                    // The number advances for collected keys too. With three unmined key cells and
                    // key 1 collected, the first and third must hold keys 0 and 2, the second is
                    // empty and keysLeft ends at 2.
                    var number = (keyNumber++).ToString(CultureInfo.InvariantCulture);
                    var taken = collected.Contains(number);
                    That(taken ? tile is null : tile is CollectableKey { } key && key.KeyString == number,
                        $"cell {k} holds key {number}, unless it was collected before");
                    keysLeft += taken ? 0 : 1;
                    break;
                // With five default kinds, only 0 to 4 match here; any other number falls through
                // to the default case and must leave the cell empty.
                case LayoutCellKind.Block when cell.BlockKind >= 0 && cell.BlockKind < TinyBoard.DefaultKinds.Count:
                    That(tile is MineableTile { } block && block.TileIndex == cell.BlockKind && block.WorldIndex == k,
                        $"cell {k} '{cell.Text}' holds a block of kind {cell.BlockKind}");
                    break;
                default:
                    That(tile is null, $"cell {k} '{cell.Text}' is empty");
                    break;
            }
        }
        That(level.Board.NumKeys == keysLeft, $"the key counter {level.Board.NumKeys} counts the {keysLeft} keys on the board");
    }
}
