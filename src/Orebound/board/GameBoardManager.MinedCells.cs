using System.Globalization;
using Orebound.Mechanics;

namespace Orebound.Board;

public sealed partial class GameBoardManager
{
    public const string UnfinishableMinedCellsError =
        "The stored mined cells leave no block to mine while keys are still to be found; the level starts whole.";

    /// <summary>
    /// Whether a stored list of mined cells covers every block of the layout while keys are still to be found: the
    /// board takes no slide without a block, so such a level could never be finished. Play does not leave that.
    /// </summary>
    internal static bool LeavesLevelUnfinishable(string layout, IReadOnlyCollection<int> mined, int keysStored)
    {
        if (mined.Count == 0)
        {
            return false;
        }
        var cells = layout.Split(Separator);
        var keys = 0;
        var blocksLeft = 0;
        for (var k = 0; k < cells.Length; k++)
        {
            if (cells[k] == KeyCell)
            {
                keys++;
            }
            else if (cells[k] != NothingCell && int.TryParse(cells[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out _) && !mined.Contains(k))
            {
                blocksLeft++;
            }
        }
        return blocksLeft == 0 && keysStored < keys;
    }

    /// <summary>The stored mined cells of this level, or none when they leave a level that cannot be finished (with one error).</summary>
    private List<int> ReadUsableMinedIndices(string layout)
    {
        var mined = ReadMinedIndices();
        // A layout longer than the grid builds nothing and says so itself; what was mined on it changes nothing.
        if (layout.Split(Separator).Length > GameGrid.CellCount)
        {
            return mined;
        }
        var keysStored = CollectableKey.ReadKeys(Host.Preferences.GetString(CollectableKey.KeysKey, "")).Distinct().Count();
        if (!LeavesLevelUnfinishable(layout, mined, keysStored))
        {
            return mined;
        }
        Host.Log.Error(UnfinishableMinedCellsError);
        return [];
    }
}
