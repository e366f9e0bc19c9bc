/*
 * Builds daily mines from the shipped game data and compares them by their written JSON, then
 * solves one again from its own start cash. The second judgement is made apart from the one stored
 * with the mine, so the two must agree on the attempts.
 */
using Orebound.Content.Data;
using Orebound.Generator;
using Orebound.Platform.Logging;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Tests.Content;

namespace Orebound.Tests.Generator;

/// <summary>The daily mine: the date is the seed, the level is proven winnable, and its fewest attempts come with it.</summary>
public sealed class DailyMineTests
{
    private static readonly GameData Data = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog());

    [Fact]
    public void A_date_gives_the_same_level_on_two_runs_and_the_next_day_another()
    {
        var day = new DateOnly(2027, 3, 14);

        var first = DailyMine.For(day, Data)!;
        // The data is read afresh, so equal levels cannot come from something kept on the shared
        // Data object.
        var again = DailyMine.For(day, GameDataReader.Read(ContentFixtures.ShippedData, new GameLog()))!;
        var next = DailyMine.For(day.AddDays(1), Data)!;

        Assert.Equal(LevelJson.Write(first.Definition), LevelJson.Write(again.Definition));
        Assert.Equal(first.FewestAttempts, again.FewestAttempts);
        // Only the layouts are compared, because the date in the name would make the definitions
        // differ anyway.
        Assert.NotEqual(first.Definition.Layout, next.Definition.Layout);
        Assert.Equal("Daily Mine 2027-03-14", first.Definition.Name);
    }

    [Fact]
    public void The_daily_level_is_winnable_in_its_fewest_attempts_from_its_own_start_cash()
    {
        var mine = DailyMine.For(new DateOnly(2027, 1, 5), Data)!;
        var level = RulesLevel.From(mine.Definition, Data);
        // An empty wallet topped up to the level's baseline must come to exactly
        // DailyMine.StartCash.
        var start = new Wallet(0f).TopUp(level.Baseline);

        var judgement = new LevelSolver(level).Judge(start, SolverBudget.Standard);

        Assert.Equal(DailyMine.StartCash, start.Cash);
        Assert.Equal((JudgementKind.Winnable, mine.FewestAttempts), (judgement.Kind, judgement.Attempts));
        Assert.True(SolverLine.Play(RulesState.Start(level, start), mine.Judgement.Line));
    }
}
