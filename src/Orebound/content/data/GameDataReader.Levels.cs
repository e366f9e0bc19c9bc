namespace Orebound.Content.Data;

public static partial class GameDataReader
{
    /// <summary>The longest side a board may have: the whole board must fit the screen, and its cells one array.</summary>
    public const int MaxGridSide = 100;

    private static void CheckLevel(LevelDefinition level, IReadOnlyList<BlockKindDefinition> blockKinds, DataFaults faults)
    {
        CheckName(level.Name, "name", faults);
        if (level.FewestAttempts is < 1)
        {
            faults.Field("fewestAttempts", "must be at least 1");
        }
        if (level.BaselineEarnings < 0)
        {
            faults.Field("baselineEarnings", "must not be negative");
        }
        var sizeFits = CheckSize(level.GridX, "gridX", faults) & CheckSize(level.GridY, "gridY", faults);
        var cells = LevelLayout.Parse(level.Layout);
        for (var k = 0; k < cells.Count; k++)
        {
            CheckCell(cells[k], k, blockKinds, faults);
        }
        var keys = cells.Count(c => c.Kind == LayoutCellKind.Key);
        if (level.KeysRequired != keys)
        {
            faults.Field("keysRequired", $"{level.KeysRequired} keys required, but the layout holds {keys}");
        }
        if (!sizeFits)
        {
            return;
        }
        var grid = $"{level.GridX} x {level.GridY} grid";
        var cellCount = (long)level.GridX * level.GridY;
        if (cells.Count > cellCount)
        {
            faults.Field("layout", $"{cells.Count} cells do not fit the {grid}");
        }
        BlockBehaviour? Behaviour(int k) =>
            k < cells.Count && cells[k] is { Kind: LayoutCellKind.Block } cell && cell.BlockKind >= 0 && cell.BlockKind < blockKinds.Count
                ? blockKinds[cell.BlockKind].Behaviour
                : null;
        if (level.StartCell < 0 || level.StartCell >= cellCount)
        {
            faults.Field("startCell", $"cell {level.StartCell} is outside the {grid}");
        }
        else if (StartBlocker(level.StartCell < cells.Count ? cells[level.StartCell].Kind : LayoutCellKind.Nothing, Behaviour(level.StartCell)) is { } blocker)
        {
            faults.Field("startCell", $"cell {level.StartCell} holds {blocker}; the hammer must start on an empty cell or a plain block");
        }
        for (var i = 0; i < level.EncrustedIndices.Count; i++)
        {
            var k = level.EncrustedIndices[i];
            if (k < 0 || k >= cellCount)
            {
                faults.Field($"encrustedIndices[{i}]", $"cell {k} is outside the {grid}");
            }
            else if (Behaviour(k) != BlockBehaviour.Mineable)
            {
                faults.Field($"encrustedIndices[{i}]", $"cell {k} holds no block for a coin to be mined from");
            }
        }
    }

    private static void CheckCell(LayoutCell cell, int k, IReadOnlyList<BlockKindDefinition> blockKinds, DataFaults faults)
    {
        if (cell.Kind == LayoutCellKind.Block && (cell.BlockKind < 0 || cell.BlockKind >= blockKinds.Count))
        {
            faults.Field("layout", $"cell {k} names block kind {cell.BlockKind}, but the kinds are numbered 0 to {blockKinds.Count - 1}");
        }
        else if (cell.Kind == LayoutCellKind.Unrecognised)
        {
            faults.Field("layout", $"cell {k} holds '{cell.Text}', which is not X, K, N or a block kind number");
        }
    }

    /// <summary>What makes a start cell unusable: the hammer is written over it and a key there could never be taken.</summary>
    private static string? StartBlocker(LayoutCellKind kind, BlockBehaviour? behaviour) => (kind, behaviour) switch
    {
        (LayoutCellKind.Wall, _) => "a wall",
        (LayoutCellKind.Key, _) => "a key",
        (_, BlockBehaviour.Lava) => "lava",
        (_, BlockBehaviour.HealthPowerup or BlockBehaviour.ExplodePowerup) => "a power-up",
        _ => null,
    };

    private static bool CheckSize(int size, string field, DataFaults faults)
    {
        if (size > MaxGridSide)
        {
            faults.Field(field, $"{size} is more than the {MaxGridSide} cells a side of a board");
            return false;
        }
        if (size > 0)
        {
            return true;
        }
        faults.Field(field, $"{size} is not a positive size");
        return false;
    }

    private static void CheckName(string name, string field, DataFaults faults)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            faults.Field(field, "must not be empty");
        }
    }
}
