using System.Globalization;
using Orebound.Flow.Economy;
using Orebound.Flow.Settings;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Texts;
using static Orebound.Texts.LevelWords;

namespace Orebound.Ui;

/// <summary>
/// Sells the levels of one upgrade for cash: bright when the next level is affordable, dark and grey when
/// not, and its maximum-level face once the upgrade is complete.
/// </summary>
public sealed class UpgradeButton : Component
{
    private readonly List<Image> allImages = [];
    /// <summary>
    /// Start replaces this object, so a reference taken through Material before then no longer
    /// affects the images.
    /// </summary>
    private UiMaterial mat = new();
    /// <summary>
    /// The wallet subscribed to in Start, kept so that OnDestroy unsubscribes from that same
    /// object.
    /// </summary>
    private CurrencyManager? wallet;
    /// <summary>
    /// AssociatedUpgrade can be reassigned, so this remembers which upgrade actually holds the
    /// subscription.
    /// </summary>
    private ScriptableUpgrade? listenedUpgrade;
    private bool isMaxLevel;
    private bool canAfford;

    public TextLabel? CostText { get; set; }

    public TextLabel? LevelText { get; set; }

    public SceneObject? MaxLevelParent { get; set; }

    public ScriptableUpgrade? AssociatedUpgrade { get; set; }

    /// <summary>Animator with the boolean "CanAfford" and the trigger "Upgrade".</summary>
    public Animator? Anim { get; set; }

    public Image? ButtonImage { get; set; }

    public string? CantAffordButtonSprite { get; set; }

    public string? CanAffordButtonSprite { get; set; }

    /// <summary>One image per level; only the current level's is shown.</summary>
    public Image[] LevelImages { get; set; } = [];

    /// <summary>The button's own material, shared by all of its images.</summary>
    public UiMaterial Material => mat;

    public bool IsMaxLevel => isMaxLevel;

    public bool CanAfford => canAfford;

    /// <summary>
    /// Before Start the wallet field is still null, so the current instance is asked; with no
    /// wallet at all, cash counts as zero.
    /// </summary>
    private float CurrentCash => wallet?.Cash ?? CurrencyManager.Instance?.Cash ?? 0f;

    public void CashValueChanged(float value)
    {
        if (AssociatedUpgrade is null)
        {
            return;
        }
        if (AssociatedUpgrade.IsMaxLevel())
        {
            SetMaxLevel(true);
            SetCanAffordStatus(false);
        }
        else
        {
            SetMaxLevel(false);
            // Cash equal to the price is enough: 50 buys an upgrade that costs 50.
            SetCanAffordStatus(value >= AssociatedUpgrade.GetCurrentCost());
        }
        Refresh();
    }

    public void OnLevelChanged(int level)
    {
        CashValueChanged(CurrentCash);
        if (CostText is not null && AssociatedUpgrade is not null)
        {
            CostText.Text = MoneyConverter.ReturnIdleMoneyString(AssociatedUpgrade.GetCurrentCost(), 2, "<sprite=0>", false);
        }
        if (LevelText is not null)
        {
            var (shown, last) = AssociatedUpgrade is { } upgrade ? (Math.Min(level, upgrade.MaxLevel), upgrade.IsMaxLevel()) : (level, false);
            Wording.Of(LevelText, texts => FormatLevel(texts, shown, last));
        }
        for (var i = 0; i < LevelImages.Length; i++)
        {
            LevelImages[i].SceneObject.SetActive(i == level);
        }
    }

    /// <summary>The level the upgrade stands at and, until the last, the level a purchase brings: "LEVEL 2 → 3".</summary>
    public static string FormatLevel(Texts.Texts texts, int level, bool maxLevel)
    {
        var shown = LevelNumber.Shown(level);
        return maxLevel || shown == int.MaxValue
            ? texts.Format("upgrade.level", ("level", Figure(shown)))
            : texts.Format("upgrade.levelNext", ("level", Figure(shown)), ("next", Figure(shown + 1)));
    }

    /// <summary>
    /// Can only withdraw affordability, never grant it; granting takes a cash value and happens in
    /// CashValueChanged.
    /// </summary>
    public void Refresh() => SetCanAffordStatus(canAfford && !isMaxLevel);

    public void SetMaxLevel(bool maxLevel)
    {
        isMaxLevel = maxLevel;
        CostText?.SceneObject.SetActive(!maxLevel);
        MaxLevelParent?.SetActive(maxLevel);
    }

    public void SetCanAffordStatus(bool status)
    {
        Anim?.SetBool("CanAfford", status);
        canAfford = status;
        if (ButtonImage is not null)
        {
            ButtonImage.Sprite = status ? CanAffordButtonSprite : CantAffordButtonSprite;
        }
        // One write here recolours all the images, because they share this material.
        mat.SetFloat(UiMaterial.SaturationProperty, status ? 1f : 0f);
        mat.SetFloat(UiMaterial.BrightnessProperty, status ? 1f : 0.3f);
    }

    /// <summary>
    /// Buys the next level when it is affordable; the new level shows before the lower cash does, and both are on
    /// disk before the frame ends.
    /// </summary>
    public void OnButtonPressed()
    {
        if (isMaxLevel || AssociatedUpgrade is null || (wallet ?? CurrencyManager.Instance) is not { } payer
            || !UpgradePurchase.TryBuy(AssociatedUpgrade, payer, Host.Preferences))
        {
            return;
        }
        if (!WorldGameSettingsHandler.IsReducedMotion)
        {
            Anim?.SetTrigger("Upgrade");
        }
    }

    /// <summary>A rewarded advertisement gives one level without payment.</summary>
    public void OnRewardedADCompleted() => AssociatedUpgrade?.TryIncrementUpgradeLevel(out _);

    protected internal override void Start()
    {
        allImages.Clear();
        // Inactive children are included so that images hidden now, such as those of other levels,
        // are already on the shared material when shown.
        SceneObject.GetComponentsInChildren(allImages, includeInactive: true);
        // Works on a copy, since the saturation and brightness changes are meant for this button
        // alone.
        mat = allImages.Count > 0 && allImages[0].Material is { } first ? first.Copy() : new UiMaterial();
        foreach (var image in allImages)
        {
            image.Material = mat;
        }
        wallet = CurrencyManager.Instance;
        if (wallet is not null)
        {
            wallet.CashChanged += CashValueChanged;
        }
        CashValueChanged(CurrentCash);
        if (AssociatedUpgrade is not null)
        {
            listenedUpgrade = AssociatedUpgrade;
            listenedUpgrade.OnLevelChanged += OnLevelChanged;
            // Called directly because the event reports changes only, and the labels need the
            // level the upgrade already has.
            OnLevelChanged(listenedUpgrade.GetUpgradeLevel());
        }
        Refresh();
    }

    protected internal override void OnDestroy()
    {
        if (listenedUpgrade is not null)
        {
            listenedUpgrade.OnLevelChanged -= OnLevelChanged;
        }
        if (wallet is not null)
        {
            wallet.CashChanged -= CashValueChanged;
        }
    }
}
