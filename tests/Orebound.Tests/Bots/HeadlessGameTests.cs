using Orebound.Board;
using Orebound.Bots;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Bots;

public sealed class HeadlessGameTests
{
    [Fact]
    public void A_fresh_save_boots_into_the_first_level_and_takes_the_first_drop()
    {
        var game = new HeadlessGame(ShippedBoot.Game, new MemoryPreferenceStore());

        Assert.True(game.WaitUntilReady(600));
        var before = game.Read();
        Assert.Equal(GameManager.GameState.PreGame, before.State);
        Assert.False(game.Slide(GameBoardManager.SlideDirection.Left));
        Assert.True(game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.True(game.WaitUntilReady(600));

        var after = game.Read();
        Assert.Equal(GameManager.GameState.InGame, after.State);
        Assert.True(after.PileValue > 0);
        Assert.True(after.HammerHealth < before.HammerHealth);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }
}
