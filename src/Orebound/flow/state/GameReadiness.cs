using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.Scenes;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Flow.State;

/// <summary>
/// Whether a game waits for the player: the level is loaded, its hammer waits alive and unmoving, no tile
/// moves and no blast spreads, the door is shut and the game runs; before the first slide of an attempt also the last sale is
/// over and the wallet is saved. Bots act, and recordings start and end, only then.
/// </summary>
public static class GameReadiness
{
    /// <summary>Frames the ready state has to hold, so a hammer spawned in one frame has started by the last.</summary>
    public const int StillFrames = 3;

    public static bool IsReady(GameHost host, HammerTile? hammer)
    {
        host.MakeCurrent();
        if (host.Scenes.GetSceneByName(SceneLoadManager.InitializationSceneName) is not null || host.Clock.TimeScale <= 0f)
        {
            return false;
        }
        if (GameBoardManager.Instance is not { } board || GameManager.Instance is not { } manager || hammer is null)
        {
            return false;
        }
        if (!hammer.Alive || hammer.IsTileMoving() || hammer.IsEvolving || hammer.EnteringDoor
            || board.AreAnyTilesMoving() || board.IsBlasting || board.ExitDoor is { IsOpen: true })
        {
            return false;
        }
        return manager.CurrentGameState != GameManager.GameState.PreGame || (IsSaleOver(host, board) && IsWalletSaved(host));
    }

    /// <summary>The game waits for the player's first slide of an attempt, with the hammer over the board.</summary>
    public static bool IsWaitingForFirstSlide(GameHost host)
    {
        host.MakeCurrent();
        return GameManager.Instance is { CurrentGameState: GameManager.GameState.PreGame } && IsReady(host, Hints.LiveHammer.Find(host));
    }

    private static bool IsSaleOver(GameHost host, GameBoardManager board)
    {
        if (ResourcePileController.Instance is { AllTiles.Count: > 0 })
        {
            return false;
        }
        // Sold items fly to the seller and go when they land; until then they are blocks outside the board.
        var cells = board.FullGridLayout;
        foreach (var block in host.Scenes.FindObjectsOfType<MineableTile>())
        {
            if (!block.SceneObject.IsDestroyPending && !cells.Contains(block))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsWalletSaved(GameHost host) =>
        CurrencyManager.Instance is not { } wallet
        || (host.Preferences.GetFloat(CurrencyManager.CashKey, 0f).Equals(wallet.Cash)
            && host.Preferences.GetFloat(CurrencyManager.TotalCashKey, 0f).Equals(wallet.TotalEarnedCash));
}
