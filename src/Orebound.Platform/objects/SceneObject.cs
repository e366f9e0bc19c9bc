/*
 * Holds one object's components and flags and turns changes of state into lifecycle calls, which
 * the host's SceneObjects carries out. An object is active only if its own flag and those of its
 * ancestors are set and none of them is detached; when SetActive or a new parent changes that
 * result, PropagateActivation passes it down the tree. Destroy only queues the object, and
 * FinishDestroy does the work when the queue is processed. OnParentChanged and MoveToScene keep
 * the scene's list of parentless objects in step.
 */
using Orebound.Platform.Host;
using Orebound.Platform.Scenes;

namespace Orebound.Platform.Objects;

/// <summary>A named thing in a scene: a transform, a tag, an active flag and its components.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(GameHost host, string name, Scene? scene)
    {
        Host = host;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene?.AddRoot(this);
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; none for a template's prototype.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The template this object was made from, if any.</summary>
    public Template? SourceTemplate { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDetached && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);

    /// <summary>True once the end-of-frame destruction has happened.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call to <see cref="Destroy"/> until the frame ends.</summary>
    public bool IsDestroyPending { get; private set; }

    /// <summary>Objects under construction by a template, or prototypes, are not yet live.</summary>
    internal bool IsDetached { get; set; }

    /// <summary>
    /// On an active object Awake and OnEnable run before this returns, so values the caller sets
    /// afterwards come too late for them; otherwise both wait until the object becomes active.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy)
        {
            Host.Objects.Awaken(component);
        }
        return component;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }
        // Under an inactive parent the flag changes but the effective state does not, so no hook
        // runs.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy)
        {
            PropagateActivation(ActiveInHierarchy);
        }
    }

    /// <summary>Marks the object and its children for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyPending || IsDestroyed)
        {
            return;
        }
        IsDestroyPending = true;
        Host.Objects.QueueDestroy(this);
    }

    public override string ToString() => Name;

    internal void PropagateActivation(bool active)
    {
        if (IsDetached)
        {
            return;
        }
        // Copied, because a hook may add components to this object while the loop runs.
        foreach (var component in components.ToArray())
        {
            if (active)
            {
                Host.Objects.Awaken(component);
            }
            else
            {
                Host.Objects.Disable(component);
            }
        }
        foreach (var child in Transform.Children.ToArray())
        {
            // A child that is itself switched off stays inactive whichever way its parent goes, so
            // its branch is skipped.
            if (child.SceneObject.activeSelf)
            {
                child.SceneObject.PropagateActivation(active);
            }
        }
    }

    internal void RefreshComponent(Component component)
    {
        if (component.Enabled)
        {
            if (ActiveInHierarchy)
            {
                Host.Objects.Awaken(component);
            }
        }
        else
        {
            Host.Objects.Disable(component);
        }
    }

    /// <summary>
    /// SetParent calls this after the link has changed, so the earlier active state has to be
    /// passed in.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent is null)
        {
            Scene?.AddRoot(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            if (parent.Scene is { } parentScene && parentScene != Scene)
            {
                MoveToScene(parentScene);
            }
        }
        if (wasActive != ActiveInHierarchy)
        {
            PropagateActivation(ActiveInHierarchy);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        // For children and detached objects only the Scene reference changes.
        if (Transform.Parent is null && !IsDetached)
        {
            Scene?.RemoveRoot(this);
            scene.AddRoot(this);
        }
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    /// <summary>Destroys the children first, then this object, and unhooks it from its parent and scene.</summary>
    internal void FinishDestroy()
    {
        // An object can be queued itself and also be reached through its parent; the second visit
        // ends here.
        if (IsDestroyed)
        {
            return;
        }
        // Copied, because each child takes itself out of this list as it finishes.
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.FinishDestroy();
        }
        // The OnDisable calls all come before the first OnDestroy, and IsDestroyed is set after
        // both, so the hooks still see the object as present.
        foreach (var component in components)
        {
            Host.Objects.Disable(component);
        }
        foreach (var component in components)
        {
            Host.Objects.Destroy(component);
        }
        IsDestroyed = true;
        IsDestroyPending = false;
        if (Transform.Parent is { } parent && !parent.SceneObject.IsDestroyed)
        {
            Transform.DetachFromParent();
        }
        else if (Transform.Parent is null)
        {
            Scene?.RemoveRoot(this);
        }
    }
}
