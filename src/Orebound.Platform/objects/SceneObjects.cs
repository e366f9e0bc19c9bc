/*
 * Keeps each component's lifecycle in step with the state of its object. Awaken files a component
 * in the live list, and in the update lists if its class overrides those hooks, then calls Awake
 * and OnEnable and queues it for StartPending. RunUpdate and RunLateUpdate call only started,
 * active components. Objects to be destroyed wait in a queue until ProcessDestroyed finishes them
 * and sweeps the lists. The loops walk buffer copies, since a hook may add to the lists, and hooks
 * run through Call, which reports exceptions.
 */
using System.Reflection;
using Orebound.Platform.Host;
using Orebound.Platform.Scenes;

namespace Orebound.Platform.Objects;

/// <summary>
/// The live components of one host and their lifecycle calls. Structural changes made during a frame (new
/// components, destruction) wait in pending lists and take effect at the frame's boundaries.
/// </summary>
public sealed class SceneObjects
{
    private readonly GameHost host;
    private readonly List<Component> live = [];
    // The live components whose class has its own Update or LateUpdate, in the order they went live: most
    // components have neither, and a frame need not visit them twice.
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];
    private readonly Dictionary<Type, FrameHooks> hooksByType = [];
    private readonly List<Component> frameBuffer = [];
    // A broadcast (focus, quit) may come from inside an update, while the frame buffer is being walked.
    private readonly List<Component> broadcastBuffer = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> startBuffer = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<SceneObject> destroyBuffer = [];
    private readonly Dictionary<Template, SceneObject> prototypes = [];
    /// <summary>
    /// Set by Destroy, so that frames in which no live component was destroyed skip the three
    /// sweeps.
    /// </summary>
    private bool liveHasDestroyed;

    internal SceneObjects(GameHost host)
    {
        this.host = host;
    }

    public int LiveComponentCount => live.Count;

    /// <summary>Makes a new, active object in the active scene.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        // Under a parent the object starts with no scene and takes the parent's through SetParent
        // and OnParentChanged; without one, SetParent returns at once.
        var created = new SceneObject(host, name, parent is null ? host.Scenes.ActiveScene : null);
        created.Transform.SetParent(parent, false);
        return created;
    }

    /// <summary>Builds a copy of the template; every component of it is awake before this returns.</summary>
    public SceneObject Instantiate(Template template, System.Numerics.Vector3? position = null,
        System.Numerics.Quaternion? rotation = null, Transform? parent = null)
    {
        var built = Build(template);
        var scene = parent?.SceneObject.Scene ?? host.Scenes.ActiveScene;
        if (parent is not null)
        {
            built.Transform.SetParent(parent, false);
        }
        // Set after the parent, because Position and Rotation are world values and are converted
        // through it.
        if (position is { } p)
        {
            built.Transform.Position = p;
        }
        if (rotation is { } r)
        {
            built.Transform.Rotation = r;
        }
        // Cleared only now, so Awake finds the copy already placed, but before MoveToScene, which
        // enters no detached object as a scene root.
        built.IsDetached = false;
        built.MoveToScene(scene);
        if (built.ActiveInHierarchy)
        {
            built.PropagateActivation(true);
        }
        return built;
    }

    /// <summary>A copy of the template that never goes live: for reading the values a designer set on it.</summary>
    public SceneObject PrototypeOf(Template template)
    {
        // One prototype is shared per template, so a change made to it shows for every later
        // caller.
        if (!prototypes.TryGetValue(template, out var prototype))
        {
            prototype = Build(template);
            prototypes.Add(template, prototype);
        }
        return prototype;
    }

    /// <summary>Calls every live, enabled component's per-frame hook of the given kind.</summary>
    internal void StartPending()
    {
        // A component enabled by one of these Start calls lands in the emptied list and waits for
        // the next call.
        startBuffer.Clear();
        startBuffer.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var component in startBuffer)
        {
            if (component.Started || component.IsDestroyed)
            {
                continue;
            }
            // One that is inactive now drops out of the queue; Awaken adds it again when it is
            // next enabled, as Started is still false.
            if (component.IsActiveAndEnabled)
            {
                // Set before the call, so a Start that throws is not tried again.
                component.Started = true;
                Call(component, static c => c.Start(), nameof(Component.Start));
            }
        }
    }

    internal void RunUpdate()
    {
        FillFrameBuffer(updaters);
        foreach (var component in frameBuffer)
        {
            // Tested at the moment of the call, since an earlier Update in this pass may have
            // switched the component off.
            if (component.Started && component.IsActiveAndEnabled)
            {
                Call(component, static c => c.Update(), nameof(Component.Update));
            }
        }
    }

    internal void RunLateUpdate()
    {
        FillFrameBuffer(lateUpdaters);
        foreach (var component in frameBuffer)
        {
            if (component.Started && component.IsActiveAndEnabled)
            {
                Call(component, static c => c.LateUpdate(), nameof(Component.LateUpdate));
            }
        }
    }

    internal void Broadcast(Action<Component> hook, string hookName)
    {
        broadcastBuffer.Clear();
        broadcastBuffer.AddRange(live);
        foreach (var component in broadcastBuffer)
        {
            // Disabled and inactive components are reached too; having been awoken is enough.
            if (component.Awoken && !component.IsDestroyed)
            {
                Call(component, hook, hookName);
            }
        }
    }

    internal void QueueDestroy(SceneObject target) => pendingDestroy.Add(target);

    /// <summary>Finishes every destruction asked for during the frame, including those asked for by OnDestroy.</summary>
    internal void ProcessDestroyed()
    {
        // Repeats because OnDestroy may queue further objects, which would otherwise last until
        // the next call.
        while (pendingDestroy.Count > 0)
        {
            destroyBuffer.Clear();
            destroyBuffer.AddRange(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var target in destroyBuffer)
            {
                target.FinishDestroy();
            }
        }
        if (liveHasDestroyed)
        {
            live.RemoveAll(static c => c.IsDestroyed);
            updaters.RemoveAll(static c => c.IsDestroyed);
            lateUpdaters.RemoveAll(static c => c.IsDestroyed);
            liveHasDestroyed = false;
        }
    }

    internal void Awaken(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (!component.Awoken)
        {
            // Set before Awake, so a nested call, as when Awake switches Enabled off and on, does
            // not run Awake twice.
            component.Awoken = true;
            live.Add(component);
            var hooks = HooksOf(component.GetType());
            if ((hooks & FrameHooks.Update) != 0)
            {
                updaters.Add(component);
            }
            if ((hooks & FrameHooks.LateUpdate) != 0)
            {
                lateUpdaters.Add(component);
            }
            Call(component, static c => c.Awake(), nameof(Component.Awake));
        }
        // Awake may have disabled the component or its object, or a nested call may have run
        // OnEnable already, so the state is read afresh here.
        if (component.Enabled && !component.EnableCalled && component.SceneObject.ActiveInHierarchy && !component.IsDestroyed)
        {
            component.EnableCalled = true;
            Call(component, static c => c.OnEnable(), nameof(Component.OnEnable));
            // Disabling and enabling again before the first Start would otherwise queue the
            // component twice.
            if (!component.Started && !pendingStart.Contains(component))
            {
                pendingStart.Add(component);
            }
        }
    }

    internal void Disable(Component component)
    {
        // EnableCalled pairs the hooks: OnDisable runs only after an OnEnable, and once for each.
        if (!component.EnableCalled)
        {
            return;
        }
        component.EnableCalled = false;
        Call(component, static c => c.OnDisable(), nameof(Component.OnDisable));
    }

    internal void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        // A component that was never awoken gets no OnDestroy and is in no list that needs
        // sweeping.
        if (component.Awoken)
        {
            Call(component, static c => c.OnDestroy(), nameof(Component.OnDestroy));
            liveHasDestroyed = true;
        }
        component.MarkDestroyed();
    }

    internal void Call(Component component, Action<Component> hook, string hookName)
    {
        // A hook that throws is reported and the caller goes on: after a failed Awake, OnEnable
        // still runs.
        try
        {
            hook(component);
        }
        catch (Exception ex)
        {
            host.ReportFault(component.SceneObject.Name, $"{component.GetType().Name}.{hookName}", ex);
        }
    }

    private SceneObject Build(Template template)
    {
        // Detached before the template runs, so AddComponent on the root calls no hook while
        // values are still being set.
        var root = new SceneObject(host, template.Name, null) { IsDetached = true, SourceTemplate = template };
        template.Build(root);
        return root;
    }

    private void FillFrameBuffer(List<Component> components)
    {
        frameBuffer.Clear();
        frameBuffer.AddRange(components);
    }

    /// <summary>Which per-frame hooks a component class overrides, looked up once per class.</summary>
    private FrameHooks HooksOf(Type type)
    {
        if (!hooksByType.TryGetValue(type, out var hooks))
        {
            // A class that overrides both gets 1 | 2 = 3 and joins both lists.
            hooks = (Overrides(type, nameof(Component.Update)) ? FrameHooks.Update : FrameHooks.None)
                | (Overrides(type, nameof(Component.LateUpdate)) ? FrameHooks.LateUpdate : FrameHooks.None);
            hooksByType.Add(type, hooks);
        }
        return hooks;
    }

    /// <summary>
    /// Reflection returns the most derived version, so an override in any class between Component
    /// and this type counts; the empty parameter list picks the overload without arguments.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);

    [Flags]
    private enum FrameHooks
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }
}
