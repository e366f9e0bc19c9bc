using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Orebound.Flow.State;
using Orebound.Mechanics;

namespace Orebound.Board;

public sealed partial class GameBoardManager
{
    /// <summary>The fingerprint of the layout the level's stored progress was made on.</summary>
    public const string LayoutFingerprintKey = "LayoutFingerprint";

    public const string UnfinishableMinedCellsError =
        "The stored mined cells leave no block to mine while keys are still to be found; the sold blocks stay sold and the keys' cells are open again.";

    // Set when every block of the layout was sold: the board then still takes slides, so the keys left can be taken.
    private bool blocksAllSold;

    /// <summary>A short fingerprint of a level's grid and layout string: progress made on one layout means nothing on another.</summary>
    public static string LayoutFingerprint(GameGrid grid, string layout)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{grid.GridXY.X}x{grid.GridXY.Y}:{layout}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 8);
    }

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
            else if (IsBlockCell(cells[k]) && !mined.Contains(k))
            {
                blocksLeft++;
            }
        }
        return blocksLeft == 0 && keysStored < keys;
    }

    /// <summary>
    /// Whether a record of mined cells could have been made on this layout: every mined cell holds a block or a key
    /// in it, never a wall or nothing. A record from another layout rarely passes.
    /// </summary>
    internal static bool RecordFitsLayout(string layout, IEnumerable<int> mined)
    {
        var cells = layout.Split(Separator);
        return mined.All(k => k >= 0 && k < cells.Length && (IsBlockCell(cells[k]) || cells[k] == KeyCell));
    }

    private static bool IsBlockCell(string cell) =>
        cell != NothingCell && int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Forgets the level's board progress (mined cells and keys) when it was made on another layout than this
    /// level's: the fingerprint stored beside it differs, or, for progress saved before fingerprints were kept,
    /// it does not fit this layout. The wallet, the upgrades and the level number stay. Runs before anything of
    /// the scene reads the keys.
    /// </summary>
    private void ForgetProgressOfAnotherLayout()
    {
        if (GameBoardLayout is not { } layout)
        {
            return;
        }
        var preferences = Host.Preferences;
        var current = LayoutFingerprint(GameGrid, layout.GameBoardString);
        var stored = preferences.GetString(LayoutFingerprintKey, "");
        if (stored == current)
        {
            return;
        }
        string[] progressKeys = [MinedIndicesKey, CollectableKey.KeysKey, ExitDoor.KeysLastKey];
        var madeElsewhere = stored.Length > 0 || !RecordFitsLayout(layout.GameBoardString, ReadMinedIndices());
        if (madeElsewhere && progressKeys.Any(preferences.HasKey))
        {
            foreach (var key in progressKeys)
            {
                preferences.DeleteKey(key);
            }
            Host.Log.Message(string.Create(CultureInfo.InvariantCulture,
                $"Level {GameManager.LevelOnCurrent + 1L}'s layout is not the one its progress was saved on: its board starts afresh; the wallet, the upgrades and the levels done are kept."));
        }
        preferences.SetString(LayoutFingerprintKey, current);
    }

    /// <summary>
    /// The stored mined cells of this level. When they leave no block while keys are still to be found, the sold
    /// blocks stay sold (nothing is paid twice) and the board is kept finishable instead: the cells of the layout's
    /// keys are taken out of the list so every key is there, and the board takes slides without a block (one error).
    /// </summary>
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
        blocksAllSold = true;
        var cells = layout.Split(Separator);
        // Keys are numbered in layout order among the keys placed, so every key cell comes back, not only the missing ones.
        return [.. mined.Where(k => k < 0 || k >= cells.Length || cells[k] != KeyCell)];
    }
}
