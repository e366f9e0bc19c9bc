using Orebound.Content.Data;
using Orebound.Generator;
using Orebound.Platform.Logging;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Tests.Content;
using static Orebound.Tests.Rules.RulesBoards;

namespace Orebound.Tests.Generator;

/// <summary>The routes a level can be won by: buying nothing, only health, only hammer levels.</summary>
public sealed class UpgradeRoutesTests
{
    /// <summary>41 level-0 blocks over the key: more than a first hammer's 34 health, fewer than 44 or a level 2 hammer's cheaper strikes.</summary>
    private static readonly string Shaft = "S/" + string.Join('/', Enumerable.Repeat('0', 41)) + "/K";

    /// <summary>The tiny boards' cost table.</summary>
    private static readonly float[] CostTable = [60, 150, 350, 1300, 1600, 4400];

    public static TheoryData<float, UpgradeRoutes> Wallets => new()
    {
        // 60 buys either upgrade, and either takes the key in one attempt.
        { 60f, new UpgradeRoutes(2, 1, 1) },
        // With nothing to spend the first attempt is the same on every route.
        { 0f, new UpgradeRoutes(2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(Wallets))]
    public void Either_upgrade_saves_an_attempt_only_when_the_cash_buys_it(float cash, UpgradeRoutes expected)
    {
        var level = Level(Shaft, keysNeeded: 1);

        var routes = UpgradeRoutes.Of(level, new Wallet(cash, cash), CostTable, SolverBudget.Standard);

        Assert.Equal(expected, routes);
        Assert.Equal(cash > 0, routes.IsChoice);
    }

    [Fact]
    public void The_first_levels_offer_a_health_route_and_a_hammer_route_and_the_chain_takes_either()
    {
        var data = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog());

        var chain = LevelChain.Judge(data with { Levels = [.. data.Levels.Take(12)] }, SolverBudget.Standard);
        var choices = chain.AsParallel().AsOrdered()
            .Where(l => UpgradeRoutes.Of(l.Level, l.Start, data.Upgrades.CostTable, SolverBudget.Standard).IsChoice)
            .Select(l => (l.Definition.Name, l.Judgement.UpgradesText));

        // Either upgrade saves an attempt on each; the line buys the one that leaves the most cash, so health is
        // still on sale for the next choice.
        Assert.Equal(
            [("Gilded", "Hammer Level x1"), ("Buried", "Hammer Health x1"), ("Walled In", "Hammer Level x1"),
                ("Amethyst Rush", "Hammer Health x1")],
            choices);
    }
}
