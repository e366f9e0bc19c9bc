using Orebound.Content.Boot;
using Orebound.Flow.Scenes;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;

namespace Orebound.Tests.Flow.Scenes;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// Moves its object out of the scene on waking, so it survives later loads and can be counted
    /// across them.
    /// </summary>
    private sealed class RunLongMarker : Component
    {
        protected internal override void Awake() => Host.Scenes.DontDestroyOnLoad(SceneObject);
    }

    private static GameHost Boot(int levelOnCurrent, int doneTutorial, bool withTutorial, int levelScenes = 10)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("LevelOnCurrent", levelOnCurrent);
        preferences.SetInt("DoneTutorial", doneTutorial);
        var host = HeadlessHost.Create(preferences: preferences);
        // Two-digit names, Level00 to Level09 by default; their order in the list decides which
        // level number maps to which scene.
        var names = Enumerable.Range(0, levelScenes).Select(i => $"Level{i:00}").ToList();
        foreach (var name in names.Append("Tutorial"))
        {
            host.Scenes.Register(name, _ => host.CreateObject($"{name} board"));
        }
        var runLong = new Template("Run-long audio", o => o.AddComponent<RunLongMarker>());
        InitializationScene.Register(host, new InitializationSettings(names, withTutorial ? "Tutorial" : null, [runLong]));
        host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
        return host;
    }

    /// <summary>
    /// The level wraps around the ten scenes: 12 gives 2, and -7 gives 3 because the remainder is
    /// brought into 0..9, where C#'s % alone would leave -7. The tutorial is chosen when it is not
    /// yet done and a tutorial scene is configured; without one, level 0 opens Level00.
    /// </summary>
    [Theory]
    [InlineData(12, 1, true, "Level02")]
    [InlineData(0, 0, true, "Tutorial")]
    [InlineData(0, 0, false, "Level00")]
    [InlineData(3, 1, true, "Level03")]
    [InlineData(-7, 1, false, "Level03")]
    public void The_level_scene_follows_the_level_in_a_cycle_or_the_tutorial(int level, int doneTutorial, bool withTutorial, string expected)
    {
        var host = Boot(level, doneTutorial, withTutorial);

        host.StepFrames(30);

        Assert.Equal(expected, host.Scenes.ActiveScene.Name);
        Assert.Null(host.Scenes.GetSceneByName(SceneLoadManager.InitializationSceneName));
        Assert.True(host.Log.Contains("Environment Loaded!"));
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void Run_long_objects_are_made_once_per_run_and_a_second_loader_is_refused()
    {
        var host = Boot(1, 1, withTutorial: false);
        host.StepFrames(30);

        // The second pass finds the marker from the first still alive, so a count of one proves
        // that the templates were not created again.
        host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName);
        host.StepFrames(30);

        Assert.Single(host.Scenes.FindObjectsOfType<RunLongMarker>());
        Assert.Equal("Level01", host.Scenes.ActiveScene.Name);

        host.Scenes.LoadScene(SceneLoadManager.InitializationSceneName, Orebound.Platform.Scenes.LoadSceneMode.Single);
        // The freshly loaded scene already has its loader, so adding another is reported in the
        // log.
        host.CreateObject("Second loader").AddComponent<SceneLoadManager>();
        Assert.True(host.Log.Contains("Tried to create a second instance of this singleton!"));
    }

    [Fact]
    public void The_bar_fills_at_most_from_empty_to_full_in_half_a_second_and_stops_once_loaded()
    {
        var host = Boot(0, 1, withTutorial: false);
        var bar = host.Scenes.FindObjectOfType<LoadScreenControl>()!;
        var shown = new List<float>();
        var times = new List<float>();
        while (!LoadScreenControl.GameLoaded)
        {
            host.StepFrames(1, 0.02);
            shown.Add(bar.CurrentDisplayProgress);
            times.Add(host.Clock.Time);
        }

        for (var i = 1; i < shown.Count; i++)
        {
            // Half a second from empty to full is a speed of 2 per second, so a 0.02 second frame
            // may add at most 0.04, plus a little for rounding.
            Assert.True(shown[i] - shown[i - 1] <= 2 * 0.02f + 1e-5f, $"the bar jumped at frame {i}");
        }
        var stoppedAt = bar.CurrentDisplayProgress;
        // Ten more frames must leave the bar where it was, even if it had not reached full when
        // loading ended.
        host.StepFrames(10);
        Assert.Equal(stoppedAt, bar.CurrentDisplayProgress);
    }
}
