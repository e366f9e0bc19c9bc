using System.Numerics;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;

namespace Orebound.Ui;

/// <summary>
/// The screen of a won level: it lists the resources mined with their worth, and its button pays the total
/// out row by row as flying coins; once the last coin has reached the counter a new attempt begins.
/// </summary>
public class SuccessGameCanvas : UICanvasElement
{
    /// <summary>The label's inline currency icon, written in front of an amount.</summary>
    public const string CurrencyIcon = "<sprite=0>";

    public const string PayoutItemId = "Payout";
    public const float ShortestRowGap = 0.1f;
    public const float LongestRowGap = 0.5f;

    private readonly List<Coin> coinList = [];
    private float payout;
    private bool isRunningAnim;

    public TextLabel? PayoutText { get; set; }

    /// <summary>The in-game resource counters, whose records hold the level's mined resources.</summary>
    public InventoryDisplayController? DisplayController { get; set; }

    public FinalPayoutController? PayoutController { get; set; }

    /// <summary>Played once per paid row.</summary>
    public AudioSourceWrapper? Wrapper { get; set; }

    /// <summary>The total still to pay out; 0 once the payout has begun.</summary>
    public float Payout => payout;

    /// <summary>True while rows are still spawning their coins.</summary>
    public bool IsRunningAnim => isRunningAnim;

    public IReadOnlyList<Coin> CoinList => coinList.AsReadOnly();

    /// <summary>Shows the screen with the level's payout listed; the level's records are used up.</summary>
    public override void Activate()
    {
        SceneObject.SetActive(true);
        payout = PayoutController?.Activate(DisplayController?.AllItems ?? []) ?? 0f;
        if (PayoutText is not null)
        {
            PayoutText.Text = MoneyConverter.ReturnIdleMoneyString(payout, 2, CurrencyIcon, false);
        }
        DisplayController?.Clear();
        // The row sound keeps playing whatever happens to the screen.
        Wrapper?.Transform.SetParent(null, worldPositionStays: true);
    }

    public override void Deactivate() => SceneObject.SetActive(false);

    /// <summary>
    /// Starts the payout, once. With nothing to pay and no payout under way the screen gives way to a new
    /// attempt at once, since no coin would ever do it.
    /// </summary>
    public virtual void OnRestartButtonPressed()
    {
        if (payout <= 0f)
        {
            if (!isRunningAnim && coinList.Count == 0)
            {
                GameManager.Instance?.SetGameState(GameManager.GameState.PreGame);
            }
            return;
        }
        coinList.Clear();
        StartSequence(PayOut);
        payout = 0f;
    }

    public void RemoveCoin(Coin coin)
    {
        coinList.Remove(coin);
        coin.OnCoinDestroyed -= RemoveCoin;
        if (coinList.Count == 0 && !isRunningAnim)
        {
            GameManager.Instance?.SetGameState(GameManager.GameState.PreGame);
        }
    }

    private async Task PayOut()
    {
        isRunningAnim = true;
        var rows = PayoutController?.AllInventoryItems.ToArray() ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            if (i > 0)
            {
                await WaitSeconds(Host.Random.Range(ShortestRowGap, LongestRowGap));
            }
            var row = rows[i];
            row.Transform.LocalScale = Vector3.Zero;
            var coins = UICanvasManager.Instance?.CurrencyCanvas?.SpawnCurrency(row.Payout, row.Transform.Position, PayoutItemId, -1,
                true, CurrencyCanvas.CurrencyType.Coin) ?? [];
            Wrapper?.Play();
            foreach (var coin in coins)
            {
                coinList.Add(coin);
                coin.OnCoinDestroyed += RemoveCoin;
            }
        }
        isRunningAnim = false;
        // Rows that gave no coins after every earlier coin had landed leave no coin to end the screen.
        if (coinList.Count == 0)
        {
            GameManager.Instance?.SetGameState(GameManager.GameState.PreGame);
        }
    }
}
