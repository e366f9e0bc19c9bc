/*
 * Boots the shipped game on a fresh memory store at a level that has baseline earnings, and checks
 * that the empty wallet is filled to that amount once, while later restarts leave it alone.
 */
using Orebound.Bots;
using Orebound.Content.Boot;
using Orebound.Content.Data;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Logging;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;

namespace Orebound.Tests.Board;

public sealed class TopUpRestartTests
{
    [Fact]
    public void A_level_tops_the_wallet_up_once_a_visit_so_spending_and_restarting_pays_nothing_more()
    {
        var levels = GameDataReader.Read(GameBoot.DefaultDataFolder, new GameLog()).Levels;
        // The position is kept beside the earnings because the saved current level is a zero-based
        // index into this list.
        var level = levels.Select((l, i) => (l.BaselineEarnings, Index: i)).First(l => l.BaselineEarnings > 0);
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, level.Index);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));
        Assert.Equal(level.BaselineEarnings, game.Cash);

        // Spent down (by upgrades, say) and restarted, three times: the wallet stays where it was left.
        for (var run = 0; run < 3; run++)
        {
            CurrencyManager.Instance!.IncrementCash(-game.Cash / 2, "spent");
            game.Step(60);
            // The balance to compare is read only after these frames, so it is what the game
            // really holds.
            var left = game.Cash;
            // Restart returns another game, and the next round must spend from that one.
            game = game.Restart(seed: run + 1);
            Assert.True(game.WaitUntilReady(600));
            Assert.Equal(left, game.Cash);
        }
    }
}
