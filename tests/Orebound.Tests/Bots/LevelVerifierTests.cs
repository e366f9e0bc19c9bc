/*
 * Runs the level verifier over shipped and altered levels and checks its report: the solver's
 * verdict, the playthrough that follows the solver's line, and the printed table. Each test copies
 * the shared shipped setup or builds its own, usually cut to a few levels to keep the playing
 * short. Failing assertions carry the table as their message, so the level that went wrong can be
 * read from the test output.
 */
using Orebound.Bots;
using Orebound.Solver;
using Orebound.Tests.Content.Data;

namespace Orebound.Tests.Bots;

[Trait("Category", "Slow")]
public sealed class LevelVerifierTests
{
    [Fact]
    public void The_first_levels_are_judged_and_the_game_takes_their_doors_along_the_solvers_lines_from_a_fresh_save()
    {
        // The with expression makes a changed copy; the setup shared by the other tests keeps its
        // full list.
        var setup = ShippedSetup.Game with { LevelNames = [.. ShippedSetup.Game.LevelNames.Take(3)] };

        var report = new LevelVerifier(setup).Run();

        Assert.True(report.AllPassed, report.ToTable());
        Assert.Equal([1, 2, 3], report.Levels.Select(l => l.Number));
        Assert.All(report.Levels, level =>
        {
            Assert.Equal(JudgementKind.Winnable, level.Judgement!.Kind);
            Assert.Equal(level.Judgement.Attempts, level.Attempts);
            // The game must use exactly the slides of the solver's line, added up over its
            // attempts, so any extra or missing slide shows.
            Assert.Equal(level.Judgement.Line.Sum(a => a.Slides.Count), level.Slides);
            Assert.Equal(0, level.Disagreements);
        });
        Assert.True(report.Levels[^1].CashAtEnd > 0);
        Assert.Contains("3/3 levels passed", report.ToTable());
    }

    /// <summary>
    /// Runs the same playthrough once per input device, so a slide that only one of them can make
    /// would fail its row.
    /// </summary>
    [Theory]
    [InlineData(SlideInput.ArrowKeys)]
    [InlineData(SlideInput.MouseDrags)]
    public void The_first_five_levels_can_be_finished_with_the_keys_alone_or_the_mouse_alone(SlideInput input)
    {
        var setup = ShippedSetup.Game with { LevelNames = [.. ShippedSetup.Game.LevelNames.Take(5)] };

        var report = new LevelVerifier(setup, new VerifierLimits { SlideInput = input }).Run();

        Assert.True(report.AllPassed, report.ToTable());
        Assert.Equal(0, report.Levels.Sum(l => l.Disagreements));
    }

    [Fact]
    public void A_level_whose_key_is_walled_in_is_judged_unwinnable_and_the_next_level_still_played()
    {
        using var data = new DataFolder();
        // Puts walls into cells 1 and 5 of the layout, closing off the key in the corner cell 0.
        data.Edit("levels/level-01.json", "\"K|0|0|0|0|0|", "\"K|X|0|0|0|X|");
        var setup = ShippedGame.Setup(data.Path);
        setup = setup with { LevelNames = [.. setup.LevelNames.Take(2)] };

        var report = new LevelVerifier(setup).Run();

        Assert.False(report.AllPassed);
        var walledIn = report.Levels[0];
        Assert.False(walledIn.Completed);
        // The verdict alone fails the level: no attempt is played, and the run still goes on to
        // the second one.
        Assert.Equal(0, walledIn.Attempts);
        Assert.Equal("the solver: cannot be won: the key in row 6, column 1 is walled in", walledIn.Failure);
        Assert.True(report.Levels[1].Completed, report.ToTable());
        Assert.Contains("FAIL", report.ToTable());
    }

    [Fact]
    public void On_the_rules_alone_every_shipped_level_is_judged_and_the_game_is_not_played()
    {
        // With playing switched off the frame count stays 0, while all 40 levels still get a
        // judgement and a difficulty.
        var report = new LevelVerifier(ShippedSetup.Game, new VerifierLimits { PlayTheGame = false, DailyFrom = new DateOnly(2027, 2, 27) }).Run();

        Assert.True(report.Passed, report.ToTable());
        Assert.Equal((40, 0L), (report.Levels.Count, report.Frames));
        // A missing difficulty gives null here and fails the comparison too.
        Assert.All(report.Levels, l => Assert.Equal(l.Judgement!.Attempts, l.Difficulty?.Attempts));
        // The next seven daily mines are made beside the levels, in date order, across the turn of the month.
        Assert.Equal(Enumerable.Range(0, 7).Select(d => new DateOnly(2027, 2, 27).AddDays(d)), report.Dailies.Select(d => d.Date));
        // Seven days from 27 February 2027 end on 5 March, as that February has 28 days.
        Assert.Contains("2027-03-05                    daily", report.ToTable());
        Assert.DoesNotContain("health is the limit", report.ToTable());
        // Nothing was on a screen: the framing columns are left out rather than shown as nothing.
        Assert.DoesNotContain("Fill ", report.ToTable());
        Assert.DoesNotContain(" px", report.ToTable());
        Assert.Contains("Upgrades", report.ToTable());
    }
}
