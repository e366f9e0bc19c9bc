using Orebound.Content.Data;

namespace Orebound.Rules;

/// <summary>
/// A level as the rules play it: the cells as the layout builds them (cell 0 at the bottom left, a row at a time),
/// the start cell the drop enters, the keys the door needs, the baseline earnings and the upgrades on sale. It
/// never changes; what the attempts change lives in <see cref="RulesState"/>.
/// </summary>
public sealed class RulesLevel
{
    private readonly LevelCell[] cells;

    public RulesLevel(string name, int columns, int rows, IReadOnlyList<LevelCell> cells, int startCell, int keysNeeded,
        Prices prices, float baseline = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfNotEqual(cells.Count, columns * rows);
        ArgumentOutOfRangeException.ThrowIfNegative(startCell);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(startCell, columns * rows);
        Name = name;
        Columns = columns;
        Rows = rows;
        this.cells = [.. cells];
        // The drop writes the hammer over whatever else stands on its start: only a plain block is mined there.
        if (this.cells[startCell].Kind != CellKind.Block)
        {
            this.cells[startCell] = new LevelCell(CellKind.Empty);
        }
        StartCell = startCell;
        KeysNeeded = keysNeeded;
        Prices = prices;
        Baseline = baseline;
        Words = (this.cells.Length + 63) / 64;
        KeysOnBoard = this.cells.Count(c => c.Kind == CellKind.Key);
    }

    public string Name { get; }

    public int Columns { get; }

    public int Rows { get; }

    public int CellCount => cells.Length;

    /// <summary>The cells as the level begins.</summary>
    public ReadOnlySpan<LevelCell> Cells => cells;

    public int StartCell { get; }

    /// <summary>Keys the door needs.</summary>
    public int KeysNeeded { get; }

    public int KeysOnBoard { get; }

    public Prices Prices { get; }

    /// <summary>The earnings a player is topped up to when the level starts.</summary>
    public float Baseline { get; }

    /// <summary>64-bit words one set of cells takes.</summary>
    public int Words { get; }

    public LevelCell this[int cell] => cells[cell];

    public int Column(int cell) => cell % Columns;

    public int Row(int cell) => cell / Columns;

    /// <summary>
    /// The level the game builds from a level file: the layout read as the board reads it (a kind number with no
    /// block kind, and any text it does not know, leave the cell empty; a layout longer than the board builds
    /// nothing), the coins set into plain blocks, and the block kinds' strengths, values and hearts.
    /// </summary>
    public static RulesLevel From(LevelDefinition level, GameData data)
    {
        var count = level.GridX * level.GridY;
        var built = new LevelCell[count];
        var layout = LevelLayout.Parse(level.Layout);
        var coins = level.EncrustedIndices.ToHashSet();
        if (layout.Count <= count)
        {
            var keys = 0;
            for (var k = 0; k < layout.Count; k++)
            {
                built[k] = layout[k] switch
                {
                    { Kind: LayoutCellKind.Wall } => new LevelCell(CellKind.Wall),
                    { Kind: LayoutCellKind.Key } => new LevelCell(CellKind.Key, KeyNumber: keys++),
                    { Kind: LayoutCellKind.Block, BlockKind: var kind } when kind >= 0 && kind < data.BlockKinds.Count =>
                        BlockCell(data, kind, coins.Contains(k)),
                    _ => default,
                };
            }
        }
        return new RulesLevel(level.Name, level.GridX, level.GridY, built, level.StartCell, level.KeysRequired,
            Prices.From(data.Upgrades), level.BaselineEarnings);
    }

    private static LevelCell BlockCell(GameData data, int kind, bool coin)
    {
        var definition = data.BlockKinds[kind];
        return definition.Behaviour switch
        {
            BlockBehaviour.Lava => new LevelCell(CellKind.Lava, BlockKind: kind),
            BlockBehaviour.HealthPowerup => new LevelCell(CellKind.HealthPowerup, HealShare: definition.HealthShare ?? 1f, BlockKind: kind),
            BlockBehaviour.ExplodePowerup => new LevelCell(CellKind.ExplodePowerup, BlockKind: kind),
            _ => new LevelCell(CellKind.Block, definition.MineIndex, ValueOf(definition, data), coin, BlockKind: kind),
        };
    }

    /// <summary>Every resource's value per item times its count, summed in order as the block sums them.</summary>
    private static float ValueOf(BlockKindDefinition block, GameData data)
    {
        var value = 0f;
        foreach (var amount in block.Resources)
        {
            value += (data.FindResource(amount.Resource)?.ValuePerItem ?? 0f) * amount.Count;
        }
        return value;
    }
}
