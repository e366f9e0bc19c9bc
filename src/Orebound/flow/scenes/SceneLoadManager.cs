/*
 * Runs the start of a level as a chain: Start or a tracking answer calls Initialize, which picks
 * the scene and passes it to LoadEnvironment; the load's completion makes that scene active and
 * calls FinishLoading. Meanwhile Update copies the operation's progress into
 * CurrentTotalLoadProgress, which LoadScreenControl reads. What must outlast one instance, such as
 * HasExisted and CurrentGameScene, sits in SceneLoadRunState, fetched from the current host.
 */
using Orebound.Flow.Settings;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Scenes;

namespace Orebound.Flow.Scenes;

/// <summary>
/// Lives in "SceneInitialization": makes the run-long objects once per run, loads the settings, and loads the
/// current level's scene beside it while the load screen fills; then hands over to that scene.
/// </summary>
public sealed class SceneLoadManager : Component
{
    public const string InitializationSceneName = "SceneInitialization";

    private string currentEnvironmentScene = "";

    public static SceneLoadManager? Instance => State.Instance;

    /// <summary>True once the run-long objects have been made in this run.</summary>
    public static bool HasExisted => State.HasExisted;

    public static GameScene? CurrentGameScene => State.CurrentGameScene;

    public static bool DoesGameHaveTutorialScene => State.DoesGameHaveTutorialScene;

    public event Action? OnFinishedLoading;

    public bool HasInitialized { get; private set; }

    public float CurrentTotalLoadProgress { get; private set; }

    public SceneLoadOperation? CurrentLoad { get; private set; }

    public bool DoesGameHaveTutorialSceneSetting { get; set; }

    public string TutorialScene { get; set; } = "";

    public IReadOnlyList<GameScene> AllGameLevels { get; set; } = [];

    public IReadOnlyList<Template> SingleLoadSceneObjects { get; set; } = [];

    private static SceneLoadRunState State => GameHost.Current.RunState<SceneLoadRunState>();

    public void LoadEnvironment(string sceneName)
    {
        if (currentEnvironmentScene.Length > 0)
        {
            Host.Scenes.UnloadScene(currentEnvironmentScene);
        }
        var load = Host.Scenes.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        // A null operation gets no completion handler and leaves Update idle. The handler finds
        // its scene through currentEnvironmentScene, so it relies on the name stored below.
        if (load is not null)
        {
            load.Completed += _ => OnEnvironmentLoaded();
        }
        CurrentLoad = load;
        currentEnvironmentScene = sceneName;
    }

    public void FinishLoading()
    {
        // Order matters: listeners run before the load scene is told to unload, the flag then
        // stops the bar, and the unload comes last because it removes the scene this component
        // lives in.
        OnFinishedLoading?.Invoke();
        State.GameLoaded = true;
        Host.Scenes.UnloadScene(InitializationSceneName);
    }

    /// <summary>Unloads the level scene and loads the second registered scene alone.</summary>
    public void RestartLevel() => StartSequence(async () =>
    {
        if (currentEnvironmentScene.Length > 0)
        {
            Host.Scenes.UnloadScene(currentEnvironmentScene);
            await NextFrame();
        }
        // With the name cleared, a later LoadEnvironment does not unload the same scene again.
        currentEnvironmentScene = "";
        Host.Scenes.UnloadUnusedAssets();
        if (Host.Scenes.SceneNames.Count > 1)
        {
            Host.Scenes.LoadScene(Host.Scenes.SceneNames[1]);
        }
    });

    public void OnTrackingNotDetermined() => Initialize();

    public void OnTrackingRestricted() => Initialize();

    public void OnTrackingDenied() => Initialize();

    public void OnTrackingAuthorized() => Initialize();

    protected internal override void Awake()
    {
        var state = State;
        // An instance that is no longer live may be replaced; only a second live one is destroyed,
        // before it changes the shared state.
        if (state.HasLiveInstance && !ReferenceEquals(state.Instance, this))
        {
            Host.Log.Error("Tried to create a second instance of this singleton!");
            SceneObject.Destroy();
            return;
        }
        state.Instance = this;
        state.DoesGameHaveTutorialScene = DoesGameHaveTutorialSceneSetting;
        if (state.HasExisted)
        {
            Host.Scenes.UnloadUnusedAssets();
        }
    }

    protected internal override void Start() => Initialize();

    protected internal override void Update()
    {
        if (CurrentLoad is null || !HasInitialized || CurrentTotalLoadProgress >= 1f)
        {
            return;
        }
        // A finished load counts as 1 whatever Progress says.
        var progress = CurrentLoad.IsDone ? 1f : CurrentLoad.Progress;
        if (progress >= 0.9f)
        {
            CurrentLoad.AllowSceneActivation = true;
        }
        CurrentTotalLoadProgress = Math.Clamp(progress, 0f, 1f);
    }

    private void Initialize()
    {
        var state = State;
        if (!state.HasExisted)
        {
            foreach (var template in SingleLoadSceneObjects)
            {
                Host.Instantiate(template);
            }
            state.HasExisted = true;
        }
        WorldGameSettingsHandler.Initialize();
        // An empty list ends here, before the modulo below would divide by zero; HasInitialized is
        // not set, so Update has nothing to follow.
        if (AllGameLevels.Count == 0)
        {
            Host.Log.Error("No level scenes to load.");
            return;
        }
        // A damaged store could hold a negative level; the cycle still lands on a real scene.
        var count = AllGameLevels.Count;
        // With 5 levels, level 7 gives 7 % 5 = 2, the third scene; -1 gives (-1 + 5) % 5 = 4, the
        // last.
        state.CurrentGameScene = AllGameLevels[((GameManager.LevelOnCurrent % count) + count) % count];
        // The tutorial scene needs both the setting and a tutorial level; CurrentGameScene keeps
        // the level from the cycle even then.
        var sceneName = DoesGameHaveTutorialSceneSetting && GameManager.IsTutorialLevel ? TutorialScene : state.CurrentGameScene.SceneName;
        LoadEnvironment(sceneName);
        HasInitialized = true;
    }

    private void OnEnvironmentLoaded()
    {
        Host.Log.Message("Environment Loaded!");
        // When no scene of that name is found, the active scene is left alone and loading still
        // finishes.
        if (Host.Scenes.GetSceneByName(currentEnvironmentScene) is { } scene)
        {
            Host.Scenes.SetActiveScene(scene);
        }
        FinishLoading();
    }
}
