/*
 * Checks how the currency canvas turns a payout into flying coins that credit the wallet, and how
 * it fills key slots from stored keys. The nested World builds a headless host with a wallet, the
 * interface and a pool of reusable coins, and logs each cash change and each coin claim. Tests
 * spawn coins through it, let them fly home and compare the logs with the wallet.
 */
using System.Numerics;
using Orebound.Flow.Economy;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Services.Pool;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class CurrencyCanvasTests
{
    private sealed class World
    {
        /// <summary>
        /// The pool is swapped after one frame, when ResourceManager.Instance is in place. The new
        /// template marks its coins for reuse, unlike the plain coins of GameInterface.
        /// </summary>
        public World()
        {
            Host = HeadlessHost.Create();
            Wallet = Host.CreateObject("Wallet").AddComponent<CurrencyManager>();
            Interface = new GameInterface(Host);
            Host.StepFrames(1);
            ResourceManager.Instance!.UpdatePool(CurrencyCanvas.CashPoolTag,
                new Template("Reused Coin", o => o.AddComponent<Coin>().Reuse = true));
            Wallet.CashChanged += cash => Announced.Add(cash);
        }

        public GameHost Host { get; }

        public CurrencyManager Wallet { get; }

        public GameInterface Interface { get; }

        public List<float> Announced { get; } = [];

        /// <summary>How often each coin object has been claimed, over all its spawns.</summary>
        public Dictionary<Coin, int> Claims { get; } = [];

        public List<Coin> Spawn(float payout)
        {
            var coins = Interface.Currency.SpawnCurrency(payout, new Vector3(540f, 300f, 0f), "Payout", -1, giveSpeed: true, CurrencyCanvas.CurrencyType.Coin);
            // A reused coin keeps its handler from the first spawn. Subscribing again would count
            // one landing twice, so only coins not seen before get one.
            foreach (var coin in coins.Where(c => !Claims.ContainsKey(c)))
            {
                Claims[coin] = 0;
                coin.OnCoinDestroyed += c => Claims[c]++;
            }
            return coins;
        }

        /// <summary>
        /// Fails if coins are still in the air after 1200 steps, so a stuck coin cannot hang the
        /// test.
        /// </summary>
        public void FlyHome() => Assert.True(Host.StepUntil(() => Interface.Currency.AllCurrentlyExistingCoins.Count == 0, 1200));
    }

    [Fact]
    public void Reused_coins_fly_and_credit_on_real_time_while_paused_and_each_spawn_is_claimed_once()
    {
        var world = new World();
        // The game clock stands still from here on, so coins can land only if they fly on real
        // time.
        world.Host.Clock.TimeScale = 0f;
        var pausedAt = world.Host.Clock.Time;

        var first = world.Spawn(23f);
        // 23 over five coins gives 4 each, and the last takes the remaining 3 as well. Below, 7
        // over two coins gives 3 and 4 in the same way.
        Assert.Equal([4f, 4f, 4f, 4f, 7f], first.Select(c => c.Value));
        world.FlyHome();

        Assert.Equal(23f, world.Wallet.Cash);
        // The wallet announces once per coin landed.
        Assert.Equal(5, world.Announced.Count);
        Assert.All(first, c => Assert.Equal(1, world.Claims[c]));
        // Landed coins are switched off but not destroyed, which lets the second spawn take them
        // again.
        Assert.All(first, c => Assert.False(c.SceneObject.ActiveSelf || c.IsDestroyed));

        var second = world.Spawn(7f);
        Assert.Equal([3f, 4f], second.Select(c => c.Value));
        Assert.All(second, c => Assert.Contains(c, first));
        world.FlyHome();

        Assert.Equal(30f, world.Wallet.Cash);
        // Five claims from the first spawn and two from the second.
        Assert.Equal(7, world.Claims.Values.Sum());
        Assert.Equal(pausedAt, world.Host.Clock.Time);
    }

    [Fact]
    public void The_key_slots_are_laid_out_for_the_board_with_one_filled_per_stored_key()
    {
        var world = new World();
        // Two keys are stored and three slots asked for, so the third stays empty.
        world.Host.Preferences.SetString("Keys", "|0|1");

        world.Interface.Currency.InitializeKeys(3);

        var slots = world.Interface.Currency.KeysController!.Keys;
        Assert.Equal([true, true, false], slots.Select(k => k.KeyImage!.ActiveSelf));
    }
}
