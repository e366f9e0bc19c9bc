using Orebound.Platform.Host;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Scenes;

/// <summary>Named scenes built by code, loaded alone or beside others, and the scene of objects kept across loads.</summary>
public sealed class SceneManager
{
    /// <summary>
    /// Frames a background load takes to reach 0.9: two, so a load bar shows a step before the scene is in,
    /// and no more, since every frame of the load screen is a frame the player waits for the level.
    /// </summary>
    private const int LoadingFrames = 2;
    private const string KeptSceneName = "DontDestroyOnLoad";

    private readonly GameHost host;
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly List<string> buildOrder = [];
    private readonly List<Scene> loaded = [];
    private readonly List<SceneLoadOperation> loading = [];
    private readonly List<SceneLoadOperation> loadingBuffer = [];
    private readonly Scene kept = new(KeptSceneName);
    private Scene? active;

    internal SceneManager(GameHost host)
    {
        this.host = host;
    }

    /// <summary>The scene new objects go into; an empty one exists before anything is loaded.</summary>
    public Scene ActiveScene => active ??= AddLoaded(new Scene("Untitled"));

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The names of the registered scenes, in the order they were registered.</summary>
    public IReadOnlyList<string> SceneNames => buildOrder;

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build)
    {
        if (builders.TryAdd(name, build))
        {
            buildOrder.Add(name);
        }
        else
        {
            builders[name] = build;
        }
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public Scene? GetSceneByName(string name)
    {
        foreach (var scene in loaded)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }
        return null;
    }

    /// <summary>Loads a scene now; alone, it replaces every loaded scene and becomes the active one.</summary>
    public Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            host.Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        return Build(name, mode);
    }

    public SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            host.Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        var operation = new SceneLoadOperation(name, mode);
        loading.Add(operation);
        return operation;
    }

    /// <summary>Destroys the scene's objects at the end of this frame and forgets the scene.</summary>
    public void UnloadScene(string name)
    {
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            return;
        }
        Unload(scene);
        if (active == scene)
        {
            active = loaded.Count > 0 ? loaded[0] : null;
        }
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene))
        {
            return false;
        }
        active = scene;
        return true;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject sceneObject)
    {
        var root = sceneObject;
        while (root.Transform.Parent is { } parent)
        {
            root = parent.SceneObject;
        }
        root.MoveToScene(kept);
    }

    /// <summary>Frees what no scene uses any more: caches of the looks and a full garbage collection.</summary>
    public void UnloadUnusedAssets()
    {
        host.RaiseAssetsReleased();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in ScenesWithKept())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in ScenesWithKept())
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }
        return results;
    }

    /// <summary>Advances background loads; called by the frame loop once per frame.</summary>
    internal void AdvanceLoads()
    {
        if (loading.Count == 0)
        {
            return;
        }
        loadingBuffer.Clear();
        loadingBuffer.AddRange(loading);
        foreach (var operation in loadingBuffer)
        {
            operation.FramesLoading++;
            operation.Progress = Math.Min(0.9f, 0.9f * operation.FramesLoading / LoadingFrames);
            if (operation.FramesLoading >= LoadingFrames && operation.AllowSceneActivation && loading[0] == operation)
            {
                loading.Remove(operation);
                Build(operation.SceneName, operation.Mode);
                operation.Complete();
            }
        }
    }

    private Scene Build(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in loaded.ToArray())
            {
                Unload(scene);
            }
            active = null;
        }
        var built = AddLoaded(new Scene(name));
        var previous = active;
        active = built;
        try
        {
            builders[name](built);
        }
        catch (Exception ex)
        {
            host.ReportFault(name, "scene build", ex);
        }
        if (mode == LoadSceneMode.Additive && previous is not null)
        {
            active = previous;
        }
        SceneLoaded?.Invoke(built);
        return built;
    }

    private Scene AddLoaded(Scene scene)
    {
        loaded.Add(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.Destroy();
        }
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }

    private IEnumerable<Scene> ScenesWithKept()
    {
        foreach (var scene in loaded)
        {
            yield return scene;
        }
        yield return kept;
    }
}
