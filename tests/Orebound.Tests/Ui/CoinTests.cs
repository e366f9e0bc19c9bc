/*
 * Checks how a payout is split into coins, how the coins fly to the cash counter and how their
 * landing credits the wallet. The constructor wires the chain: a wallet, a currency canvas with a
 * target position, and a pool that supplies the coins under the cash tag. SpawnCurrency launches
 * the coins, stepping the host moves them, and on landing each one adds its value to the wallet
 * and raises OnCoinDestroyed.
 */
using System.Numerics;
using Orebound.Flow.Economy;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Services.Pool;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class CoinTests
{
    private readonly GameHost host = HeadlessHost.Create(new ScriptedInput(1080, 1920));
    private readonly CurrencyManager wallet;
    private readonly CurrencyCanvas canvas;

    public CoinTests()
    {
        wallet = host.CreateObject("Wallet").AddComponent<CurrencyManager>();
        var root = host.CreateObject("Interface");
        var manager = root.AddComponent<UICanvasManager>();
        canvas = host.CreateObject("Currency", root.Transform).AddComponent<CurrencyCanvas>();
        canvas.CoinTargetTransform = host.CreateObject("CashTarget", canvas.Transform).Transform;
        // A coin spawned at exactly this point has no distance to fly, which one test below uses
        // to land coins within two frames.
        canvas.CoinTargetTransform.Position = new Vector3(540f, 100f, 0f);
        manager.CurrencyCanvas = canvas;
        host.Instantiate(new Template("Pools", o => o.AddComponent<ResourceManager>().Pools =
            [new ResourceManager.Pool(CurrencyCanvas.CashPoolTag, new Template("Coin", c => c.AddComponent<Coin>().Reuse = true), 5)]));
        host.StepFrames(1);
    }

    /// <summary>
    /// For 23 over 5 coins the share is 4 and the rest 3, so the last coin carries 7. For 2.5 the
    /// fraction is dropped: one coin of 2 and no rest. Zero and negative totals give no coins.
    /// </summary>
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

    [Fact]
    public void Launched_coins_fly_on_real_time_and_credit_the_payout_coin_by_coin_while_the_game_is_paused()
    {
        // Game time stands still from here on, so whatever moves the coins has to use unscaled
        // time.
        host.Clock.TimeScale = 0f;
        var pausedAt = host.Clock.Time;
        var balances = new List<float>();
        wallet.CashChanged += balances.Add;
        var arrivals = new List<(Coin Coin, Vector3 KickBefore)>();
        var kicks = new Dictionary<Coin, Vector3>();

        var coins = canvas.SpawnCurrency(23f, new Vector3(540f, 700f, 0f), "Payout", -1, true, CurrencyCanvas.CurrencyType.Coin);
        foreach (var coin in coins)
        {
            coin.OnCoinDestroyed += c => arrivals.Add((c, kicks[c]));
        }
        // The limit of 600 frames, ten seconds, turns a coin that never lands into a failed check
        // instead of an endless loop.
        for (var frame = 0; frame < 600 && canvas.AllCurrentlyExistingCoins.Count > 0; frame++)
        {
            foreach (var coin in coins)
            {
                // Stored before the step, because the landing handler runs inside it, when the
                // vector has already changed.
                kicks[coin] = coin.AdditionalMovementVector;
            }
            host.Step(1 / 60.0);
        }

        Assert.Equal([4f, 4f, 4f, 4f, 7f], coins.Select(c => c.Value));
        Assert.Equal(5, arrivals.Count);
        Assert.Equal(23f, wallet.Cash);
        // Subtracting each previous balance leaves the single credits: 4, 8, 12, 16, 23 gives 4,
        // 4, 4, 4, 7. They are sorted because the coin worth 7 need not land last.
        Assert.Equal([4f, 4f, 4f, 4f, 7f], balances.Zip(balances.Prepend(0f), (now, before) => now - before).Order());
        Assert.Equal(pausedAt, host.Clock.Time);
        // The kick still fades in the frame the coin lands.
        var fade = 1f - 0.2f * host.Clock.UnscaledDeltaTime;
        Assert.All(arrivals, a => Assert.True(Vector3.Distance(a.KickBefore * fade, a.Coin.AdditionalMovementVector) < 0.05f));
    }

    [Fact]
    public void A_reused_coin_reports_its_landing_once_per_flight()
    {
        var landings = new Dictionary<Coin, int>();
        for (var payout = 0; payout < 2; payout++)
        {
            foreach (var coin in canvas.SpawnCurrency(25f, new Vector3(540f, 100f, 0f), "Payout", -1, false, CurrencyCanvas.CurrencyType.Coin))
            {
                // Coins come back from the pool with their handlers still attached. Subscribing
                // again on the second payout would count that landing twice.
                if (landings.TryAdd(coin, 0))
                {
                    coin.OnCoinDestroyed += c => landings[c]++;
                }
            }
            host.StepFrames(2);
        }

        Assert.Equal(5, landings.Count);
        Assert.All(landings.Values, count => Assert.Equal(2, count));
        Assert.All(landings.Keys, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.Equal(50f, wallet.Cash);
    }

    /// <summary>
    /// The screen is 1080 wide, so the limit lies at 0.75 × 1080 = 810: a start at 700 is below it,
    /// 1200 and 1900 are above.
    /// </summary>
    [Theory]
    [InlineData(700f, true)]
    [InlineData(1200f, false)]
    [InlineData(1900f, false)]
    public void A_coin_launched_high_on_the_screen_is_never_kicked_upward(float startY, bool kickedUp)
    {
        // The counter is below, so a kick away from it points up unless the coin starts above 0.75 screen widths.
        var coins = canvas.SpawnCurrency(25f, new Vector3(540f, startY, 0f), "Payout", -1, true, CurrencyCanvas.CurrencyType.Coin);

        Assert.Equal(5, coins.Count);
        Assert.All(coins, c => Assert.Equal(kickedUp, c.AdditionalMovementVector.Y > 0f));
    }
}
