using Orebound.Bots;
using Orebound.Custom;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Rules;
using Orebound.Tests.Custom;
using Orebound.Tips;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Tips;

/// <summary>A game of one small level on the headless host: the tips on the screen as the player buys, drops and takes the key.</summary>
public sealed class TipPlayTests
{
    [Fact]
    public void The_hammer_tip_goes_with_the_purchase_and_the_key_tip_with_the_key()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetFloat(CurrencyManager.CashKey, 1000f);
        save.SetFloat(CurrencyManager.TotalCashKey, 1000f);
        // Stone beside the key in the bottom row; the drop lands in the middle of it.
        var level = CustomFixtures.Definition("K|0|2|0|0|0|0|N|0", 3, 3, 7);
        var game = new HeadlessGame(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), save);
        Assert.True(game.WaitUntilReady(900));
        var tips = game.Host.Scenes.FindObjectOfType<TipLine>()!;
        Assert.Equal("Stone needs a level 2 hammer.", tips.CallLabel!.Text);
        Assert.False(tips.PlayLabel!.SceneObject.ActiveSelf);

        Assert.True(game.TryBuy(game.UpgradeFor(Upgrade.HammerLevel)!));
        Assert.True(game.WaitUntilReady(900));
        Assert.Equal("Take the key: the door opens for the next hammer.", tips.CallLabel.Text);

        Assert.True(game.Slide(Down));
        Assert.True(game.WaitUntilReady(900));
        Assert.True(tips.PlayLabel.SceneObject.ActiveSelf);
        Assert.Equal("Take the key: the door opens for the next hammer.", tips.PlayLabel.Text);
        Assert.True(game.Slide(Left));
        Assert.True(game.WaitUntilReady(900));
        Assert.Null(tips.Shown);
        Assert.False(tips.PlayLabel.SceneObject.ActiveSelf);
    }
}
