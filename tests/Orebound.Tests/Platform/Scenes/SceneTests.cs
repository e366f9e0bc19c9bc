/*
 * Follows one additive load from start to activation, then an unload and a full load, to show
 * which objects survive each. The headless host moves only when stepped, so every change is
 * checked after a known number of frames.
 */
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Scenes;

namespace Orebound.Tests.Platform.Scenes;

public sealed class SceneTests
{
    [Fact]
    public void An_additive_load_reports_progress_waits_for_activation_and_keeps_objects_kept_across_loads()
    {
        var host = HeadlessHost.Create();
        host.Scenes.Register("Boot", scene => host.CreateObject("loader"));
        host.Scenes.Register("Level", scene => host.CreateObject("board"));
        host.Scenes.LoadScene("Boot");
        var kept = host.CreateObject("music");
        host.Scenes.DontDestroyOnLoad(kept);

        var load = host.Scenes.LoadSceneAsync("Level", LoadSceneMode.Additive)!;
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.StepFrames(1);
            progress.Add(load.Progress);
        }
        Assert.False(load.IsDone);
        // While activation is held back, progress stops at 0.9 and the load is not done, however
        // many frames pass.
        Assert.Equal(0.9f, progress[^1], 0.0001f);
        // Equal to its own sorted copy, so progress never went backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);

        load.AllowSceneActivation = true;
        host.StepFrames(1);
        Assert.True(load.IsDone);
        var level = host.Scenes.GetSceneByName("Level")!;
        // An additive load leaves the active scene as it was, so Level is made active before Boot
        // is unloaded.
        Assert.Equal("Boot", host.Scenes.ActiveScene.Name);
        host.Scenes.SetActiveScene(level);
        host.Scenes.UnloadScene("Boot");
        host.StepFrames(1);

        Assert.Equal(["Level"], host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.True(kept.IsPresent());
        Assert.Equal("board", level.RootObjects.Single().Name);

        host.Scenes.LoadScene("Boot");
        host.StepFrames(1);
        Assert.True(kept.IsPresent());
        // The full load removed Level's objects, while the kept one outlived both scenes.
        Assert.DoesNotContain(level.RootObjects, o => o.IsPresent());
    }
}
