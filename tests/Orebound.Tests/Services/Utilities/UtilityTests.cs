/*
 * Tests small helpers that share no state: a clamped reflection, a list shuffle, the hooks
 * animation clips call by name, and the text export of a mesh. The reflection, shuffle and export
 * are plain calls compared with worked results. The hook tests need a headless host, because clip
 * events fire only as its time is stepped, and they use MakeHandler where extra objects are
 * involved.
 */
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Services.Utilities;

namespace Orebound.Tests.Services.Utilities;

public sealed class UtilityTests
{
    /// <summary>
    /// Row one: (1, 0, 1) reflected on the X normal gives (-1, 0, 1), 45 degrees off forward, cut
    /// to 25: (-sin 25°, 0, cos 25°) = (-0.4226, 0, 0.9063). Row two shows that the normal's sign
    /// does not matter. Row four is under 6 degrees off and is only normalised. A zero input falls
    /// back to forward.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, -1f, 0f, 0f, -0.4226f, 0f, 0.9063f)]
    [InlineData(1f, 0f, 1f, 1f, 0f, 0f, -0.4226f, 0f, 0.9063f)]
    [InlineData(1f, 0f, 0.2f, 0f, 1f, 0f, 0.4226f, 0f, 0.9063f)]
    [InlineData(0.1f, 0f, 1f, 0f, 1f, 0f, 0.0995f, 0f, 0.9950f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, 1f, 0f, 0f, 1f)]
    public void A_reflection_turns_forward_towards_it_by_at_most_25_degrees(
        float inX, float inY, float inZ, float nX, float nY, float nZ, float x, float y, float z)
    {
        var result = GameplayReflectionHelper.ReflectVector(new Vector3(inX, inY, inZ), new Vector3(nX, nY, nZ), Vector3.UnitZ);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), result) < 1e-3f, $"got {result}");
    }

    [Fact]
    public void Shuffle_keeps_every_element_and_leaves_short_lists_alone()
    {
        List<int> empty = [];
        List<int> single = [7];
        empty.Shuffle();
        single.Shuffle();
        Assert.Empty(empty);
        Assert.Equal([7], single);

        // Each round shuffles a fresh 1, 2, 3, so all 3! = 6 orders must turn up. With an even
        // shuffle, 200 rounds miss one with a chance of about 6 * (5/6)^200, roughly 1e-15.
        var orders = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            int[] list = [1, 2, 3];
            list.Shuffle();
            // Order() returns a sorted sequence and leaves the array as shuffled, so the join
            // below still records the shuffled order.
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Join(",", list));
        }
        Assert.Equal(6, orders.Count);
    }

    /// <summary>
    /// Destroy removes the handler's object and its extras, with an empty array accepted;
    /// Deactivate only switches them off, so they stay present.
    /// </summary>
    [Fact]
    public void Animation_hooks_remove_or_hide_the_extra_objects_with_their_own()
    {
        var host = HeadlessHost.Create();
        var (alone, _) = MakeHandler(host, 0);
        var (withTwo, extras) = MakeHandler(host, 2);
        var (hidden, hiddenExtras) = MakeHandler(host, 1);

        alone.Destroy();
        withTwo.Destroy();
        hidden.Deactivate();
        host.StepFrames(1);

        Assert.True(alone.SceneObject.IsDestroyed);
        Assert.All(extras, e => Assert.True(e.IsDestroyed));
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.False(hiddenExtras[0].ActiveSelf);
        Assert.True(hidden.SceneObject.IsPresent() && hiddenExtras[0].IsPresent());
    }

    [Fact]
    public void Clips_call_the_hooks_by_name_to_raise_events_and_set_parameters()
    {
        var host = HeadlessHost.Create();
        // Both events name handler methods: Trigger1 fires within the first 0.6 s step, Destroy
        // only in the 0.4 s after it.
        var controller = new AnimatorController("Blink").Trigger("Go").Bool("Open")
            .Layer("Base", l => l.State("Blink", 1f).Event(0.5f, "Trigger1").Event(0.9f, "Destroy"));
        var blinker = host.CreateObject("Blinker");
        var animator = blinker.AddComponent<Animator>();
        animator.Controller = controller;
        var handler = blinker.AddComponent<SimpleAnimationCallbackHandler>();
        var raised = new List<int>();
        handler.TriggerEvent0 = () => raised.Add(0);
        handler.TriggerEvent1 = () => raised.Add(1);

        handler.SetTrigger("Go");
        handler.SetBoolTrue("Open");
        handler.Trigger0();
        // TriggerEvent2 has no delegate, so this call must pass without throwing or adding to the
        // list.
        handler.Trigger2();
        host.StepSeconds(0.6);
        // The controller has no transition that would use up Go, so the trigger is still set after
        // 0.6 s.
        Assert.True(animator.IsTriggerSet("Go") && animator.GetBool("Open"));
        handler.SetBoolFalse("Open");
        Assert.False(animator.GetBool("Open"));
        host.StepSeconds(0.4);

        Assert.Equal([0, 1], raised);
        Assert.True(blinker.IsDestroyed);
    }

    /// <summary>
    /// The zero-based indices 0, 1, 2 become 1, 2, 3, each repeated for position, texture
    /// coordinate and normal. Coordinates keep their sign, as the -2 shows, and the comparison
    /// covers line order and line breaks too.
    /// </summary>
    [Fact]
    public void A_mesh_is_written_as_obj_text_with_one_based_faces()
    {
        var mesh = new ObjMesh("Cell",
            [new Vector3(0, 0, 0), new Vector3(1.5f, 0, 0), new Vector3(0, 1, -2)],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            [new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0.25f)],
            [new ObjSubMesh("Stone", [0, 1, 2])]);

        Assert.Equal(
            "g Cell\nv 0 0 0\nv 1.5 0 0\nv 0 1 -2\nvn 0 0 1\nvn 0 0 1\nvn 0 0 1\nvt 0 0\nvt 1 0\nvt 0 0.25\n" +
            "usemtl Stone\nusemap Stone\nf 1/1/1 2/2/2 3/3/3\n",
            ObjExporter.MeshToString(mesh));
    }

    /// <summary>
    /// The extras are created without a parent, so when they go along with the handler's object it
    /// is the handler's doing, not the hierarchy's.
    /// </summary>
    private static (SimpleAnimationCallbackHandler Handler, SceneObject[] Extras) MakeHandler(GameHost host, int extras)
    {
        var others = Enumerable.Range(0, extras).Select(i => host.CreateObject($"Extra {i}")).ToArray();
        var handler = host.CreateObject("Effect").AddComponent<SimpleAnimationCallbackHandler>();
        handler.AdditionalCallbackObjects = others;
        return (handler, others);
    }
}
