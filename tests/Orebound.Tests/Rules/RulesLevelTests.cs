using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Rules;
using Orebound.Tests.Content;

namespace Orebound.Tests.Rules;

/// <summary>A level file read into the rules the way the board builds it, with the shipped block kinds and upgrades.</summary>
public sealed class RulesLevelTests
{
    private static readonly Lazy<GameData> Shipped = new(() => GameDataReader.Read(ContentFixtures.ShippedData, new GameLog()));

    [Fact]
    public void Cells_take_their_kind_strength_value_coin_and_heart_from_the_block_kinds()
    {
        // Wall, key / copper with a coin, blast / the empty start, lava; then a heart and a kind that does not exist.
        var definition = new LevelDefinition
        {
            Name = "Small", GridX = 2, GridY = 4, Layout = "X|K|3|10|N|8|9|99", EncrustedIndices = [2],
            StartCell = 4, BaselineEarnings = 25, KeysRequired = 1,
        };

        var level = RulesLevel.From(definition, Shipped.Value);

        Assert.Equal([CellKind.Wall, CellKind.Key, CellKind.Block, CellKind.ExplodePowerup, CellKind.Empty, CellKind.Lava,
            CellKind.HealthPowerup, CellKind.Empty], level.Cells.ToArray().Select(c => c.Kind));
        Assert.Equal(new LevelCell(CellKind.Block, 1, 4f, Coin: true, BlockKind: 3), level[2]);
        Assert.Equal((0, 0.5f), (level[1].KeyNumber, level[6].HealShare));
        Assert.Equal((4, 1, 25f), (level.StartCell, level.KeysNeeded, level.Baseline));
        Assert.Equal((5, 2, 60f), (level.Prices.HammerMaxLevel, level.Prices.HealthMaxLevel, level.Prices.PriceOf(Upgrade.HammerLevel, default)));
    }

    [Fact]
    public void A_layout_longer_than_its_board_builds_nothing()
    {
        var definition = new LevelDefinition
        {
            Name = "Long", GridX = 2, GridY = 1, Layout = "0|0|0", StartCell = 0, BaselineEarnings = 0, KeysRequired = 0,
        };

        var level = RulesLevel.From(definition, Shipped.Value);

        Assert.All(level.Cells.ToArray(), c => Assert.Equal(CellKind.Empty, c.Kind));
    }
}
