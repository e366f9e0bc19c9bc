/*
 * Checks what a block leaves behind when it is mined and where it rests after a punch. Each test
 * builds its own small board: two slide a hammer down a column through the block into a pile, the
 * others call the block directly. In a column, entry n lies in cell 2n, so the slide runs down
 * towards cell 0. The pile and its stack are set up before the slide, because the block hands over
 * its worth as it is mined.
 */
using Orebound.Board;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Tests.Board;

namespace Orebound.Tests.Mechanics;

public sealed class BlockTests
{
    /// <summary>
    /// The block's 17.5 and the coin's 17.5 are counted apart: the wallet stays unchanged through
    /// the slide, and the payout adds both, 35 in all.
    /// </summary>
    [Fact]
    public void A_block_with_a_coin_holds_its_coin_cash_with_the_pile_and_pays_it_and_the_block_at_the_payout()
    {
        var level = SlideTests.Column(["N", "0", "N"]);
        var pile = level.Host.CreateObject("Pile").AddComponent<ResourcePileController>();
        pile.PileTransforms = [level.Host.CreateObject("Stack").Transform];
        level.Board.TryEncrustBlock(2);
        // Block and coin are fetched before the slide, which destroys them both.
        var block = level.TileAt<MineableTile>(2)!;
        var coin = block.EncrustedCoin!;
        var cashBefore = level.Wallet.Cash;

        level.Slide(Key.DownArrow);

        Assert.Equal(17.5f, block.GetValue());
        Assert.Equal(cashBefore, level.Wallet.Cash);
        Assert.Equal(17.5f, pile.CurrentValue);
        Assert.Equal(17.5f, pile.HeldCoinCash);
        Assert.True(coin.IsDestroyed);
        Assert.True(block.IsDestroyed);
        Assert.Equal(0, level.CellOf(level.Hammer));

        pile.StartSequence(() => pile.ClearPile(instant: true));
        Assert.Equal(cashBefore + 35f, level.Wallet.Cash);
        // Held coin cash drops to zero with the payout, so it cannot be paid twice.
        Assert.Equal(0f, pile.HeldCoinCash);
    }

    [Fact]
    public void A_block_without_an_aura_still_gives_a_medium_impact_when_mined()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4);
        var device = (RecordingHapticsDevice)level.Host.HapticsDevice();

        level.TileAt<MineableTile>(0)!.MineThis();

        Assert.Contains(device.Requests, r => r.Preset == HapticPreset.MediumImpact);
    }

    [Fact]
    public void A_mined_block_sends_a_copy_with_its_cell_and_value_to_the_pile_and_leaves_the_board()
    {
        var level = SlideTests.Column(["N", "0", "N"]);
        var pile = level.Host.CreateObject("Pile").AddComponent<ResourcePileController>();
        pile.PileTransforms = [level.Host.CreateObject("Stack").Transform];
        var block = level.TileAt<MineableTile>(2)!;

        level.Slide(Key.DownArrow);

        // The pile keeps a separate tile, since the mined one is destroyed; cell 2 and the value
        // must survive in the copy.
        var copy = Assert.Single(pile.AllTiles);
        Assert.NotSame(block, copy);
        Assert.False(copy.IsDestroyed);
        Assert.Equal((2, 17.5f, 0), (copy.WorldIndex, copy.GetValue(), copy.TileIndex));
        Assert.Equal(17.5f, pile.CurrentValue);
        Assert.True(block.IsDestroyed);
        Assert.DoesNotContain(copy, level.Board.FullGridLayout);
    }

    [Fact]
    public void A_second_punch_completes_the_first_before_it_starts()
    {
        var level = BoardFixture.Create(3, 2, "0", start: 4);
        var block = level.TileAt<MineableTile>(0)!;
        var home = block.Transform.Position;

        block.PunchThis(new System.Numerics.Vector3(0.25f, 0, 0));
        level.Host.StepFrames(3);
        block.PunchThis(new System.Numerics.Vector3(0, 0.25f, 0));

        // No frame has run since the second punch, so only finishing the first can have put the
        // block back. Starting from the displaced position would make that its new resting place.
        Assert.Equal(home, block.Transform.Position);
        level.Host.StepSeconds(0.3);
        Assert.Equal(home, block.Transform.Position);
    }
}
