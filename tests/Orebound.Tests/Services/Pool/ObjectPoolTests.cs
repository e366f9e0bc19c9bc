/*
 * Exercises the tagged object pools of ResourceManager: handing out, growing, reuse and replacing
 * a template. A pool behaves as a queue: SpawnFromPool takes the front copy if it is inactive and
 * moves it to the back, while an active front makes the pool add a new copy there. Deactivating a
 * copy is what frees it. Tests read the queue order through GetObjectReferenceList, starting from
 * three idle CashObject copies and one MoneyCollect copy.
 */
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Scenes;
using Orebound.Services.Pool;

namespace Orebound.Tests.Services.Pool;

public sealed class ObjectPoolTests
{
    /// <summary>
    /// The event at the end of the one-second state calls OnAnimationCompleted by name; through it
    /// an animated copy deactivates itself.
    /// </summary>
    private static readonly AnimatorController Pop = new AnimatorController("Pop")
        .Layer("Base", l => l.State("Pop", 1f).Event(1f, "OnAnimationCompleted"));

    private static readonly Template Coin = new("Coin", _ => { });

    private static readonly Template MoneyText = new("MoneyText", root =>
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = Pop;
        var animated = root.AddComponent<ResourceManagedAnimatedObject>();
        animated.Anim = animator;
        animated.BaseAnimationStateName = "Pop";
    });

    private readonly GameHost host = HeadlessHost.Create();
    private readonly ResourceManager manager;

    /// <summary>
    /// Loads the manager with Level, then makes Overlay the active scene. A copy created in the
    /// active scene would land in Overlay, which is how the tests can tell that growth stays in the
    /// manager's scene.
    /// </summary>
    public ObjectPoolTests()
    {
        host.Scenes.Register("Level", _ => host.Instantiate(new Template("Pools", root =>
            root.AddComponent<ResourceManager>().Pools = [new("CashObject", Coin, 3), new("MoneyCollect", MoneyText, 1)])));
        host.Scenes.Register("Overlay", _ => { });
        host.Scenes.LoadScene("Level");
        host.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        host.Scenes.SetActiveScene(host.Scenes.GetSceneByName("Overlay")!);
        manager = ResourceManager.Instance!;
    }

    [Fact]
    public void A_pool_whose_copies_are_all_busy_grows_by_one_in_the_managers_scene()
    {
        // Three spawns rotate the queue once round to its first order; the fourth finds the first
        // copy still active at the front and appends a new one, so hand-out order and queue order
        // agree.
        var handedOut = Enumerable.Range(0, 4).Select(i => manager.SpawnFromPool("CashObject", new Vector3(i, 0, 0))!).ToList();

        Assert.Equal(4, handedOut.Distinct().Count());
        Assert.All(handedOut, copy => Assert.True(copy.ActiveSelf));
        Assert.Equal(new Vector3(3, 0, 0), handedOut[3].Transform.Position);
        Assert.Equal(handedOut, manager.GetObjectReferenceList("CashObject"));
        Assert.All(handedOut, copy => Assert.Equal("Level", copy.Scene?.Name));
    }

    [Fact]
    public void Only_the_front_copy_is_looked_at_so_a_busy_front_grows_the_pool_and_an_idle_one_is_reused()
    {
        var copies = Enumerable.Range(0, 3).Select(_ => manager.SpawnFromPool("CashObject", Vector3.Zero)!).ToList();
        copies[1].SetActive(false);
        copies[2].SetActive(false);

        // The queue is 0, 1, 2 with 0 active, so a copy is added although 1 and 2 are idle.
        var grown = manager.SpawnFromPool("CashObject", Vector3.Zero);
        Assert.DoesNotContain(grown, copies);

        copies[0].SetActive(false);
        // Once idle, copy 0 is taken from the front of 0, 1, 2, grown and goes to the back,
        // leaving 1, 2, grown, 0.
        Assert.Same(copies[0], manager.SpawnFromPool("CashObject", Vector3.Zero));
        Assert.Equal([copies[1], copies[2], grown!, copies[0]], manager.GetObjectReferenceList("CashObject"));
    }

    [Fact]
    public void Destroyed_copies_at_the_front_are_dropped_before_the_next_is_examined()
    {
        var copies = Enumerable.Range(0, 3).Select(_ => manager.SpawnFromPool("CashObject", Vector3.Zero)!).ToList();
        copies[0].Destroy();
        copies[1].Destroy();
        copies[2].SetActive(false);
        host.StepFrames(1);

        // Copies 0 and 1 leave the queue for good and are not replaced, so the pool of three is
        // now one long.
        Assert.Same(copies[2], manager.SpawnFromPool("CashObject", Vector3.One));
        Assert.Equal([copies[2]], manager.GetObjectReferenceList("CashObject"));
    }

    [Fact]
    public void An_animated_copy_restarts_its_state_on_every_hand_out_and_returns_itself_when_the_clip_ends()
    {
        var text = manager.SpawnFromPool("MoneyCollect", new Vector3(0, 1, 0))!;
        host.StepSeconds(0.5);
        var animator = text.GetComponent<Animator>()!;
        Assert.InRange(animator.CurrentNormalizedTime(), 0.4f, 0.6f);

        text.SetActive(false);
        // The clip was halfway through, so a time of 0 before any further frame shows that the
        // hand-out itself restarts the state.
        Assert.Same(text, manager.SpawnFromPool("MoneyCollect", new Vector3(2, 1, 0)));
        Assert.Equal(new Vector3(2, 1, 0), text.Transform.Position);
        Assert.Equal(("Pop", 0f), (animator.CurrentStateName(), animator.CurrentNormalizedTime()));

        host.StepSeconds(1.1);
        Assert.False(text.ActiveSelf);
        // The pool holds a single copy, so getting the same one back proves the clip's end made it
        // available.
        Assert.Same(text, manager.SpawnFromPool("MoneyCollect", Vector3.Zero));
    }

    [Fact]
    public void An_unknown_tag_is_logged_as_a_message_and_gives_nothing()
    {
        // An unknown tag does not throw: the spawn gives null and the list comes back empty.
        Assert.Null(manager.SpawnFromPool("Nope", Vector3.Zero));
        Assert.True(host.Log.Contains("Pool does not exist Nope", Orebound.Platform.Logging.LogLevel.Message));
        Assert.Empty(manager.GetObjectReferenceList("Nope"));
    }

    [Fact]
    public void Updating_a_pool_replaces_every_copy_with_as_many_idle_ones()
    {
        var busy = manager.SpawnFromPool("CashObject", Vector3.Zero)!;
        // This list has to keep the old copies after the update; if it followed the pool's
        // contents, it would hold the new ones and the IsDestroyed check would fail.
        var before = manager.GetObjectReferenceList("CashObject");
        manager.UpdatePool("CashObject", MoneyText);
        host.StepFrames(1);

        var after = manager.GetObjectReferenceList("CashObject");
        Assert.All(before, copy => Assert.True(copy.IsDestroyed));
        // The new count matches the pool's size of three, and the copy in use was destroyed along
        // with the idle ones.
        Assert.Equal(3, after.Count);
        Assert.All(after, copy => Assert.False(copy.ActiveSelf));
        Assert.All(after, copy => Assert.Same(MoneyText, copy.SourceTemplate));
        Assert.False(busy.IsPresent());
    }
}
