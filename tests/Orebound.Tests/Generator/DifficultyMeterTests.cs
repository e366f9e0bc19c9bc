using Orebound.Generator;
using Orebound.Rules;
using Orebound.Solver;
using static Orebound.Tests.Rules.RulesBoards;

namespace Orebound.Tests.Generator;

/// <summary>The difficulty measured on drawn boards: attempts, the slides to the keys, purchases and the ends that miss the keys.</summary>
public sealed class DifficultyMeterTests
{
    public static TheoryData<string, Wallet, LevelDifficulty> Boards => new()
    {
        // The drop takes the key at the foot of a shaft.
        { "S/0/0/K", default, new LevelDifficulty(1, 1, 0, 0) },
        // Forty blocks are more than a first hammer's 34 health: the second attempt drops through what the first mined.
        { "S/" + string.Join('/', Enumerable.Repeat('0', 40)) + "/K", default, new LevelDifficulty(2, 1, 0, 0) },
        // A level-1 block guards the key: the hammer level is bought first.
        { "S/0/1/K", new Wallet(60f, 60f), new LevelDifficulty(1, 1, 1, 0) },
        // Left of the drop the key, right of it lava: of the two ways the attempt can end, one misses the key.
        { "L.S.K/#####", default, new LevelDifficulty(1, 2, 0, 0.5) },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_difficulty_counts_what_the_solver_line_needs(string board, Wallet wallet, LevelDifficulty expected)
    {
        var level = Level(board, keysNeeded: 1);
        var judgement = new LevelSolver(level).Judge(wallet, SolverBudget.Standard);

        var difficulty = DifficultyMeter.Measure(level, wallet, judgement);

        Assert.Equal(expected, difficulty);
    }

    [Fact]
    public void A_level_the_solver_does_not_win_has_no_difficulty()
    {
        var level = Level("S.../.###/.#K#/.###", keysNeeded: 1);

        Assert.Null(DifficultyMeter.Measure(level, new Wallet(0f), new LevelSolver(level).Judge(new Wallet(0f), SolverBudget.Standard)));
    }
}
