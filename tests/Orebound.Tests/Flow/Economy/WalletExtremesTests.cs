using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Tests.Board;

namespace Orebound.Tests.Flow.Economy;

/// <summary>A level started on stored amounts that are huge, NaN or infinite: the wallet plays on finite amounts and saves them.</summary>
public sealed class WalletExtremesTests
{
    // The coin set into the block is worth 17.5; the level tops the total up to 50.
    [Theory]
    [InlineData(float.PositiveInfinity, float.NaN, float.NegativeInfinity, float.MaxValue, 67.5f, -float.MaxValue, 3)]
    [InlineData(float.NaN, float.PositiveInfinity, float.NaN, 17.5f, float.MaxValue, 0f, 3)]
    [InlineData(float.MaxValue, float.MaxValue, 3e38f, float.MaxValue, float.MaxValue, 3e38f, 0)]
    [InlineData(-float.MaxValue, float.NegativeInfinity, 0f, 17.5f, 17.5f, 0f, 1)]
    public void A_level_on_extreme_stored_amounts_tops_up_mines_a_coin_and_saves_finite_amounts(
        float cash, float total, float gem, float expectedCash, float expectedTotal, float expectedGem, int errors)
    {
        var level = BoardFixture.Create(3, 2, "0", start: 3, baseline: 50f, encrusted: [0], stored: p =>
        {
            p.SetFloat("Cash", cash);
            p.SetFloat("TotalCash", total);
            p.SetFloat("Gem", gem);
        });

        level.Slide(Key.DownArrow);
        level.Host.StepSeconds(1);

        Assert.Null(level.TileAt<MineableTile>(0));
        var wallet = level.Wallet;
        Assert.Equal((expectedCash, expectedTotal, expectedGem), (wallet.Cash, wallet.TotalEarnedCash, wallet.Gem));
        Assert.Equal((expectedCash, expectedTotal, expectedGem),
            (level.Preferences.GetFloat("Cash"), level.Preferences.GetFloat("TotalCash"), level.Preferences.GetFloat("Gem")));
        Assert.Equal(errors, level.Host.Log.ErrorCount);
        Assert.All(level.Host.Log.Entries.Where(e => e.Level == LogLevel.Error), e => Assert.StartsWith("Stored amount \"", e.Text));
    }
}
