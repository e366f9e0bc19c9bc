/*
 * Keeps the cash and gem counters in step with the wallet and sends out the coins that fly to
 * them. Start subscribes to the wallet, the game state and the sale, and OnDestroy undoes it.
 * Wallet changes redraw a counter, while each landed sale item lowers the amount held back from
 * the cash shown. SpawnCurrency takes coins from the pool and sets them moving; a coin credits the
 * wallet itself on arrival, and its OnCoinDestroyed event takes it off the list here. Game states
 * only switch the animator's booleans and the key slots.
 */
using System.Numerics;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Animation;
using Orebound.Platform.Haptics;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;
using Orebound.Services.Haptics;
using Orebound.Services.Pool;

namespace Orebound.Ui;

/// <summary>The wallet on screen (cash and gems), the key slots, and the targets the flying coins head for.</summary>
public sealed class CurrencyCanvas : UICanvasElement
{
    public const string CashPoolTag = "CashObject";

    /// <summary>
    /// Coins still in flight: SpawnCurrency adds them, and RemoveCoinFromList takes each off when
    /// its object is disabled.
    /// </summary>
    private readonly List<Coin> allCurrentlyExistingCoins = [];
    /// <summary>
    /// The wallet, game and seller found in Start are kept so that OnDestroy unsubscribes from the
    /// very objects it subscribed to, whatever the Instance properties return by then.
    /// </summary>
    private CurrencyManager? wallet;
    private GameManager? game;
    private ResourceSellManager? seller;
    /// <summary>
    /// Cash the wallet already holds but whose sold items have not yet reached the counter;
    /// SaleLanded sets it, and it stays 0 without a sale.
    /// </summary>
    private float unlanded;

    public enum CurrencyType
    {
        Coin = 0,
        Gem = 1,
    }

    public TextLabel? GemText { get; set; }

    public TextLabel? CashText { get; set; }

    public Transform? GemTargetTransform { get; set; }

    public Transform? CoinTargetTransform { get; set; }

    public SceneObject? GemParent { get; set; }

    public SceneObject? CashParent { get; set; }

    /// <summary>The "+" marks beside the counters.</summary>
    public SceneObject[] PlusMarks { get; set; } = [];

    /// <summary>Animator with the booleans "Active" (panel shown) and "CashHigh" (cash counter raised).</summary>
    public Animator? Anim { get; set; }

    public UIKeysController? KeysController { get; set; }

    /// <summary>
    /// A live view, not a snapshot: it shrinks as coins arrive, so copy it before looping over it
    /// with code that may disable a coin.
    /// </summary>
    public IReadOnlyList<Coin> AllCurrentlyExistingCoins => allCurrentlyExistingCoins.AsReadOnly();

    /// <summary>Shows the cash, less what a sale running now has still to land: the counter rolls up as the items arrive.</summary>
    public void UpdateCash(float value)
    {
        if (CashText is not null)
        {
            // With 120 in the wallet and 50 still to land the counter reads 70; the lower bound
            // keeps it from going negative when less is in the wallet than is still to land.
            CashText.Text = MoneyConverter.ReturnIdleMoneyString(Math.Max(0f, value - unlanded), 2, "", false);
        }
    }

    /// <summary>The cash the counter shows now.</summary>
    public float ShownCash => Math.Max(0f, (wallet?.Cash ?? 0f) - unlanded);

    public void UpdateGem(float value)
    {
        if (GemText is not null)
        {
            // Rounded down, so a fraction never shows as a whole gem: 3.9 reads as 3.
            GemText.Text = MoneyConverter.ReturnIdleMoneyString((int)MathF.Floor(value), 2, "", false);
        }
    }

    /// <summary>
    /// InGame leaves "CashHigh" as it was, and EndGame leaves the key slots alone; any other state
    /// changes nothing.
    /// </summary>
    public void GameStateChanged(GameManager.GameState state)
    {
        switch (state)
        {
            case GameManager.GameState.PreGame:
                Anim?.SetBool("Active", true);
                KeysController?.SetHeldOpenStatus(true);
                Anim?.SetBool("CashHigh", true);
                break;
            case GameManager.GameState.InGame:
                Anim?.SetBool("Active", false);
                KeysController?.SetHeldOpenStatus(false);
                break;
            case GameManager.GameState.EndGame:
                Anim?.SetBool("Active", true);
                Anim?.SetBool("CashHigh", true);
                break;
        }
    }

    public void SetCashAnimationPosition(bool high) => Anim?.SetBool("CashHigh", high);

    public void ActivatePlus() => SetPlusMarks(true);

    public void DeactivatePlus() => SetPlusMarks(false);

    public void SetDisplayActivations(bool gemActive, bool coinActive)
    {
        GemParent?.SetActive(gemActive);
        CashParent?.SetActive(coinActive);
    }

