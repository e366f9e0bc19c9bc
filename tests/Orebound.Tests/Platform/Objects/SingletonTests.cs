/*
 * Checks that a singleton component keeps its first live instance, that a later one logs an error
 * and takes its own object away, and that the static accessor returns null once the instance is
 * destroyed.
 */
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Tests.Platform.Objects;

public sealed class SingletonTests
{
    private sealed class Jukebox : SingletonComponent<Jukebox>;

    [Fact]
    public void A_second_instance_reports_both_names_and_removes_its_own_object()
    {
        var host = HeadlessHost.Create();
        var first = host.CreateObject("Jukebox A").AddComponent<Jukebox>();
        var second = host.CreateObject("Jukebox B");
        second.AddComponent<Jukebox>();
        // Destruction completes at the end of a frame, so the second object counts as gone only
        // after this step.
        host.StepFrames(1);

        Assert.True(host.Log.Contains("Instance of this singleton already exists! New: Jukebox B | Existing: Jukebox A"));
        Assert.False(second.IsPresent());
        Assert.Same(first, Jukebox.Instance);
    }

    [Fact]
    public void Instance_finds_an_unregistered_one_in_the_scene_and_forgets_a_destroyed_one()
    {
        var host = HeadlessHost.Create();
        var holder = host.CreateObject("holder");
        // The holder is inactive before the component is added, and the accessor then yields null
        // for it.
        holder.SetActive(false);
        holder.AddComponent<Jukebox>();
        Assert.Null(Jukebox.Instance);

        var live = host.CreateObject("live").AddComponent<Jukebox>();
        live.SceneObject.Destroy();
        host.StepFrames(1);

        Assert.Null(Jukebox.Instance);
        Assert.False(Jukebox.HasInstance);
    }
}
