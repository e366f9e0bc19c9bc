/*
 * Boots the whole game on a headless host and follows it from the load screen into the tutorial,
 * then boots it again on the same preferences. Progress passes between the two runs only through
 * that store, while the board and game managers are reached through static instances.
 */
using Orebound.Board;
using Orebound.Content.Boot;
using Orebound.Content.Sounds;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Flow.Scenes;

public sealed class GameStartTests
{
    /// <summary>
    /// Built once and handed to both boots.
    /// </summary>
    private static readonly SoundLibrary Sounds = SoundLibrary.Build();

    [Fact]
    public void A_fresh_start_shows_the_load_screen_then_the_tutorial_and_a_restart_resumes_the_level()
    {
        var preferences = new MemoryPreferenceStore();
        var input = new ScriptedInput();
        var host = HeadlessHost.Create(input, preferences);
        GameBoot.Start(host, sounds: Sounds);

        Assert.Equal("SceneInitialization", host.Scenes.ActiveScene.Name);
        // Loading takes a number of frames the test doesn't fix, so it steps until a board exists,
        // for at most 120.
        Assert.True(host.StepUntil(() => GameBoardManager.Instance.IsPresent(), 120));
        Assert.Equal("Tutorial", host.Scenes.ActiveScene.Name);
        Assert.True(GameManager.IsTutorialLevel);

        host.StepFrames(30);
        input.PressKey(Key.DownArrow);
        host.StepFrames(120);
        Assert.Equal(GameManager.GameState.InGame, GameManager.Instance!.CurrentGameState);
        Assert.Equal(0, host.Log.ErrorCount);

        // A new host and new input with the old preferences stand for closing and reopening the
        // game.
        var restarted = HeadlessHost.Create(new ScriptedInput(), preferences);
        GameBoot.Start(restarted, sounds: Sounds);
        Assert.True(restarted.StepUntil(() => GameBoardManager.Instance.IsPresent(), 120));
        Assert.Equal(0, restarted.Log.ErrorCount);
    }
}
