using Orebound.Platform.Animation;
using Orebound.Platform.Input;
using Orebound.Platform.Logging;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Platform.Randomness;
using Orebound.Platform.Rendering;
using Orebound.Platform.Scenes;
using Orebound.Platform.Sequences;
using Orebound.Platform.Tweens;

namespace Orebound.Platform.Host;

/// <summary>
/// Everything one running game owns: its clock, objects, scenes, sequences, tweens, animators, input,
/// preferences, log and random numbers. Several hosts may run side by side (one per test), each on its own
/// thread; <see cref="Current"/> is the host of the calling thread.
/// </summary>
public sealed partial class GameHost
{
    [ThreadStatic]
    private static GameHost? current;

    private readonly Dictionary<Type, object> runState = [];
    private readonly Dictionary<Type, Component> singletons = [];
    private readonly Dictionary<Type, object> services = [];

    public GameHost(IInput input, IPreferenceStore preferences, GameLog? log = null, int randomSeed = 0, string systemLanguage = "English")
    {
        Input = input;
        Preferences = preferences;
        Log = log ?? new GameLog();
        Random = new GameRandom(randomSeed);
        SystemLanguage = systemLanguage;
        Objects = new SceneObjects(this);
        Scenes = new SceneManager(this);
        Sequences = new SequenceScheduler(this);
        Tweens = new TweenSystem(this);
        Animators = new AnimatorSystem(this);
        AmbientRest = new AmbientRest(this);
        MakeCurrent();
    }

    /// <summary>The host running on this thread.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game host runs on this thread.");

    public static bool HasCurrent => current is not null;

    public GameClock Clock { get; } = new();

    public IInput Input { get; }

    public IPreferenceStore Preferences { get; }

    public GameLog Log { get; }

    public GameRandom Random { get; }

    /// <summary>The device's locale or language, as in "de_DE.UTF-8" or "fr-CA", as the settings report it.</summary>
    public string SystemLanguage { get; }

    public SceneObjects Objects { get; }

    public SceneManager Scenes { get; }

    public SequenceScheduler Sequences { get; }

    public TweenSystem Tweens { get; }

    public AnimatorSystem Animators { get; }

    /// <summary>Whether the ambient loops rest, the player and the play having been quiet a while.</summary>
    public AmbientRest AmbientRest { get; }

    public RendererList Renderers { get; } = new();

    /// <summary>True while the application window has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised when unused assets are released, so caches of looks and sounds can let go.</summary>
    public event Action? AssetsReleased;

    public void MakeCurrent() => current = this;

    /// <summary>
    /// State that lives for the whole run rather than on one object (counters' caches, settings flags):
    /// one instance per host, made on first use.
    /// </summary>
    public T RunState<T>() where T : class, new()
    {
        if (!runState.TryGetValue(typeof(T), out var state))
        {
            state = new T();
            runState.Add(typeof(T), state);
        }
        return (T)state;
    }

    /// <summary>A host service such as the audio backend or the haptics device, set by the program.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public SceneObject CreateObject(string name, Transform? parent = null) => Objects.Create(name, parent);

    public SceneObject Instantiate(Template template, System.Numerics.Vector3? position = null,
        System.Numerics.Quaternion? rotation = null, Transform? parent = null) =>
        Objects.Instantiate(template, position, rotation, parent);

    internal Component? StoredSingleton(Type type) => singletons.TryGetValue(type, out var stored) ? stored : null;

    internal void StoreSingleton(Type type, Component instance) => singletons[type] = instance;

    internal void ReportFault(string objectName, string where, Exception ex) =>
        Log.Error($"Exception in {objectName} ({where}): {ex.GetType().Name}: {ex.Message}{Environment.NewLine}{ex.StackTrace}");

    internal void RaiseAssetsReleased() => AssetsReleased?.Invoke();
}
