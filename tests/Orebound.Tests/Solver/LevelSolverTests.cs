using Orebound.Content.Data;
using Orebound.Platform.Logging;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Tests.Content;
using Orebound.Tests.Texts;
using static Orebound.Tests.Rules.RulesBoards;

namespace Orebound.Tests.Solver;

/// <summary>Verdicts on drawn boards and on the shipped levels.</summary>
public sealed class LevelSolverTests
{
    public static TheoryData<string, Wallet, string, string> CannotBeWon => new()
    {
        // board, wallet: the verdict in words, and the reason as a Russian player reads it
        { "S.../.###/.#K#/.###", default, "cannot be won: the key in row 3, column 3 is walled in", "ключ в ряду 3, столбце 3 замурован" },
        {
            "S.../.666/.6K6/.666", new Wallet(1e6f, 1e6f), "cannot be won: no hammer the upgrades can buy mines the blocks around the key in row 3, column 3",
            "ни один молот из магазина не пробьёт блоки вокруг ключа в ряду 3, столбце 3"
        },
        { "S.../.#L#/.LKL/.#L#", default, "cannot be won: only lava reaches the key in row 3, column 3", "к ключу в ряду 3, столбце 3 ведёт только лава" },
        // A level-1 block guards the key; the cash and every block there is (that one too) do not pay for the level that mines it.
        {
            "S/1/K", new Wallet(20f, 20f), "cannot be won: the keys need hammer level 2, which costs 60 more, but the level can pay at most 22",
            "для ключей нужен молот уровня 2, он стоит ещё 60, а уровень даст не больше 22"
        },
        { "S/0/#", default, "cannot be won: the door needs 1 key but the level holds 0 keys", "двери нужно: 1 ключ, а на уровне всего 0 ключей" },
    };

    [Theory]
    [MemberData(nameof(CannotBeWon))]
    public void A_level_that_cannot_be_won_says_why(string board, Wallet wallet, string verdict, string russian)
    {
        var level = Level(board, keysNeeded: 1);

        var judgement = new LevelSolver(level).Judge(wallet, SolverBudget.Standard);

        Assert.Equal(JudgementKind.CannotBeWon, judgement.Kind);
        Assert.Equal(verdict, judgement.Text);
        Assert.Equal(russian, judgement.Why!.In(ShippedTexts.In("ru")));
    }

    [Fact]
    public void A_search_of_every_line_proves_what_no_glance_at_the_board_does()
    {
        // Open all round, yet with nothing to stop it the hammer only ever rests on the edges, the corners and its
        // own column, and never slides along the key's row or column.
        var level = Level("..S./..../.K../....", keysNeeded: 1);

        var judgement = new LevelSolver(level).Judge(new Wallet(0f), SolverBudget.Standard);

        Assert.StartsWith("cannot be won: no line of play takes every key", judgement.Text);
    }

    [Fact]
    public void The_fewest_attempts_count_the_upgrades_bought_on_the_way_and_a_budget_run_out_is_not_decided()
    {
        // The coins of the 34 blocks the first hammer mines pay for a hammer level; it mines the level-1 block over the key.
        var board = "S/" + string.Join('/', Enumerable.Repeat('C', 40)) + "/1/K";
        var level = Level(board, keysNeeded: 1);
        var solver = new LevelSolver(level);

        var judgement = solver.Judge(new Wallet(0f), SolverBudget.Standard);
        var starved = solver.Judge(new Wallet(0f), SolverBudget.Standard with { MaxStates = 1 });

        Assert.Equal(("winnable in 2 attempts", "Hammer Level x1"), (judgement.Text, judgement.UpgradesText));
        Assert.Equal([Upgrade.HammerLevel], judgement.Line[1].Bought);
        Assert.Equal(JudgementKind.NotDecided, starved.Kind);
        Assert.True(PlaysToTheDoor(level, new Wallet(0f), judgement));
    }

    /// <summary>A shaft of level-1 blocks over the key, started on by a level 2 hammer.</summary>
    private static string Shaft(int blocks) => "S/" + string.Join('/', Enumerable.Repeat('1', blocks)) + "/K";

    public static TheoryData<string, string> Purchases => new()
    {
        // board: what the line buys from 1000 cash with a level 2 hammer (36 health, a level-1 block costs 1)
        // Within the hammer's health: the cash carries on to the next level.
        { Shaft(10), "none" },
        // 38 blocks: 10 more health (60) or a level 3 hammer (150) each win at once; the cheaper is bought.
        { Shaft(38), "Hammer Health x1" },
        // Only a level 3 hammer mines iron; the health it could buy as well is left.
        { "S/2/K", "Hammer Level x1" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_line_buys_only_what_it_needs_and_of_two_upgrades_that_serve_the_cheaper(string board, string bought)
    {
        var level = Level(board, keysNeeded: 1);
        var wallet = new Wallet(1000f, 1000f, HammerLevel: 1);

        var judgement = new LevelSolver(level).Judge(wallet, SolverBudget.Standard);

        Assert.Equal(("winnable in 1 attempt", bought), (judgement.Text, judgement.UpgradesText));
        Assert.True(PlaysToTheDoor(level, wallet, judgement));
    }

    [Fact]
    public void Every_shipped_level_is_winnable_in_the_fewest_attempts_found_on_the_wallet_the_one_before_leaves()
    {
        var data = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog());

        var chain = LevelChain.Judge(data, SolverBudget.Standard);

        Assert.All(chain, level => Assert.True(level.Judgement.Kind == JudgementKind.Winnable, $"{level.Definition.Name}: {level.Judgement.Text}"));
        Assert.All(chain, level => Assert.True(PlaysToTheDoor(level.Level, level.Start, level.Judgement), level.Definition.Name));
        // Each level file carries the fewest attempts the level tool stamped into it; a change of level or solver
        // that moves them shows here until the files are stamped again.
        Assert.Equal(chain.Select(l => (l.Definition.Name, (int?)l.Judgement.Attempts)), chain.Select(l => (l.Definition.Name, l.Definition.FewestAttempts)));
        // Each level starts on what the one before left, topped up to its baseline.
        Assert.All(chain.Skip(1).Zip(chain), pair => Assert.Equal(pair.Second.End.TopUp(pair.First.Level.Baseline), pair.First.Start));
        // The levels reached with nothing left to buy were judged ahead on an empty wallet: the same lines, with
        // the cash each attempt leaves as the wallet the chain brought makes it.
        Assert.Contains(chain, l => l.Start.HammerLevel == l.Level.Prices.HammerMaxLevel && l.Start.HealthLevel == l.Level.Prices.HealthMaxLevel);
        var direct = chain.AsParallel().AsOrdered().Select(l => new LevelSolver(l.Level).Judge(l.Start, SolverBudget.Standard)).ToList();
        Assert.Equal(direct.Select(Plans), chain.Select(l => Plans(l.Judgement)));
    }

    private static string Plans(LevelJudgement judgement) =>
        judgement.LineText + ": " + string.Join(", ", judgement.Line.Select(a => a.CashAfter.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static bool PlaysToTheDoor(RulesLevel level, Wallet wallet, LevelJudgement judgement)
    {
        var state = RulesState.Start(level, wallet);
        return SolverLine.Play(state, judgement.Line) && state.Phase == AttemptPhase.DoorOpen;
    }
}
