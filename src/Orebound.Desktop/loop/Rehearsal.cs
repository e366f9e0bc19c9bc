using Orebound.Board;
using Orebound.Bots;
using Orebound.Content.Boot;
using Orebound.Flow.State;
using Orebound.Platform.Preferences;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Desktop.Loop;

/// <summary>
/// A short play of the level the player starts on, on a headless host of its own on a background thread,
/// while the window opens: the boot, the level's build, a drop, slides, a strike, a death and a sale run
/// there first, so their code is compiled before the player's frames call it. Then the rest of the game's
/// code is compiled (<see cref="CodeWarmup"/>). The play keeps nothing: its save lives in memory, it makes
/// no sound and draws nothing.
/// </summary>
public static class Rehearsal
{
    private const int FramesToReady = 600;
    private const int FramesPerSlide = 40;
    private const int FramesAfterReload = 240;

    private static readonly GameBoardManager.SlideDirection[] Slides =
        [GameBoardManager.SlideDirection.Down, GameBoardManager.SlideDirection.Left, GameBoardManager.SlideDirection.Up, GameBoardManager.SlideDirection.Right];

    /// <summary>Starts the play from where the player's save stands; returns at once.</summary>
    public static Thread Start(IPreferenceStore playerSave, Task<SoundLibrary> sounds, Action<string> log)
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.LevelOnCurrentKey, playerSave.GetInt(GameManager.LevelOnCurrentKey, 0));
        save.SetInt(GameManager.DoneTutorialKey, playerSave.GetInt(GameManager.DoneTutorialKey, 0));
        var thread = new Thread(() => Run(save, sounds, log))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Rehearsal",
        };
        thread.Start();
        return thread;
    }

    private static void Run(MemoryPreferenceStore save, Task<SoundLibrary> sounds, Action<string> log)
    {
        try
        {
            var library = sounds.Result;
            var game = new HeadlessGame(new GameSetup(host => GameBoot.Register(host, sounds: library), []), save);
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
        CodeWarmup.Compile([typeof(GameBoot).Assembly, typeof(Rehearsal).Assembly]);
    }
}
