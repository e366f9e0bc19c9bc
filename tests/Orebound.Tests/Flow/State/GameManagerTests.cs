/*
 * Checks the state a GameManager keeps across a run: the game state, the pause holds that stop the
 * clock, and the counters stored in the host's preferences. Each test gets its host and manager
 * from Started, which fills the store before the manager exists. Game state and pauses are read
 * from the instance, while the level counters are read through static members and so reflect the
 * run begun last. Effects are then looked for on the host itself, in its preferences, clock,
 * scenes and tweens.
 */
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Flow.State;

public sealed class GameManagerTests
{
    /// <summary>
    /// The callback writes to the store before the component is added, because the counters are
    /// read once a run and a later write would go unseen. The single frame takes the manager
    /// through its start before a test looks at it.
    /// </summary>
    private static (GameHost Host, GameManager Manager) Started(Action<IPreferenceStore>? stored = null)
    {
        var host = HeadlessHost.Create();
        stored?.Invoke(host.Preferences);
        var manager = host.CreateObject("Game").AddComponent<GameManager>();
        host.StepFrames(1);
        return (host, manager);
    }

    [Fact]
    public void A_first_launch_is_level_0_with_no_attempts_and_the_tutorial_to_do()
    {
        var (host, manager) = Started();

        Assert.Equal(0, GameManager.LevelOnCurrent);
        Assert.Equal(0, GameManager.TotalLevelsPlayed);
        Assert.True(GameManager.IsTutorialLevel);
        Assert.Equal(GameManager.GameState.PreGame, manager.CurrentGameState);
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Fact]
    public void An_end_reaches_listeners_as_a_new_attempt_first_and_counts_it()
    {
        var (host, manager) = Started();
        var seen = new List<GameManager.GameState>();
        manager.OnGameStateChanged += seen.Add;

        manager.SetGameState(GameManager.GameState.InGame);
        manager.SetGameState(GameManager.GameState.EndGame);

        // Two calls give three notices: setting EndGame announces PreGame first and EndGame after
        // it. The manager then rests in PreGame, although EndGame was the last state announced.
        Assert.Equal([GameManager.GameState.InGame, GameManager.GameState.PreGame, GameManager.GameState.EndGame], seen);
        Assert.Equal(GameManager.GameState.PreGame, manager.CurrentGameState);
        Assert.Equal(1, host.Preferences.GetInt("TotalLevelsPlayed"));
        Assert.Equal(1, host.Preferences.GetInt("DoneTutorial"));
        Assert.False(GameManager.IsTutorialLevel);
    }

    [Fact]
    public void Pause_holds_count_each_add_and_the_last_removal_resumes()
    {
        var (host, manager) = Started();
        var panel = new object();

        manager.AddPause(panel);
        manager.AddPause(panel);
        manager.RemovePause(panel);
        Assert.True(manager.IsPaused);
        Assert.Equal(0f, host.Clock.TimeScale);

        manager.RemovePause(panel);
        Assert.False(manager.IsPaused);
        Assert.Equal(1f, host.Clock.TimeScale);

        // The scale is moved to 0.5 by hand so that a write can be noticed. Removing an object
        // that holds no pause still puts the scale back to 1, since no holds are left.
        host.Clock.TimeScale = 0.5f;
        manager.RemovePause(new object());
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Fact]
    public void Completing_a_level_stores_the_next_one_drops_its_progress_and_reloads_from_the_initial_scene()
    {
        var (host, manager) = Started(p =>
        {
            p.SetInt("LevelOnCurrent", 4);
            p.SetString("Keys", "|0");
            p.SetString("KeysLast", "|0");
            p.SetString("MinedIndices", "3|4");
        });
        var loaded = new List<string>();
        host.Scenes.Register(GameManager.InitialSceneName, scene => loaded.Add(scene.Name));
        var tweened = host.CreateObject("Tweened");
        // A tween of one second is still running when the level ends. Inactive but not complete
        // afterwards means that it was stopped on the way, not played to its end.
        var tween = host.Tweens.Move(tweened.Transform, System.Numerics.Vector3.One, 1f);

        manager.IncrementLevel();

        Assert.Equal(5, host.Preferences.GetInt("LevelOnCurrent"));
        Assert.False(host.Preferences.HasKey("Keys"));
        Assert.False(host.Preferences.HasKey("KeysLast"));
        Assert.False(host.Preferences.HasKey("MinedIndices"));
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal([GameManager.InitialSceneName], loaded);
    }

    [Fact]
    public void Counters_are_read_once_a_run_so_a_later_outside_write_is_not_seen()
    {
        var (host, _) = Started(p => p.SetInt("LevelOnCurrent", 2));
        Assert.Equal(2, GameManager.LevelOnCurrent);
        // Level 2 still counts as the tutorial here, because no DoneTutorial value was stored; the
        // level number alone does not end it.
        Assert.True(GameManager.IsTutorialLevel);

        host.Preferences.SetInt("LevelOnCurrent", 7);
        host.Preferences.SetInt("DoneTutorial", 1);

        Assert.Equal(2, GameManager.LevelOnCurrent);
        Assert.True(GameManager.IsTutorialLevel);
    }
}
