using System.Numerics;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Objects;

namespace Orebound.Mechanics.Pile;

/// <summary>
/// The stacks of mined blocks beside the board. The pile keeps their value, so the player can be told
/// whether cash and pile together would buy the next hammer level, and cashes them in when a new attempt
/// begins: the value is paid at once and the items are then sold one by one with a short show. The cash of coins
/// mined in the attempt waits here too and is paid with the pile, in the same save as the record of the mined
/// cells, so that no block and no coin is ever paid twice.
/// </summary>
public sealed class ResourcePileController : SingletonComponent<ResourcePileController>
{
    public const string PayoutItemId = "Payout";
    public const string CoinItemId = "Coin";

    /// <summary>What the pile's items have sold for in the level under way: the sum of their floating "+" labels.</summary>
    public const string LevelSalesKey = "LevelSales";

    private const float GrowSeconds = 0.25f;

    private readonly List<MineableTile> allTiles = [];
    private readonly Action<GameManager.GameState> gameStateHandler;
    private readonly Action<int> levelHandler;
    private float currentValue;
    private float heldCoinCash;
    private GameManager? subscribedManager;
    private ScriptableUpgrade? subscribedUpgrade;

    public ResourcePileController()
    {
        gameStateHandler = GameStateChanged;
        levelHandler = OnHammerLevelChanged;
    }

    /// <summary>The pile, found among inactive objects too.</summary>
    public static new ResourcePileController? Instance => FindInstance(includeInactive: true);

    /// <summary>The stacks; items are placed on them in turn. At least one.</summary>
    public Transform[] PileTransforms { get; set; } = [];

    public ResourceSellManager? SellManager { get; set; }

    /// <summary>Height of one item on a stack.</summary>
    public float YOffset { get; set; } = 1.08f;

    public ExitDoor? Door { get; set; }

    /// <summary>The hammer-level upgrade whose price the notification compares with.</summary>
    public ScriptableUpgrade? HammerUpgrade { get; set; }

    /// <summary>Total value of the items now in the pile.</summary>
    public float CurrentValue => currentValue;

    /// <summary>Cash of the coins mined in this attempt, paid when the pile is cashed in.</summary>
    public float HeldCoinCash => heldCoinCash;

    /// <summary>What the pile would pay if sold now: its items and the coins mined with them.</summary>
    public float UnsoldWorth => currentValue + heldCoinCash;

    /// <summary>The pile's items in the order they arrived.</summary>
    public IReadOnlyList<MineableTile> AllTiles => allTiles;

    /// <summary>The last status given to the upgrade notification: whether the next hammer level looks affordable.</summary>
    public bool HasUpgrade { get; private set; }

    /// <summary>Puts a mined block's copy on the next stack, growing it into place, and adds its value.</summary>
    public void CollectResource(MineableTile item)
    {
        var stack = PileTransforms[allTiles.Count % PileTransforms.Length];
        allTiles.Add(item);
        var itemTransform = item.Transform;
        itemTransform.SetParent(stack, worldPositionStays: true);
        itemTransform.LocalPosition = stack.Up * YOffset * (stack.Children.Count - 1);
        itemTransform.LocalRotation = Quaternion.Identity;
        itemTransform.LocalScale = Vector3.Zero;
        Host.Tweens.Scale(itemTransform, 1f, GrowSeconds);
        currentValue += item.GetValue();
        if (HammerUpgrade is { } upgrade)
        {
            SetUpgradeNotification(CanAfford(upgrade));
        }
    }

    /// <summary>Keeps a mined coin's cash until the pile is cashed in; it counts towards the upgrade notification already.</summary>
    public void HoldCoinCash(float value)
    {
        heldCoinCash += value;
        if (HammerUpgrade is { } upgrade)
        {
            SetUpgradeNotification(CanAfford(upgrade));
        }
    }

    /// <summary>A purchase may have reached the last level, which hides the notification whatever the cash.</summary>
    public void OnHammerLevelChanged(int level)
    {
        if (HammerUpgrade is { } upgrade)
        {
            SetUpgradeNotification(!upgrade.IsMaxLevel() && CanAfford(upgrade));
        }
    }

    public void GameStateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.PreGame && (allTiles.Count > 0 || heldCoinCash != 0f))
        {
            var instant = Door?.IsOpen ?? false;
            StartSequence(() => ClearPile(instant));
        }
    }

    /// <summary>
    /// Pays the held coins and the pile's value into the wallet at once and, unless instant, records the items'
    /// cells in the same save; the items then leave the pile and are sold. An instant clear (the level is about to
    /// be completed, which forgets its cells) leaves them in the pile, detached, where they stand.
    /// </summary>
    public async Task ClearPile(bool instant)
    {
        var total = 0f;
        foreach (var item in allTiles)
        {
            item.Transform.SetParent(null, worldPositionStays: true);
            total += item.GetValue();
        }
        currentValue = 0f;
        var wallet = CurrencyManager.Instance;
        if (heldCoinCash != 0f)
        {
            wallet?.IncrementCash(heldCoinCash, CoinItemId);
            heldCoinCash = 0f;
        }
        wallet?.IncrementCash(total, PayoutItemId);
        wallet?.SavePending();
        Host.Preferences.SetFloat(LevelSalesKey, Host.Preferences.GetFloat(LevelSalesKey, 0f) + total);
        if (instant)
        {
            return;
        }
        var sold = new List<MineableTile>(allTiles);
        allTiles.Clear();
        if (SellManager is { } seller)
        {
            seller.RecordSoldCells(sold);
            await seller.SellItems(sold);
        }
    }

    protected internal override void Start()
    {
        subscribedManager = GameManager.Instance;
        if (subscribedManager is not null)
        {
            subscribedManager.OnGameStateChanged += gameStateHandler;
        }
        subscribedUpgrade = HammerUpgrade;
        if (subscribedUpgrade is not null)
        {
            subscribedUpgrade.OnLevelChanged += levelHandler;
        }
    }

    protected internal override void OnDestroy()
    {
        // The upgrade asset outlives every scene; a game manager that outlived the pile must not reach it either.
        if (subscribedUpgrade is not null)
        {
            subscribedUpgrade.OnLevelChanged -= levelHandler;
        }
        if (subscribedManager is not null)
        {
            subscribedManager.OnGameStateChanged -= gameStateHandler;
        }
    }

    private bool CanAfford(ScriptableUpgrade upgrade) =>
        (CurrencyManager.Instance?.Cash ?? 0f) + currentValue + heldCoinCash >= upgrade.GetCurrentCost();

    private void SetUpgradeNotification(bool status)
    {
        HasUpgrade = status;
        PlayEvents.Of(Host).TellUpgradeWithinReach(status);
    }
}
