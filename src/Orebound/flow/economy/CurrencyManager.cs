using Orebound.Platform.Objects;

namespace Orebound.Flow.Economy;

/// <summary>
/// The player's wallet: cash, gems and the total earned cash. Every change is announced at once and
/// written to the preference store a little later, so a run of changes costs one write. The wait runs in real
/// time, so a paused game still saves, and a run of changes that never ends is written at least every
/// <see cref="MaxUnsavedSeconds"/>.
/// </summary>
public sealed class CurrencyManager : SingletonComponent<CurrencyManager>
{
    public const string CashKey = "Cash";
    public const string TotalCashKey = "TotalCash";
    public const string GemKey = "Gem";

    /// <summary>Real seconds an amount may stay unwritten however many changes follow it.</summary>
    public const float MaxUnsavedSeconds = 0.75f;

    private const float CashSaveDelay = 0.5f;
    private const float GemSaveDelay = 0.25f;

    private float playerPrefSaveTimer;
    private float unsavedSeconds;
    private bool cashChanged;
    private bool gemChanged;

    /// <summary>Moves with every cash increment, spending included.</summary>
    public float TotalEarnedCash { get; private set; }

    public float Cash { get; private set; }

    public float Gem { get; private set; }

    /// <summary>Raised after every change of the cash, with the whole number at or below it.</summary>
    public event Action<float>? CashChanged;

    /// <summary>Raised after every change of the gems, with the value as it is.</summary>
    public event Action<float>? GemChanged;

    /// <summary>Adds the amount (negative to spend) to the cash and the total; itemID names what it is for.</summary>
    public float IncrementCash(float amount, string itemID) => IncrementCash(amount);

    /// <summary>Adds the amount to the gems; itemID names what it is for.</summary>
    public void IncrementGem(float amount, string itemID)
    {
        playerPrefSaveTimer = GemSaveDelay;
        gemChanged = true;
        Gem = Finite(Gem + Usable(amount));
        GemChanged?.Invoke(Gem);
    }

    protected internal override void Awake()
    {
        // A duplicate is on its way out; it must not announce or save amounts of its own.
        if (!Register())
        {
            return;
        }
        SetCashValue(ReadStored(CashKey));
        SetTotalCashValue(ReadStored(TotalCashKey));
        SetGemValue(ReadStored(GemKey));
    }

    protected internal override void Update()
    {
        if (!cashChanged && !gemChanged)
        {
            return;
        }
        var elapsed = Host.Clock.UnscaledDeltaTime;
        playerPrefSaveTimer -= elapsed;
        unsavedSeconds += elapsed;
        if (playerPrefSaveTimer <= 0f || unsavedSeconds >= MaxUnsavedSeconds)
        {
            SavePending();
        }
    }

    /// <summary>
    /// Hands the changed amounts to the preference store now, so that whatever the store writes next holds them:
    /// a payout and the record of what it paid for are saved together.
    /// </summary>
    public void SavePending()
    {
        WriteDirtyAmounts();
        cashChanged = false;
        gemChanged = false;
        playerPrefSaveTimer = 0f;
        unsavedSeconds = 0f;
    }

    /// <summary>
    /// Puts the wallet at amounts the game stood at before: a replay that boots the level afresh, where the
    /// board's top-up to the level's baseline runs again, starts from the wallet the recording started from.
    /// </summary>
    internal void RestoreAmounts(float cash, float totalCash)
    {
        SetTotalCashValue(totalCash);
        SetCashValue(cash);
    }

    protected internal override void OnDisable() => WriteDirtyAmounts();

    protected internal override void OnApplicationQuit() => WriteDirtyAmounts();

    protected internal override void OnApplicationFocus(bool hasFocus) => WriteDirtyAmounts();

    /// <summary>Keeps an amount finite: NaN counts as 0 and anything beyond the largest float stops there.</summary>
    private static float Finite(float value) =>
        float.IsNaN(value) ? 0f : Math.Clamp(value, -float.MaxValue, float.MaxValue);

    /// <summary>A NaN amount would poison the wallet for good, so it adds nothing.</summary>
    private static float Usable(float amount) => float.IsNaN(amount) ? 0f : amount;

    private float ReadStored(string key)
    {
        var stored = Host.Preferences.GetFloat(key, 0f);
        if (float.IsFinite(stored))
        {
            return stored;
        }
        var replacement = Finite(stored);
        Host.Log.Error($"Stored amount \"{key}\" is {stored}; using {replacement}");
        return replacement;
    }

    private void SetCashValue(float value)
    {
        playerPrefSaveTimer = CashSaveDelay;
        cashChanged = true;
        Cash = Finite(value);
        CashChanged?.Invoke(MathF.Floor(Cash));
    }

    private void SetTotalCashValue(float value)
    {
        playerPrefSaveTimer = CashSaveDelay;
        cashChanged = true;
        TotalEarnedCash = Finite(value);
    }

    private void SetGemValue(float value)
    {
        playerPrefSaveTimer = GemSaveDelay;
        gemChanged = true;
        Gem = Finite(value);
        GemChanged?.Invoke(Gem);
    }

    private float IncrementCash(float amount)
    {
        var added = Usable(amount);
        IncrementTotalCash(added);
        Cash = Finite(Cash + added);
        CashChanged?.Invoke(MathF.Floor(Cash));
        return added;
    }

    private float IncrementTotalCash(float amount)
    {
        playerPrefSaveTimer = CashSaveDelay;
        cashChanged = true;
        TotalEarnedCash = Finite(TotalEarnedCash + Usable(amount));
        return amount;
    }

    private void WriteDirtyAmounts()
    {
        if (gemChanged)
        {
            Host.Preferences.SetFloat(GemKey, Gem);
        }
        if (cashChanged)
        {
            Host.Preferences.SetFloat(CashKey, Cash);
            Host.Preferences.SetFloat(TotalCashKey, TotalEarnedCash);
        }
    }
}
