using Orebound.Board;
using Orebound.Flow.Economy;
using Orebound.Flow.Scenes;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;

namespace Orebound.Bots;

/// <summary>
/// The whole game on the headless host, played through its own input: it starts from "SceneInitialization"
/// on the given save and steps fixed frames. Every call makes this game's host the current one, so several
/// games may run side by side on one thread.
/// </summary>
public sealed partial class HeadlessGame
{
    public const double FrameSeconds = HeadlessHost.DefaultFrameSeconds;

    /// <summary>Frames the ready state has to hold, so a hammer spawned in one frame has started by the last.</summary>
    private const int StillFrames = 3;

    public HeadlessGame(GameSetup setup, MemoryPreferenceStore preferences, int seed = 0, SlideInput slideInput = SlideInput.ArrowKeys)
    {
        Setup = setup;
        SlideInput = slideInput;
        Preferences = preferences;
        Input = new ScriptedInput();
        Host = HeadlessHost.Create(Input, preferences, seed);
        setup.RegisterScenes(Host);
        Host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
    }

    public GameSetup Setup { get; }

    public SlideInput SlideInput { get; }

    public GameHost Host { get; }

    public ScriptedInput Input { get; }

    public MemoryPreferenceStore Preferences { get; }

    /// <summary>Frames this game has run.</summary>
    public long Frames { get; private set; }

    /// <summary>Raised before every frame this game steps.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after every frame this game steps, so a watcher can compare it with the one before.</summary>
    public event Action? FrameEnded;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameStarting?.Invoke();
            Host.Step(FrameSeconds);
            Frames++;
            FrameEnded?.Invoke();
        }
    }

    /// <summary>
    /// Steps until the board is ready and still for a few frames in a row; false when the frame limit comes first.
    /// </summary>
    public bool WaitUntilReady(int maxFrames)
    {
        var still = 0;
        for (var i = 0; i <= maxFrames; i++)
        {
            still = IsReady ? still + 1 : 0;
            if (still >= StillFrames)
            {
                return true;
            }
            if (i < maxFrames)
            {
                Step();
            }
        }
        return false;
    }

    /// <summary>
    /// The level is loaded, its hammer waits alive and unmoving, no tile moves, the door is shut and the game
    /// runs; before the first slide of an attempt also the last sale is over and the wallet is saved.
    /// </summary>
    public bool IsReady
    {
        get
        {
            Host.MakeCurrent();
            if (Host.Scenes.GetSceneByName(SceneLoadManager.InitializationSceneName) is not null || Host.Clock.TimeScale <= 0f)
            {
                return false;
            }
            if (Board is not { } board || GameManager.Instance is not { } manager || Hammer is not { } hammer)
            {
                return false;
            }
            if (!hammer.Alive || hammer.IsTileMoving() || hammer.IsEvolving || hammer.EnteringDoor
                || board.AreAnyTilesMoving() || board.ExitDoor is { IsOpen: true })
            {
                return false;
            }
            return manager.CurrentGameState != GameManager.GameState.PreGame || (IsSaleOver(board) && IsWalletSaved());
        }
    }

    /// <summary>Ends this run as a player closing the game would: every component hears of the quit and the store is written.</summary>
    public void Quit()
    {
        Host.MakeCurrent();
        Host.Quit();
    }

    /// <summary>The game started again on the same save, as after quitting and launching it anew.</summary>
    public HeadlessGame Restart(int seed)
    {
        Quit();
        return new HeadlessGame(Setup, Preferences, seed, SlideInput);
    }

    private static GameBoardManager? Board => GameBoardManager.Instance;

    private bool IsSaleOver(GameBoardManager board)
    {
        if (ResourcePileController.Instance is { AllTiles.Count: > 0 })
        {
            return false;
        }
        // Sold items fly to the seller and go when they land; until then they are blocks outside the board.
        var cells = board.FullGridLayout;
        foreach (var block in Host.Scenes.FindObjectsOfType<MineableTile>())
        {
            if (!block.SceneObject.IsDestroyPending && !cells.Contains(block))
            {
                return false;
            }
        }
        return true;
    }

    private bool IsWalletSaved() =>
        CurrencyManager.Instance is not { } wallet
        || (Preferences.GetFloat(CurrencyManager.CashKey, 0f).Equals(wallet.Cash)
            && Preferences.GetFloat(CurrencyManager.TotalCashKey, 0f).Equals(wallet.TotalEarnedCash));
}
