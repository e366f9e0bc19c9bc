/*
 * Checks the order in which components receive their lifecycle calls and how objects come, go and
 * switch on or off around a frame. Tests build a headless host, attach the two private component
 * kinds below, step frames by hand and then compare a shared list of strings with the expected
 * sequence. One component kind writes each hook it receives to that list; the other throws from
 * its update to show how faults are contained. Time moves only when a test steps frames, so
 * entries that appear without a step come from the call just made.
 */
using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Tests.Platform.Objects;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string>? Journal { get; set; }

        /// <summary>
        /// Runs after the "Update" entry is written, so anything the callback journals lands behind
        /// its owner's own entry.
        /// </summary>
        public Action<Recorder>? OnUpdate { get; set; }

        protected internal override void Awake() => Write("Awake");

        protected internal override void OnEnable() => Write("OnEnable");

        protected internal override void Start() => Write("Start");

        protected internal override void Update()
        {
            Write("Update");
            OnUpdate?.Invoke(this);
        }

        protected internal override void LateUpdate() => Write("LateUpdate");

        protected internal override void OnDisable() => Write("OnDisable");

        protected internal override void OnDestroy() => Write("OnDestroy");

        /// <summary>
        /// Without a journal nothing is recorded. Tests that assign the journal after AddComponent
        /// on a live object therefore miss that component's Awake and OnEnable, which is why their
        /// expected lists open with Start.
        /// </summary>
        private void Write(string hook) => Journal?.Add($"{Name}.{hook}");
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_in_the_next_one_after_the_frame_finishes()
    {
        var host = HeadlessHost.Create();
        var journal = new List<string>();
        // The builder sets the journal while the template is put together, so copies already carry
        // it when they wake and their Awake and OnEnable are recorded.
        var template = new Template("child", o => o.AddComponent<Recorder>().Journal = journal);
        var first = host.CreateObject("first").AddComponent<Recorder>();
        first.Journal = journal;
        first.OnUpdate = self =>
        {
            // Clearing the callback first keeps the second frame's Update from creating another
            // child.
            self.OnUpdate = null;
            journal.Add("instantiate");
            host.Instantiate(template);
        };

        host.StepFrames(2);

        // In frame one the child wakes inside Instantiate, between first's Update and LateUpdate,
        // but gets no Start, Update or LateUpdate of its own. In frame two its Start comes ahead
        // of first's Update.
        Assert.Equal(
            [
                "first.Start", "first.Update", "instantiate", "child.Awake", "child.OnEnable",
                "first.LateUpdate",
                "child.Start", "first.Update", "child.Update", "first.LateUpdate", "child.LateUpdate",
            ],
            journal);
    }

    [Fact]
    public void A_destroyed_object_stays_present_until_the_end_of_the_frame()
    {
        var host = HeadlessHost.Create();
        var journal = new List<string>();
        var victim = host.CreateObject("victim");
        var recorder = victim.AddComponent<Recorder>();
        recorder.Journal = journal;
        var presentDuringFrame = false;
        var killer = host.CreateObject("killer").AddComponent<Recorder>();
        // The killer has no journal, so the list holds the victim's entries alone and TakeLast(2)
        // below really shows the victim's last two hooks.
        killer.OnUpdate = _ =>
        {
            victim.Destroy();
            presentDuringFrame = victim.IsPresent() && recorder.IsPresent();
        };
        host.StepFrames(1);

        Assert.True(presentDuringFrame);
        Assert.False(victim.IsPresent());
        Assert.False(recorder.IsPresent());
        Assert.Equal(["victim.OnDisable", "victim.OnDestroy"], journal.TakeLast(2));
        host.StepFrames(1);
        // The search begins at the OnDestroy entry, so an Update from before the destruction does
        // not count. The check above has already proved that the entry exists; otherwise IndexOf
        // would give -1 and the whole list would be searched.
        Assert.DoesNotContain("victim.Update", journal.Skip(journal.IndexOf("victim.OnDestroy")));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_again()
    {
        var host = HeadlessHost.Create();
        var journal = new List<string>();
        var parent = host.CreateObject("parent");
        var child = host.CreateObject("child", parent.Transform);
        child.AddComponent<Recorder>().Journal = journal;
        host.StepFrames(1);

        parent.SetActive(false);
        // A frame passes while the parent is inactive and adds no Update for the child. The later
        // OnEnable is recorded with no further step, and no second Start follows it.
        host.StepFrames(1);
        parent.SetActive(true);

        Assert.Equal(["child.Start", "child.Update", "child.LateUpdate", "child.OnDisable", "child.OnEnable"], journal);
    }

    [Fact]
    public void A_faulting_component_is_logged_with_its_object_name_and_the_frame_goes_on()
    {
        var host = HeadlessHost.Create();
        host.CreateObject("Broken Thing").AddComponent<Thrower>();
        var journal = new List<string>();
        host.CreateObject("after").AddComponent<Recorder>().Journal = journal;

        // The thrower fails once in each of three frames, giving three errors. It is thus neither
        // switched off after the first fault nor are repeats merged, and the component on the
        // other object still reaches LateUpdate three times.
        host.StepFrames(3);

        Assert.Equal(3, host.Log.ErrorCount);
        Assert.StartsWith("Exception in Broken Thing (Thrower.Update): InvalidOperationException: boom", host.Log.Entries.First().Text);
        Assert.Equal(3, journal.Count(e => e == "after.LateUpdate"));
    }

    [Fact]
    public void A_template_copy_has_every_component_awake_before_instantiate_returns()
    {
        var host = HeadlessHost.Create();
        var journal = new List<string>();
        var template = new Template("rock", root =>
        {
            root.AddComponent<Recorder>().Journal = journal;
            host.CreateObject("gem", root.Transform).AddComponent<Recorder>().Journal = journal;
        });

        var copy = host.Instantiate(template, new System.Numerics.Vector3(1, 2, 0));
        var prototype = host.Objects.PrototypeOf(template);

        // No frame was stepped, so these four entries come from Instantiate alone. The parent gets
        // both hooks before its child gets the first.
        Assert.Equal(["rock.Awake", "rock.OnEnable", "gem.Awake", "gem.OnEnable"], journal);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), copy.Transform.Position);
        Assert.Same(template, copy.SourceTemplate);
        // The prototype's components are reached with inactive ones included. The count after this
        // line shows that looking them up wakes nothing.
        Assert.NotNull(prototype.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Equal(4, journal.Count);
        Assert.Contains(copy, host.Scenes.ActiveScene.RootObjects);
        Assert.DoesNotContain(prototype, host.Scenes.ActiveScene.RootObjects);
    }
}
