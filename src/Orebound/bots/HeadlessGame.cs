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
using Orebound.Replays;

namespace Orebound.Bots;

/// <summary>
/// The whole game on the headless host, played through its own input: it starts from "SceneInitialization"
/// on the given save and steps fixed frames. Every call makes this game's host the current one, so several
/// games may run side by side on one thread.
/// </summary>
public sealed partial class HeadlessGame
{
    public const double FrameSeconds = HeadlessHost.DefaultFrameSeconds;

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

    /// <summary>Records this game's attempts when set; told of what the game is made to do outside its input.</summary>
    public ReplayRecorder? Recorder { get; set; }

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
            if (still >= GameReadiness.StillFrames)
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

    /// <summary>The game waits for the player, as recordings and bots see it.</summary>
    public bool IsReady => GameReadiness.IsReady(Host, Hammer);

    /// <summary>Ends this run as a player closing the game would: every component hears of the quit and the store is written.</summary>
    public void Quit()
    {
        Host.MakeCurrent();
        Host.Quit();
    }

    /// <summary>The game started again on the same save, as after quitting and launching it anew; <paramref name="moveSave"/> may change the save in between.</summary>
    public HeadlessGame Restart(int seed, Action<MemoryPreferenceStore>? moveSave = null)
    {
        Quit();
        moveSave?.Invoke(Preferences);
        return new HeadlessGame(Setup, Preferences, seed, SlideInput);
    }

    private static GameBoardManager? Board => GameBoardManager.Instance;
}
