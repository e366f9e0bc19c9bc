using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Tests.Content.Data;

namespace Orebound.Tests.Bots;

public sealed class LoopTargetTests
{
    /// <summary>Level reports by number with the door's one attempt and the other endings given.</summary>
    private static VerificationReport Report(params (int Number, int Health, int Lava, int GivenUp)[] levels) => new(
        [.. levels.Select(l => new LevelReport(l.Number, $"Level {l.Number}", true, 1 + l.Health + l.Lava + l.GivenUp, 10, 0f, 0, null,
            new AttemptEndings(1, l.Health, l.Lava, l.GivenUp)))],
        0, TimeSpan.Zero, TimeSpan.Zero);

    public static TheoryData<(int Number, int Health, int Lava, int GivenUp)[], bool> Cases() => new()
    {
        // 3 of 5 worn out and 1 given up: 60 % and 20 %, both just inside.
        { [(3, 2, 1, 0), (4, 1, 0, 1)], true },
        // 3 of 4 worn out, the fourth given up: exactly 25 % given up still holds.
        { [(3, 3, 0, 1)], true },
        // 2 of 5 worn out, the rest on lava: lava is no health limit.
        { [(3, 2, 3, 0)], false },
        // 5 of 7 worn out but 2 given up: 29 % given up is too many.
        { [(3, 5, 0, 2)], false },
        // Every level through its door at the first attempt: nothing for health to limit.
        { [(3, 0, 0, 0), (4, 0, 0, 0)], false },
        // The first two levels are kept gentle and not counted, however they ended.
        { [(1, 0, 0, 4), (2, 0, 0, 3), (3, 2, 0, 0)], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Health_is_the_limit_when_the_later_levels_wear_out_enough_attempts_and_give_up_few(
        (int Number, int Health, int Lava, int GivenUp)[] levels, bool holds)
    {
        var report = Report(levels);

        Assert.Equal(holds, report.LoopHolds);
        Assert.True(report.Passed);
        Assert.Contains(holds ? "health is the limit" : "HEALTH IS NOT THE LIMIT", report.ToTable());
    }

    /// <summary>
    /// A third level that is a single shaft of 40 dirt above its key: the first hammer wears out in the shaft,
    /// the second digs the rest and takes the key. The other, a key right under the drop, is done at once.
    /// </summary>
    [Trait("Category", "Slow")]
    [Theory]
    [InlineData(41, "K|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|0|N", "health is the limit")]
    [InlineData(3, "K|0|N", "HEALTH IS NOT THE LIMIT")]
    public void The_command_tells_whether_the_played_levels_wear_the_hammer_out_and_passes_on_the_levels(int height, string layout, string loop)
    {
        using var data = new DataFolder();
        File.WriteAllText(data.File($"{GameDataReader.LevelFolder}/{GameDataReader.LevelFileName(3)}"), $$"""
            { "name": "Shaft", "gridX": 1, "gridY": {{height}}, "layout": "{{layout}}", "encrustedIndices": [],
              "startCell": {{height - 1}}, "baselineEarnings": 0, "keysRequired": 1 }
            """);
        var setup = ShippedGame.Setup(data.Path);
        setup = setup with { LevelNames = [.. setup.LevelNames.Take(3)] };
        var output = new StringWriter();

        var code = BotCommands.VerifyLevels(output, setup);

        Assert.True(code == 0, output.ToString());
        Assert.Contains("3/3 levels passed", output.ToString());
        Assert.Contains(loop, output.ToString());
    }
}
