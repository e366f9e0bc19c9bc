using Orebound.Content.Data;
using Orebound.Flow.Economy;
using Orebound.Platform.Logging;
using Orebound.Tests.Content;

namespace Orebound.Tests.Flow.Economy;

/// <summary>The price list of the shipped upgrades file, for upgrades a test builds by hand.</summary>
internal static class ShippedCosts
{
    private static readonly Lazy<UpgradeCostTable> Shipped =
        new(() => new UpgradeCostTable(GameDataReader.Read(ContentFixtures.ShippedData, new GameLog()).Upgrades.CostTable));

    public static UpgradeCostTable Table => Shipped.Value;
}
