using Orebound.Platform.Host;
using Orebound.Platform.Sequences;

namespace Orebound.Platform.Objects;

/// <summary>
/// A piece of behaviour on a scene object. The host calls, in this order: <see cref="Awake"/> when the
/// component is created (or when its object first becomes active), <see cref="OnEnable"/> each time it becomes
/// active and enabled, <see cref="Start"/> once at the beginning of the first frame after that,
/// <see cref="Update"/> every frame, <see cref="LateUpdate"/> every frame after all updates, sequences and
/// tweens, <see cref="OnDisable"/> when it stops being active and enabled, and <see cref="OnDestroy"/> at the
/// end of the frame in which it was destroyed. <see cref="OnApplicationFocus"/> and
/// <see cref="OnApplicationQuit"/> reach every live component.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public GameHost Host => SceneObject.Host;

    public string Name => SceneObject.Name;

    /// <summary>True once the end-of-frame destruction of this component or its object has happened.</summary>
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            SceneObject.RefreshComponent(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject is { ActiveInHierarchy: true };

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool DestroyPending { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs a timed sequence on the main thread without awaiting it; a fault is logged with this object's name.</summary>
    public void StartSequence(Func<Task> sequence) => Host.Sequences.Start(sequence, this);

    /// <summary>Awaitable: resumes after the updates of the next frame.</summary>
    public FrameWait NextFrame() => new(Host.Sequences, this, WaitKind.NextFrame, 0);

    /// <summary>Awaitable: resumes at the end of this frame, after rendering.</summary>
    public FrameWait EndOfFrame() => new(Host.Sequences, this, WaitKind.EndOfFrame, 0);

    /// <summary>Awaitable: resumes after the given seconds of game time (stands still while the time scale is 0).</summary>
    public FrameWait WaitSeconds(float seconds) => new(Host.Sequences, this, WaitKind.GameSeconds, seconds);

    /// <summary>Awaitable: resumes after the given milliseconds of real time, whatever the time scale.</summary>
    public FrameWait WaitRealMilliseconds(int milliseconds) => new(Host.Sequences, this, WaitKind.RealSeconds, milliseconds / 1000.0);

    public void Destroy(SceneObject? target) => target?.Destroy();

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void MarkDestroyed() => IsDestroyed = true;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }
}
