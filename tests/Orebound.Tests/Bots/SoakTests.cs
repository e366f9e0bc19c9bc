/*
 * Checks the soak run from two sides: a seeded run of the unharmed game must pass, and a game with
 * one planted fault must be reported. The fault cases share a path: boot with an empty save,
 * attach a watch that collects problems in a list, drop the hammer, then break one rule. Rest
 * waits for the game to settle before the watch compares, so the watch has a good state to hold
 * the broken one against.
 */
using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Preferences;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Bots;

public sealed class SoakTests
{
    [Trait("Category", "Slow")]
    [Fact]
    public void A_short_soak_across_levels_keeps_every_rule()
    {
        var report = SoakRun.Run(ShippedSetup.Game, 20_000, seed: 5);

        Assert.True(report.Passed, report.ToText());
        Assert.True(report.Frames >= 20_000);
        Assert.True(report.HighestLevel >= 2, report.ToText());
        // A run that never died, paused, reloaded or restarted would keep the rules without
        // testing them, so each must have happened.
        Assert.True(report.AttemptsEnded > 0 && report.Pauses > 0 && report.Reloads > 0 && report.Restarts > 0, report.ToText());
    }

    [Theory]
    [InlineData("pays extra when an attempt ends", "the sale took the cash from")]
    [InlineData("forgets a sold cell", "the cells recorded as mined")]
    [InlineData("forgets a stored key", "stored keys fell from 1 to 0")]
    [InlineData("logs an error", "error logged: the pile fell over")]
    [InlineData("loses a block its rules still hold", "the game left its rules: cell")]
    public void The_watch_reports_a_game_that_breaks_a_rule(string fault, string expected)
    {
        var game = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());
        if (fault == "pays extra when an attempt ends")
        {
            var attempts = 0;
            game.FrameEnded += () =>
            {
                // The saved count of ended attempts rises once per attempt; comparing it with the
                // last value pays the extra 5 in that frame only.
                var ended = game.Preferences.GetInt(GameManager.TotalLevelsPlayedKey, 0);
                if (ended > attempts)
                {
                    CurrencyManager.Instance!.IncrementCash(5f, "");
                }
                attempts = ended;
            };
        }
        var problems = new List<string>();
        var watch = new SoakWatch(game, problems.Add);
        Rest(game, watch);
        game.Slide(Down);
        Rest(game, watch);
        switch (fault)
        {
            case "pays extra when an attempt ends":
                game.Reload();
                Rest(game, watch);
                break;
            case "forgets a sold cell":
                game.Reload();
                Assert.True(game.WaitUntilReady(3000));
                // Writes the mined cells back without the first one, so the save is one cell short
                // of what was sold.
                game.Preferences.SetString(GameBoardManager.MinedIndicesKey, string.Join('|', game.MinedCells.Skip(1)));
                watch.CheckAtRest();
                break;
            case "forgets a stored key":
                game.Slide(Left);
                // The watch must see the stored key at rest before it is deleted, or there would
                // be no fall from 1 to 0 to report.
                Rest(game, watch);
                game.Preferences.DeleteKey(CollectableKey.KeysKey);
                watch.CheckAtRest();
                break;
            case "loses a block its rules still hold":
                // The board manager is reached through a static instance, so this game's host is
                // made current first.
                game.Host.MakeCurrent();
                GameBoardManager.Instance!.FullGridLayout.OfType<MineableTile>().First().SceneObject.Destroy();
                game.Step();
                watch.CheckAtRest();
                break;
            default:
                // No check at rest follows: the watch has to pick up a logged error by itself.
                game.Host.Log.Error("the pile fell over");
                game.Step();
                break;
        }

        // Other problems may be reported as well; one containing the expected words is enough.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    private static void Rest(HeadlessGame game, SoakWatch watch)
    {
        Assert.True(game.WaitUntilReady(3000));
        watch.CheckAtRest();
    }
}
