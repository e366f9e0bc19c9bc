/*
 * Checks one level that has already been read against the rules of the board and the block list.
 * Faults go to DataFaults instead of being thrown, so one pass can report several of them.
 * CheckLevel starts with the checks that need no valid grid, then stops if a side is out of range,
 * because the start cell and the coin cells can only be judged against a real cell count. Cells
 * are addressed by their position in the parsed layout.
 */
using Orebound.Texts;

namespace Orebound.Content.Data;

public static partial class GameDataReader
{
    /// <summary>The longest side a board may have: the whole board must fit the screen, and its cells one array.</summary>
    public const int MaxGridSide = 100;

    private static void CheckLevel(LevelDefinition level, IReadOnlyList<BlockKindDefinition> blockKinds, DataFaults faults)
    {
        CheckName(level.Name, "name", faults);
        // A level without this value passes, since null does not match the pattern.
        if (level.FewestAttempts is < 1)
        {
            faults.Field("fewestAttempts", new Phrase("fault.atLeastOne"));
        }
        if (level.BaselineEarnings < 0)
        {
            faults.Field("baselineEarnings", new Phrase("fault.notNegative"));
        }
        // The single & runs both checks even when the first fails, so two bad sides give two
        // faults.
        var sizeFits = CheckSize(level.GridX, "gridX", faults) & CheckSize(level.GridY, "gridY", faults);
        var cells = LevelLayout.Parse(level.Layout);
        for (var k = 0; k < cells.Count; k++)
        {
            CheckCell(cells[k], k, blockKinds, faults);
        }
        // Counts the keys in the whole layout, including cells beyond the grid; the required
        // number must match exactly, neither more nor fewer.
        var keys = cells.Count(c => c.Kind == LayoutCellKind.Key);
        if (level.KeysRequired != keys)
        {
            faults.Field("keysRequired", new Phrase("fault.keysRequired", ("required", DataFaults.Figure(level.KeysRequired)), ("held", DataFaults.Figure(keys))));
        }
        if (!sizeFits)
        {
            return;
        }
        (string, object) width = ("width", DataFaults.Figure(level.GridX)), height = ("height", DataFaults.Figure(level.GridY));
        // Both sides are 1 to 100 from here on, so this is at most 10,000.
        var cellCount = (long)level.GridX * level.GridY;
        // Only a surplus is a fault: a layout may hold fewer cells than the grid.
        if (cells.Count > cellCount)
        {
            faults.Field("layout", new Phrase("fault.tooManyCells", [("cells", DataFaults.Figure(cells.Count)), width, height], cells.Count));
        }
        // Gives null for anything but a block of a known kind, and for positions past the end of
        // the layout. It does not guard against a negative k, so callers must rule that out first.
        BlockBehaviour? Behaviour(int k) =>
            k < cells.Count && cells[k] is { Kind: LayoutCellKind.Block } cell && cell.BlockKind >= 0 && cell.BlockKind < blockKinds.Count
                ? blockKinds[cell.BlockKind].Behaviour
                : null;
        // On a 5 by 4 grid cells 0 to 19 are accepted and 20 is outside. A start cell past the end
        // of a short layout counts as empty and is allowed, as is one on a mineable block.
        if (level.StartCell < 0 || level.StartCell >= cellCount)
        {
            faults.Field("startCell", new Phrase("fault.cellOutside", ("cell", DataFaults.Figure(level.StartCell)), width, height));
        }
        else if (StartBlocker(level.StartCell < cells.Count ? cells[level.StartCell].Kind : LayoutCellKind.Nothing, Behaviour(level.StartCell)) is { } blocker)
        {
            faults.Field("startCell", new Phrase("fault.startBlocked", ("cell", DataFaults.Figure(level.StartCell)), ("blocker", blocker)));
        }
        for (var i = 0; i < level.EncrustedIndices.Count; i++)
        {
            var k = level.EncrustedIndices[i];
            if (k < 0 || k >= cellCount)
            {
                faults.Field($"encrustedIndices[{i}]", new Phrase("fault.cellOutside", ("cell", DataFaults.Figure(k)), width, height));
            }
            else if (Behaviour(k) != BlockBehaviour.Mineable)
            {
                // Walls, keys, lava, power-ups and empty cells all end up here, as does a cell
                // inside the grid that the layout does not reach.
                faults.Field($"encrustedIndices[{i}]", new Phrase("fault.noCoinBlock", ("cell", DataFaults.Figure(k))));
            }
        }
    }

    private static void CheckCell(LayoutCell cell, int k, IReadOnlyList<BlockKindDefinition> blockKinds, DataFaults faults)
    {
        // With 8 kinds the valid numbers are 0 to 7. CheckLevel relies on this fault being
        // reported here, because its own lookup silently treats an unknown kind as no block.
        if (cell.Kind == LayoutCellKind.Block && (cell.BlockKind < 0 || cell.BlockKind >= blockKinds.Count))
        {
            faults.Field("layout", new Phrase("fault.noSuchKind", ("cell", DataFaults.Figure(k)), ("kind", DataFaults.Figure(cell.BlockKind)), ("last", DataFaults.Figure(blockKinds.Count - 1))));
        }
        else if (cell.Kind == LayoutCellKind.Unrecognised)
        {
            faults.Field("layout", new Phrase("fault.unknownCell", ("cell", DataFaults.Figure(k)), ("text", cell.Text)));
        }
    }

    /// <summary>What makes a start cell unusable: the hammer is written over it and a key there could never be taken.</summary>
    private static Phrase? StartBlocker(LayoutCellKind kind, BlockBehaviour? behaviour) => (kind, behaviour) switch
    {
        (LayoutCellKind.Wall, _) => new Phrase("fault.startWall"),
        (LayoutCellKind.Key, _) => new Phrase("fault.startKey"),
        (_, BlockBehaviour.Lava) => new Phrase("fault.startLava"),
        (_, BlockBehaviour.HealthPowerup or BlockBehaviour.ExplodePowerup) => new Phrase("fault.startPowerUp"),
        _ => null,
    };

    /// <summary>
    /// Returns true only for 1 to MaxGridSide; otherwise it reports one fault, so the caller need
    /// not report again.
    /// </summary>
    private static bool CheckSize(int size, string field, DataFaults faults)
    {
        if (size > MaxGridSide)
        {
            faults.Field(field, new Phrase("fault.sideTooLong", ("size", DataFaults.Figure(size)), ("most", DataFaults.Figure(MaxGridSide))));
            return false;
        }
        if (size > 0)
        {
            return true;
        }
        faults.Field(field, new Phrase("fault.sideNotPositive", ("size", DataFaults.Figure(size))));
        return false;
    }

    private static void CheckName(string name, string field, DataFaults faults)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            faults.Field(field, new Phrase("fault.empty"));
        }
    }
}
