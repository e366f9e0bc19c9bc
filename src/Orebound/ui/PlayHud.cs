using System.Globalization;
using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Mechanics;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;

namespace Orebound.Ui;

/// <summary>
/// What stays on screen while the hammer is on the board: the cash and the keys found out of those the door
/// needs. The wallet panel and the key row slide away in play; these take their places.
/// </summary>
public sealed class PlayHud : Component
{
    private readonly Action<float> cashHandler;
    private CurrencyManager? wallet;
    private int shownKeysOnBoard = -1;

    public PlayHud() => cashHandler = ShowCash;

    public TextLabel? CashText { get; set; }

    public TextLabel? KeysText { get; set; }

    /// <summary>The badge's key icon, which flies in from the board when a key is taken.</summary>
    public UIKey? KeyFlight { get; set; }

    /// <summary>Keys stored in this level, as the door will count them.</summary>
    public int KeysFound => KeysFoundIn(Host.Preferences);

    public static int KeysFoundIn(IPreferenceStore preferences) =>
        CollectableKey.ReadKeys(preferences.GetString(CollectableKey.KeysKey, "")).Length;

    public static string FormatKeys(int found, int needed) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(found, needed), needed);

    protected internal override void Start()
    {
        wallet = CurrencyManager.Instance;
        if (wallet is not null)
        {
            wallet.CashChanged += cashHandler;
        }
        ShowCash(wallet?.Cash ?? 0f);
    }

    /// <summary>A key taken flies from its place on the board into the badge.</summary>
    public void CatchKey(System.Numerics.Vector3 worldPosition) => KeyFlight?.SpawnKey(worldPosition);

    /// <summary>A key leaving the board is the only moment the count changes, so the store is read only then.</summary>
    protected internal override void Update()
    {
        var board = GameBoardManager.Instance;
        var onBoard = board?.NumKeys ?? 0;
        if (onBoard == shownKeysOnBoard)
        {
            return;
        }
        shownKeysOnBoard = onBoard;
        if (KeysText is not null)
        {
            KeysText.Text = FormatKeys(KeysFound, board?.ExitDoor?.KeysNeeded ?? 0);
        }
    }

    protected internal override void OnDestroy()
    {
        if (wallet is not null)
        {
            wallet.CashChanged -= cashHandler;
        }
    }

    private void ShowCash(float cash)
    {
        if (CashText is not null)
        {
            CashText.Text = MoneyConverter.ReturnIdleMoneyString(cash, 2, "", false);
        }
    }
}
