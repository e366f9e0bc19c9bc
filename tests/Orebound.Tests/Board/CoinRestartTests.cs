/*
 * Plays the shipped game headless on a level whose blocks hold coins, and checks when a coin's
 * cash reaches the wallet. Both tests seed a memory store before the game is created from it, buy
 * hammer levels, then slide until a coin condition holds. From there one quits in mid-attempt and
 * expects the coins back on the board, while the other ends the attempt and expects coins and pile
 * in the store. CoinCells reads the live board, MinedCellsStored the saved list.
 */
using Orebound.Bots;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Board;

public sealed class CoinRestartTests
{
    /// <summary>"Gilded", the level of coins: four of them line its lanes.</summary>
    private const int GildedLevel = 4;

    [Fact]
    public void Quitting_mid_attempt_after_a_coin_and_restarting_pays_nothing_and_the_coin_is_there_again()
    {
        var save = new MemoryPreferenceStore();
        // The stored level counts from zero, so level 4 is saved as 3.
        save.SetInt(GameManager.LevelOnCurrentKey, GildedLevel - 1);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetFloat(CurrencyManager.CashKey, 500f);
        save.SetFloat(CurrencyManager.TotalCashKey, 500f);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));
        BuyHammerLevels(game);
        // Taken after the purchases, so the comparison below sees coin or pile cash and not what
        // the upgrades cost.
        var cash = game.Cash;
        var coinCells = CoinCells(game);
        Assert.NotEmpty(coinCells);

        for (var run = 0; run < 3; run++)
        {
            MineUntil(game, () => CoinCells(game).Length < coinCells.Length);
            // MineUntil gives up silently after its last slide, so the condition is asserted again
            // here.
            Assert.True(CoinCells(game).Length < coinCells.Length, $"run {run}: no coin was mined");
            // No attempt may have ended yet: a payout before the restart would make the cash
            // comparison meaningless.
            Assert.Equal(0, game.Read().AttemptsEnded);

            game = game.Restart(seed: run + 1);
            Assert.True(game.WaitUntilReady(600));

            Assert.Equal(cash, game.Cash);
            Assert.Empty(game.MinedCells);
            Assert.Equal(coinCells, CoinCells(game));
        }
    }

    [Fact]
    public void The_coins_of_an_attempt_are_paid_with_the_pile_and_saved_with_the_mined_cells()
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, GildedLevel - 1);
        save.SetInt(GameManager.DoneTutorialKey, 1);
        save.SetFloat(CurrencyManager.CashKey, 500f);
        save.SetFloat(CurrencyManager.TotalCashKey, 500f);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        Assert.True(game.WaitUntilReady(600));
        BuyHammerLevels(game);
        MineUntil(game, () => ResourcePileController.Instance is { HeldCoinCash: > 0 });
        // Coins, pile and cash are read before the reload, because the payout it leads to moves
        // the first two into the third.
        var heldCoins = ResourcePileController.Instance!.HeldCoinCash;
        Assert.True(heldCoins > 0);
        var pile = game.Read().PileValue;
        var cashBefore = game.Cash;

        game.Reload();
        for (var frame = 0; frame < 600 && game.Read().AttemptsEnded == 0; frame++)
        {
            game.Step();
        }
        // The payout has just been made; whatever the store holds now is what a kill would leave on disk.
        Assert.Equal(cashBefore + heldCoins + pile, save.GetFloat(CurrencyManager.CashKey));
        Assert.NotEmpty(MinedCellsStored(save));
    }

    /// <summary>The coins sit in copper, which a new hammer cannot mine: the cash buys the levels that can.</summary>
    private static void BuyHammerLevels(HeadlessGame game)
    {
        // TryBuy ends the loop by returning false, so the number of levels bought follows from the
        // seeded 500 cash.
        var hammerLevel = game.Hammer!.HammerLevelUpgrade!;
        while (game.TryBuy(hammerLevel))
        {
            game.Step();
        }
        game.WaitUntilReady(600);
    }

    /// <summary>Slides down, left, up and right, three rounds at most, until the condition holds.</summary>
    private static void MineUntil(HeadlessGame game, Func<bool> done)
    {
        // Three rounds of four directions make at most 12 slides. The condition is asked after a
        // slide, not before the first, and a refused slide simply leads on to the next.
        foreach (var direction in Enumerable.Repeat(new[] { Down, Left, Up, Right }, 3).SelectMany(round => round))
        {
            game.Slide(direction);
            game.WaitUntilReady(600);
            if (done())
            {
                return;
            }
        }
    }

    /// <summary>
    /// Cells are scanned in ascending order, so two results can be compared as arrays. A coin in
    /// cell 200 or above would be missed.
    /// </summary>
    private static int[] CoinCells(HeadlessGame game) =>
        Enumerable.Range(0, 200).Where(cell => game.TileAt(cell) is Orebound.Mechanics.MineableTile { EncrustedCoin: not null } block
            && !block.EncrustedCoin.IsDestroyed).ToArray();

    private static string[] MinedCellsStored(MemoryPreferenceStore save) =>
        save.GetString(Orebound.Board.GameBoardManager.MinedIndicesKey, "").Split('|', StringSplitOptions.RemoveEmptyEntries);
}
