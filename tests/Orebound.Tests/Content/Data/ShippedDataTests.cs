/*
 * Reads the shipped data folder through the game's own reader and checks rules that the levels,
 * block kinds and resources must keep together. Each test reads the folder afresh and shares no
 * state with the others. The level tests parse each layout again and work on cell numbers, which
 * run row by row from the bottom, so one row down is the cell number less the board's width.
 */
using Orebound.Content.Data;
using Orebound.Platform.Logging;

namespace Orebound.Tests.Content.Data;

public sealed class ShippedDataTests
{
    [Fact]
    public void Every_shipped_file_loads_without_an_error()
    {
        var log = new GameLog();

        var data = GameDataReader.Read(ContentFixtures.ShippedData, log);

        // Any entry fails this, a warning as much as an error.
        Assert.Empty(log.Entries);
        Assert.True(data.IsPlayable);
        Assert.Equal(40, data.Levels.Count);
        Assert.Equal(UpgradeCatalog.CostTableLength, data.Upgrades.CostTable.Count);
        Assert.NotNull(data.Upgrades.Find(UpgradeDefinition.HammerHealth));
    }

    [Fact]
    public void Every_level_needs_as_many_keys_as_it_holds_and_starts_its_hammer_on_the_top_row()
    {
        var data = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog());

        Assert.All(data.Levels, level =>
        {
            var keys = LevelLayout.Parse(level.Layout).Count(c => c.Kind == LayoutCellKind.Key);
            Assert.True(keys >= 1 && keys == level.KeysRequired, level.Name);
            // Whole division turns a cell into its row: on a 5 x 6 board cells 25 to 29 give row
            // 5, the top one.
            Assert.Equal(level.GridY - 1, level.StartCell / level.GridX);
            // The deep mines of the second twenty take one more column and row; the framing test says they fit.
            Assert.InRange(level.GridX, 5, 10);
            Assert.InRange(level.GridY, 6, 14);
            Assert.True(level.GridY > level.GridX, $"{level.Name} is not a portrait board");
        });
        Assert.True(data.Levels[0].Tutorial);
        Assert.Single(data.Levels, l => l.Tutorial);
    }

    [Fact]
    public void The_first_drop_of_every_level_moves_the_hammer_and_never_ends_in_lava()
    {
        var data = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog());

        Assert.All(data.Levels, level =>
        {
            var cells = LevelLayout.Parse(level.Layout);
            // A layout may end before the board does; cells past its end read as the default cell.
            LayoutCell At(int k) => k < cells.Count ? cells[k] : default;
            // Null stands for a cell without a block, such as a key, which the drop below passes
            // through.
            BlockBehaviour? Behaviour(LayoutCell cell) =>
                cell.Kind == LayoutCellKind.Block ? data.BlockKinds[cell.BlockKind].Behaviour : null;

            Assert.NotEqual(LayoutCellKind.Wall, At(level.StartCell - level.GridX).Kind);
            // the strongest hammer passes every block, so the drop ends at the first wall, power-up or lava below
            var k = level.StartCell - level.GridX;
            // "null or Mineable" is one pattern, so the bounds test guards both cases and At never
            // sees a negative cell.
            while (k >= 0 && At(k).Kind != LayoutCellKind.Wall && Behaviour(At(k)) is null or BlockBehaviour.Mineable)
            {
                k -= level.GridX;
            }
            // A negative k means the drop ran out at the bottom row.
            Assert.True(k < 0 || Behaviour(At(k)) != BlockBehaviour.Lava, $"{level.Name}: the first drop lands in lava");
        });
    }

    [Fact]
    public void Block_strengths_span_every_hammer_level()
    {
        var data = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog());

        var mineable = data.BlockKinds.Where(b => b.Behaviour == BlockBehaviour.Mineable).ToList();
        // The distinct strengths must run from 0 without a gap, though several kinds may share
        // one.
        Assert.Equal(Enumerable.Range(0, GameData.HammerLevelModels), mineable.Select(b => b.MineIndex).Distinct().Order());
        // There is no Distinct here, so a second lava kind or another order of the kinds in the
        // data fails too.
        Assert.Equal(
            [BlockBehaviour.Lava, BlockBehaviour.HealthPowerup, BlockBehaviour.ExplodePowerup],
            data.BlockKinds.Select(b => b.Behaviour).Where(b => b != BlockBehaviour.Mineable));
        // No two resource kinds may have the same value per item.
        Assert.Equal(data.ResourceKinds.Count, data.ResourceKinds.Select(r => r.ValuePerItem).Distinct().Count());
    }
}