    public override void Activate() => SceneObject.SetActive(true);

    /// <summary>Slides the panel away; the object stays active so its coins keep flying.</summary>
    public override void Deactivate() => Anim?.SetBool("Active", false);

    /// <summary>Lays out one slot per key of the board, as many filled as keys are stored.</summary>
    public void InitializeKeys(int numKeys)
    {
        var filled = CollectableKey.ReadKeys(Host.Preferences.GetString(CollectableKey.KeysKey, "")).Length;
        KeysController?.SpawnKeys(numKeys, filled);
    }

    public void OnCollectKey() => KeysController?.IncrementKey();

    public void RemoveCoinFromList(Coin coin)
    {
        allCurrentlyExistingCoins.Remove(coin);
        // Pooled coins come back for later spawns, and SpawnCurrency subscribes each time; without
        // this the handler would pile up on a reused coin.
        coin.OnCoinDestroyed -= RemoveCoinFromList;
    }

    /// <summary>
    /// Spawns coins from the "CashObject" pool at the screen position, sharing the payout among them (the
    /// last one carries the rest); -1 coins asks for the automatic count, a kick launches them outward.
    /// </summary>
    public List<Coin> SpawnCurrency(float totalPayout, Vector3 position, string analyticsString, int overrideNumCoins,
        bool giveSpeed, CurrencyType currencyType)
    {
        var spawned = new List<Coin>();
        // A payout of 17 asks for 4 coins automatically (17 / 5 rounded up). With a count of 0 the
        // loop below is skipped and the list comes back empty, though sound and haptic still play.
        var count = overrideNumCoins == -1 ? Coin.AutomaticCoinCount(totalPayout) : overrideNumCoins;
        AudioManager.Instance?.AddSoundToQueue("SpawnCoins", 1f);
        var (each, remainder) = Coin.CalculateCoinSpawnInformation(totalPayout, count);
        HapticManager.PlayHaptic(HapticPreset.MediumImpact);
        // Counts down so that k == 1 marks the last coin, the one with the rest: 17 over 4 coins
        // gives 4, 4, 4 and 5.
        for (var k = count; k >= 1; k--)
        {
            var taken = ResourceManager.Instance?.SpawnFromPool(CashPoolTag, position);
            if (taken is null)
            {
                // Nothing from the pool, or an object without a Coin, is passed over, so the
                // returned list can be shorter than the count.
                continue;
            }
            taken.Transform.SetParent(Transform, true);
            // Must be in place before Launch, which works out the direction of the kick from the
            // coin's position relative to its counter.
            taken.Transform.Position = position;
            if (taken.GetComponent<Coin>() is not { } coin)
            {
                continue;
            }
            coin.PitchOn = Host.Random.Range(0.8f, 1.8f);
            coin.AnalyticsString = analyticsString;
            coin.Value = k == 1 ? each + remainder : each;
            if (giveSpeed)
            {
                // Launch ends by calling StartMoving itself, so either branch picks the target and
                // readies the coin to raise OnCoinDestroyed again.
                coin.Launch(currencyType);
            }
            else
            {
                coin.StartMoving(currencyType);
            }
            spawned.Add(coin);
            coin.OnCoinDestroyed += RemoveCoinFromList;
            allCurrentlyExistingCoins.Add(coin);
        }
        return spawned;
    }

    protected internal override void Start()
    {
        wallet = CurrencyManager.Instance;
        game = GameManager.Instance;
        if (wallet is not null)
        {
            wallet.CashChanged += UpdateCash;
            wallet.GemChanged += UpdateGem;
        }
        if (game is not null)
        {
            game.OnGameStateChanged += GameStateChanged;
        }
        seller = ResourcePileController.Instance?.SellManager;
        if (seller is not null)
        {
            seller.ItemLanded += SaleLanded;
        }
        // The events report only later changes, so the amounts held now are drawn once here;
        // without a wallet both counters start at 0.
        UpdateCash(wallet?.Cash ?? 0f);
        UpdateGem(wallet?.Gem ?? 0f);
    }

    protected internal override void OnDestroy()
    {
        if (wallet is not null)
        {
            wallet.CashChanged -= UpdateCash;
            wallet.GemChanged -= UpdateGem;
        }
        if (game is not null)
        {
            game.OnGameStateChanged -= GameStateChanged;
        }
        if (seller is not null)
        {
            seller.ItemLanded -= SaleLanded;
        }
    }

    private void SaleLanded(float stillToLand)
    {
        // Set before the redraw, which subtracts it; the wallet's cash need not change for the
        // counter to roll up.
        unlanded = stillToLand;
        UpdateCash(wallet?.Cash ?? 0f);
    }

    private void SetPlusMarks(bool shown)
    {
        foreach (var mark in PlusMarks)
        {
            mark.SetActive(shown);
        }
    }
}
