using Orebound.Board;
using Orebound.Bots;
using Orebound.Content.Boot;
using Orebound.Content.Sounds;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;

namespace Orebound.Desktop.Loop;

/// <summary>
/// A short play of the level the player starts on, on a headless host of its own on a background thread,
/// while the program reads its save and opens the window: the boot, the level's build, a drop, slides, a
/// strike, a death and a sale run there first, so their code is compiled before the player's frames call it,
/// beside the walk over the rest of the game's code (<see cref="CodeWarmup"/>). The play keeps nothing: its save
/// lives in memory, it makes no sound and draws nothing.
/// </summary>
public sealed class Rehearsal
{
    private const int FramesToReady = 600;
    private const int FramesPerSlide = 40;
    private const int FramesAfterReload = 240;

    private static readonly GameBoardManager.SlideDirection[] Slides =
        [GameBoardManager.SlideDirection.Down, GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Up, GameBoardManager.SlideDirection.Right];

    private readonly MemoryPreferenceStore save = new();
    private readonly TaskCompletionSource go = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<SoundLibrary> sounds;
    private readonly Action<string> log;
    private readonly Action? then;
    private readonly Thread thread;

    private Rehearsal(Task<SoundLibrary> sounds, Action<string> log, Action? then)
    {
        this.sounds = sounds;
        this.log = log;
        this.then = then;
        thread = new Thread(Run)
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Rehearsal",
        };
    }

    /// <summary>
    /// Starts the boot at once; the play waits for <see cref="Play"/> to say where the player stands. Once the play
    /// is over, or stopped early, <paramref name="then"/> runs on its thread.
    /// </summary>
    public static Rehearsal Start(Task<SoundLibrary> sounds, Action<string> log, Action? then = null)
    {
        var rehearsal = new Rehearsal(sounds, log, then);
        rehearsal.thread.Start();
        return rehearsal;
    }

    /// <summary>Lets the play go on from where the player's save stands; returns at once.</summary>
    public void Play(IPreferenceStore playerSave)
    {
        save.SetInt(GameManager.LevelOnCurrentKey, playerSave.GetInt(GameManager.LevelOnCurrentKey, 0));
        save.SetInt(GameManager.DoneTutorialKey, playerSave.GetInt(GameManager.DoneTutorialKey, 0));
        go.TrySetResult();
    }

    /// <summary>Waits until the play is over.</summary>
    public void Join() => thread.Join();

    private void Run()
    {
        try
        {
            var library = sounds.Result;
            var game = new HeadlessGame(new GameSetup(host => GameBoot.Register(host, sounds: library), []), save);
            go.Task.Wait();
            if (!game.WaitUntilReady(FramesToReady))
            {
                log($"The rehearsal play found its level not ready after {FramesToReady} frames.");
            }
            foreach (var direction in Slides)
            {
                game.Slide(direction);
                game.Step(FramesPerSlide);
            }
            game.Reload();
            game.Step(FramesAfterReload);
            game.Quit();
        }
        catch (Exception ex)
        {
            // Only a head start is lost: the player's game compiles what it needs as it goes.
            log($"The rehearsal play stopped early: {ex.GetType().Name}: {ex.Message}");
        }
        then?.Invoke();
    }
}
