using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class CoinTests
{
    [Theory]
    [InlineData(23f, 5, 4f, 3f)]
    [InlineData(7f, 2, 3f, 1f)]
    [InlineData(100f, 5, 20f, 0f)]
    [InlineData(3f, 1, 3f, 0f)]
    [InlineData(2.5f, 1, 2f, 0f)]
    [InlineData(0f, 0, 0f, 0f)]
    [InlineData(-4f, 0, 0f, 0f)]
    public void A_payout_is_split_into_whole_shares_with_the_rest_on_the_last_coin(float total, int coins, float each, float rest)
    {
        Assert.Equal(coins, Coin.AutomaticCoinCount(total));
        Assert.Equal((each, rest), Coin.CalculateCoinSpawnInformation(total, coins));
    }
}
