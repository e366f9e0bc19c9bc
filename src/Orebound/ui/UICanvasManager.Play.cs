/*
 * Carries play events to the screens: Awake subscribes one handler for each event of the host's
 * PlayEvents, and OnDestroy takes the same handlers off. Each handler checks InCharge first, so a
 * manager replaced as the stored singleton stays subscribed until destroyed but ignores what it
 * hears. Past that check the handler reaches for its screen or controller, and where one is
 * missing the event is dropped, not kept for later.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Mechanics;

namespace Orebound.Ui;

/// <summary>The interface hears what the board and its tiles tell and shows it on the screens registered here.</summary>
public sealed partial class UICanvasManager
{
    /// <summary>
    /// Kept from Awake so that OnDestroy unsubscribes from the very object subscribed to; null
    /// until Awake has run.
    /// </summary>
    private PlayEvents? heard;

    protected internal override void Awake()
    {
        base.Awake();
        heard = PlayEvents.Of(Host);
        heard.BoardStarted += BoardStarted;
        heard.KeysLaidOut += KeysLaidOut;
        heard.HammerStarted += HammerStarted;
        heard.LevelNeeded += LevelNeeded;
        heard.ResourceReleased += ResourceReleased;
        heard.KeyStored += KeyStored;
        heard.UpgradeWithinReach += UpgradeWithinReach;
        heard.DoorOpening += DoorOpening;
    }

    protected internal override void OnDestroy()
    {
        if (heard is null)
        {
            return;
        }
        // Each line must mirror one in Awake: a handler left on would keep this manager referenced
        // and called after its destruction.
        heard.BoardStarted -= BoardStarted;
        heard.KeysLaidOut -= KeysLaidOut;
        heard.HammerStarted -= HammerStarted;
        heard.LevelNeeded -= LevelNeeded;
        heard.ResourceReleased -= ResourceReleased;
        heard.KeyStored -= KeyStored;
        heard.UpgradeWithinReach -= UpgradeWithinReach;
        heard.DoorOpening -= DoorOpening;
    }

    /// <summary>Only the manager in charge shows what happens; one about to go leaves it to its successor.</summary>
    private bool InCharge => ReferenceEquals(Host.StoredSingleton(typeof(UICanvasManager)), this);

    private void BoardStarted(GameBoardManager board)
    {
        if (InCharge && ConstantCanvas is { } constant)
        {
            constant.GameBoard = board;
        }
    }

    private void KeysLaidOut(int keys)
    {
        if (InCharge)
        {
            CurrencyCanvas?.InitializeKeys(keys);
        }
    }

    private void HammerStarted(HammerTile hammer)
    {
        if (InCharge)
        {
            ConstantCanvas?.HealthBar?.TrackHammer(hammer);
        }
    }

    private void LevelNeeded(int level, Vector3 position)
    {
        if (InCharge)
        {
            // The lookup matches the exact class, so a screen derived from InGameCanvas would not
            // be found.
            GetCanvasOfType<InGameCanvas>()?.NeedLevelController?.Activate(level, position);
        }
    }

    private void ResourceReleased(ScriptableResource resource, int blockKind, int number)
    {
        if (InCharge)
        {
            GetCanvasOfType<InGameCanvas>()?.InventoryDisplayController?.AddIncrementItem(resource, blockKind, number);
        }
    }

    private void KeyStored(Vector3 position)
    {
        if (InCharge)
        {
            // The two calls are independent: a missing currency canvas does not stop the HUD from
            // catching the key.
            CurrencyCanvas?.OnCollectKey();
            GetCanvasOfType<InGameCanvas>()?.GetComponent<PlayHud>()?.CatchKey(position);
        }
    }

    private void UpgradeWithinReach(bool affordable)
    {
        if (InCharge)
        {
            ConstantCanvas?.SetHasUpgrade(affordable, false);
        }
    }

    private void DoorOpening()
    {
        if (!InCharge)
        {
            return;
        }
        // Hides the screen even when it is not stacked; if it was, with another screen beneath,
        // that one is activated again.
        DeactivateCanvas<PreGameCanvas>();
        if (GetCanvasOfType<PreGameCanvas>() is { } preGame)
        {
            preGame.CanActivate = false;
        }
    }
}
