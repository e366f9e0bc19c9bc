/*
 * Generates boards from a seed and a target, then checks them by means outside the generator: the
 * level reader, the solver and a replay of the stored line. The remaining tests pin down what a
 * seed means, from equal boards for equal seeds to the raw numbers of SeedSequence, and that a
 * hopeless target ends in null.
 */
using Orebound.Content.Data;
using Orebound.Generator;
using Orebound.Platform.Logging;
using Orebound.Rules;
using Orebound.Solver;
using Orebound.Tests.Content;

namespace Orebound.Tests.Generator;

/// <summary>The generator on small targets: what it keeps the solver wins as the target asks, and a seed always gives the same board.</summary>
public sealed class LevelGeneratorTests
{
    private static readonly GameData Data = GameDataReader.Read(ContentFixtures.ShippedData, new GameLog());

    /// <summary>
    /// The text in each row is only a label for failure messages. Properties a row leaves out keep
    /// the defaults of GeneratorTarget, and the checks read them back from the target instead of
    /// repeating numbers.
    /// </summary>
    public static TheoryData<string, GeneratorTarget> Targets => new()
    {
        { "open dirt, one attempt", new GeneratorTarget { Columns = 5, Rows = 6, Shape = BoardShape.Open, Kinds = [0, 1], Attempts = 1 } },
        { "lanes of stone, two attempts", new GeneratorTarget { Columns = 7, Rows = 10, Kinds = [2, 3], Keys = 2, Attempts = 2, Baseline = 60 } },
        { "shafts with lava and a heart", new GeneratorTarget { Columns = 6, Rows = 8, Shape = BoardShape.Shafts, Kinds = [0, 2], Lava = 2, Hearts = 1, Attempts = 1, Baseline = 100 } },
        { "a difficulty floor", new GeneratorTarget { Columns = 6, Rows = 9, Kinds = [0, 1, 2], Keys = 2, Lava = 2, MinDifficulty = 10, Baseline = 100 } },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_kept_level_reads_as_a_level_file_and_the_solver_wins_it_in_the_target_attempts(string what, GeneratorTarget target)
    {
        var kept = new LevelGenerator(Data).Generate(7, target);

        Assert.True(kept is not null, what);
        var log = new GameLog();
        // The definition goes through its written form and the level reader, and the checks below
        // use the copy read back. A value lost in writing would therefore show up as a wrong size,
        // key count or judgement.
        var read = GameDataReader.ReadLevel(LevelJson.Write(kept.Definition), "levels/level-01.json", Data.BlockKinds, log);
        Assert.Empty(log.Entries);
        var level = RulesLevel.From(read!, Data);
        // The solver has to start from the target's wallet topped up to its baseline, as a
        // different sum could buy other upgrades and change the number of attempts.
        var start = target.Wallet.TopUp(target.Baseline);
        var judgement = new LevelSolver(level).Judge(start, SolverBudget.Standard);
        // The attempts must match exactly: a board won in one attempt fails a target of two.
        Assert.Equal((JudgementKind.Winnable, target.Attempts), (judgement.Kind, judgement.Attempts));
        Assert.Equal((target.Columns, target.Rows, target.Keys), (read!.GridX, read.GridY, level.KeysOnBoard));
        Assert.InRange(kept.Difficulty.Value, target.MinDifficulty, target.MaxDifficulty);
        Assert.True(SolverLine.Play(RulesState.Start(level, start), kept.Judgement.Line), what);
    }

    [Fact]
    public void The_same_seed_gives_the_same_board_and_another_seed_another()
    {
        var target = new GeneratorTarget { Columns = 6, Rows = 8, Shape = BoardShape.Open, Kinds = [0, 1, 2], Baseline = 60 };
        var generator = new LevelGenerator(Data);

        var first = generator.Generate(11, target)!;
        // A new generator makes the second board, so equality rests on the seed and target and not
        // on what an earlier call left behind.
        var again = new LevelGenerator(Data).Generate(11, target)!;
        var other = generator.Generate(12, target)!;

        Assert.Equal(LevelJson.Write(first.Definition), LevelJson.Write(again.Definition));
        // Comparing layouts alone means that a difference in some other field, such as the name,
        // is not enough to pass.
        Assert.NotEqual(first.Definition.Layout, other.Definition.Layout);
    }

    [Fact]
    public void A_target_no_board_can_meet_gives_nothing()
    {
        // Diamond everywhere and no cash: a fresh hammer mines nothing, so no door ever opens.
        var target = new GeneratorTarget { Columns = 4, Rows = 4, Shape = BoardShape.Open, Kinds = [7] };

        // The limit of 20 tries bounds the search, which returns null once no candidate has met
        // the target.
        Assert.Null(new LevelGenerator(Data).Generate(3, target, tries: 20));
    }

    [Fact]
    public void The_seeded_sequence_is_splitmix64()
    {
        // The published first outputs of SplitMix64 from seed 0: a change of the sequence would change every daily mine.
        var sequence = new SeedSequence(0);

        // Each call to Next advances the sequence, and array elements are evaluated from left to
        // right, so both the values and their order are checked.
        Assert.Equal([0xE220A8397B1DCDAFUL, 0x6E789E6AA1B965F4UL, 0x06C45D188009454FUL], new[] { sequence.Next(), sequence.Next(), sequence.Next() });
    }
}
