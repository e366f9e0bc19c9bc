/*
 * Fills the board's grid from a layout string and offers the single spawns it is built from.
 * LoadSaveString walks the cells in index order and calls one TrySpawn method per cell; each
 * checks the cell through CanSpawnAt, and Place creates the object and records it in
 * fullGridLayout. Blocks also join allMineableTiles, keys take their number from NumKeys, and
 * coins note their cell in encrustIndices. TryGenerateGrid has to run before fullGridLayout is
 * read.
 */
using System.Globalization;
using Orebound.Mechanics;
using Orebound.Platform.Objects;

namespace Orebound.Board;

public sealed partial class GameBoardManager
{
    private const string WallCell = "X";
    private const string KeyCell = "K";
    private const string NothingCell = "N";

    /// <summary>
    /// Builds tiles from a layout string: one "|"-separated cell per grid index, skipping the given cells and
    /// putting a coin on every listed cell that ends up holding a block.
    /// </summary>
    public void LoadSaveString(string s, List<int>? skipInts, List<int>? encrustList)
    {
        var cells = s.Split(Separator);
        hasStarted = false;
        TryGenerateGrid();
        // Only a layout longer than the grid is refused, before anything is spawned or the key
        // count is told; a shorter one leaves the remaining cells as they are.
        if (cells.Length > GameGrid.CellCount)
        {
            Host.Log.Error("Tried to load a save string that did not match the size of the grid!");
            return;
        }
        var keyCount = 0;
        for (var k = 0; k < cells.Length; k++)
        {
            if (skipInts is not null && skipInts.Contains(k))
            {
                continue;
            }
            var cell = cells[k];
            if (cell == WallCell)
            {
                TrySpawnBlocker(k);
            }
            else if (cell == KeyCell)
            {
                TrySpawnKey(k);
                keyCount++;
            }
            else if (cell != NothingCell && int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind))
            {
                // Text that is neither a known letter nor a whole number spawns nothing and logs
                // nothing.
                TrySpawnMineableBlock(k, kind);
            }
            // Comes after the spawn because the coin needs its block: with "X|3" and both cells
            // listed, cell 0 is a wall and gets none, while cell 1 gets a coin if block kind 3
            // exists.
            if (encrustList is not null && encrustList.Contains(k))
            {
                TryEncrustBlock(k);
            }
        }
        PlayEvents.Of(Host).TellKeysLaidOut(keyCount);
    }

    public void TrySpawnBlocker(int index)
    {
        if (CanSpawnAt(index) && BlockerTemplate is not null)
        {
            Place(index, BlockerTemplate);
        }
    }

    public void TrySpawnKey(int index)
    {
        if (!CanSpawnAt(index) || KeyTile is null)
        {
            return;
        }
        var key = Place(index, KeyTile) as CollectableKey;
        if (key is null)
        {
            return;
        }
        key.GameBoard = this;
        // Numbers follow the order in which keys are placed, and the rules read them back from
        // KeyString, so changing the spawn order changes which key a stored number means.
        key.KeyString = NumKeys.ToString(CultureInfo.InvariantCulture);
        NumKeys++;
    }

    public void TrySpawnMineableBlock(int index, int mineableTileIndex)
    {
        if (!CanSpawnAt(index) || mineableTileIndex < 0)
        {
            return;
        }
        // Without a block layout the list is empty, so the range check below refuses every kind.
        var kinds = BlockLayoutUsed?.AllBlocks ?? [];
        if (mineableTileIndex >= kinds.Length)
        {
            return;
        }
        if (Place(index, kinds[mineableTileIndex]) is MineableTile block)
        {
            // TileIndex is the position in AllBlocks, while WorldIndex is the cell on the grid.
            block.TileIndex = mineableTileIndex;
            block.WorldIndex = index;
            allMineableTiles.Add(block);
        }
    }

    /// <summary>Sets a coin into the block of the cell, if it holds one.</summary>
    public void TryEncrustBlock(int index)
    {
        TryGenerateGrid();
        if (!IsInsideForSpawn(index))
        {
            return;
        }
        if (fullGridLayout![index] is not MineableTile block || !block.IsPresent() || EncrustCoinTemplate is null)
        {
            return;
        }
        block.EncrustedCoin = Host.Instantiate(EncrustCoinTemplate, parent: block.Transform).GetComponent<EncrustedCoin>();
        if (!encrustIndices.Contains(index))
        {
            encrustIndices.Add(index);
        }
    }

    /// <summary>Inside the board and empty; outside the board is an error, an occupied cell silently no.</summary>
    private bool CanSpawnAt(int index)
    {
        TryGenerateGrid();
        return IsInsideForSpawn(index) && !fullGridLayout![index].IsPresent();
    }

    private bool IsInsideForSpawn(int index)
    {
        if (index >= 0 && index < fullGridLayout!.Length)
        {
            return true;
        }
        Host.Log.Error("Tried to spawn an element outside the bounds of the grid!");
        return false;
    }

    /// <summary>
    /// Overwrites whatever the cell held, so callers check that it is empty first; the result is
    /// null if the template has no GameBoardTile.
    /// </summary>
    private GameBoardTile? Place(int index, Template template)
    {
        var tile = Host.Instantiate(template, GameGrid.GetWorldPositionForGridIndex(index)).GetComponent<GameBoardTile>();
        fullGridLayout![index] = tile;
        return tile;
    }
}
