using Orebound.Bots;
using Orebound.Tests.Content;

namespace Orebound.Tests.Bots;

[Trait("Category", "Slow")]
public sealed class LevelVerifierTests
{
    [Fact]
    public void The_first_levels_are_played_through_the_door_from_a_fresh_save()
    {
        var setup = ShippedSetup.Game with { LevelNames = [.. ShippedSetup.Game.LevelNames.Take(3)] };

        var report = new LevelVerifier(setup).Run();

        Assert.True(report.AllPassed, report.ToTable());
        Assert.Equal([1, 2, 3], report.Levels.Select(l => l.Number));
        Assert.All(report.Levels, level =>
        {
            Assert.InRange(level.Attempts, 1, 60);
            Assert.True(level.Slides >= 2);
            Assert.Equal(0, level.Mispredictions);
        });
        Assert.True(report.Levels[^1].CashAtEnd > 0);
        Assert.True(report.ForkFrames > 0);
        Assert.Contains("3/3 levels passed", report.ToTable());
    }

    [Theory]
    [InlineData(SlideInput.ArrowKeys)]
    [InlineData(SlideInput.MouseDrags)]
    public void The_first_five_levels_can_be_finished_with_the_keys_alone_or_the_mouse_alone(SlideInput input)
    {
        var setup = ShippedSetup.Game with { LevelNames = [.. ShippedSetup.Game.LevelNames.Take(5)] };

        var report = new LevelVerifier(setup, new VerifierLimits { SlideInput = input }).Run();

        Assert.True(report.AllPassed, report.ToTable());
        Assert.Equal(0, report.Levels.Sum(l => l.Mispredictions));
    }

    [Fact]
    public void A_level_whose_key_is_walled_in_is_reported_and_the_next_level_still_played()
    {
        using var data = new DataFolder();
        data.Edit("levels/level-01.json", "\"K|0|0|0|0|0|", "\"K|X|0|0|0|X|");
        var setup = ShippedGame.Setup(data.Path);
        setup = setup with { LevelNames = [.. setup.LevelNames.Take(2)] };

        var report = new LevelVerifier(setup, new VerifierLimits { MaxAttemptsPerLevel = 3 }).Run();

        Assert.False(report.AllPassed);
        var walledIn = report.Levels[0];
        Assert.False(walledIn.Completed);
        Assert.Equal(3, walledIn.Attempts);
        Assert.Equal("no door after 3 attempts (0 keys stored)", walledIn.Failure);
        Assert.True(report.Levels[1].Completed, report.ToTable());
        Assert.Contains("FAIL", report.ToTable());
    }
}
