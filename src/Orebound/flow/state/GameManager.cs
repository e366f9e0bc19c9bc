using Orebound.Board;
using Orebound.Flow.Analytics;
using Orebound.Flow.Settings;
using Orebound.Mechanics;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Scenes;
using Orebound.Ui;

namespace Orebound.Flow.State;

/// <summary>
/// The state of play (before the first move, playing, ended), the level counters, the pause holds, the end
/// of an attempt and the move to the next level.
/// </summary>
public sealed partial class GameManager : SingletonComponent<GameManager>
{
    public const string LevelOnCurrentKey = "LevelOnCurrent";
    public const string TotalLevelsPlayedKey = "TotalLevelsPlayed";
    public const string DoneTutorialKey = "DoneTutorial";
    public const string InitialSceneName = "SceneInitialization";

    /// <summary>The level progress that goes when a level is completed.</summary>
    public static readonly IReadOnlyList<string> LevelProgressKeys =
        [CollectableKey.KeysKey, ExitDoor.KeysLastKey, GameBoardManager.MinedIndicesKey, ResourcePileController.LevelSalesKey,
         GameBoardManager.TopUpCheckedKey, GameBoardManager.LayoutFingerprintKey];

    private readonly List<object> pauseObjects = [];

    public event Action<GameState>? OnGameStateChanged;

    /// <summary>The level being played, counted from 0; read from the store once per run and written through.</summary>
    public static int LevelOnCurrent
    {
        get => ReadCounter(LevelOnCurrentKey);
        set => WriteCounter(LevelOnCurrentKey, value);
    }

    /// <summary>The number of attempts ended.</summary>
    public static int TotalLevelsPlayed
    {
        get => ReadCounter(TotalLevelsPlayedKey);
        set => WriteCounter(TotalLevelsPlayedKey, value);
    }

    /// <summary>True once the very first attempt is over.</summary>
    public static bool HasDoneTutorial
    {
        get
        {
            var cache = Cache;
            cache.HasDoneTutorial ??= GameHost.Current.Preferences.GetInt(DoneTutorialKey, 0) == 1;
            return cache.HasDoneTutorial.Value;
        }
        set
        {
            Cache.HasDoneTutorial = value;
            GameHost.Current.Preferences.SetInt(DoneTutorialKey, value ? 1 : 0);
        }
    }

    public static bool IsTutorialLevel => !HasDoneTutorial;

    public bool IsPaused => pauseObjects.Count > 0;

    /// <summary>The current state; writing it changes only the value, without telling anyone.</summary>
    public GameState CurrentGameState { get; set; } = GameState.PreGame;

    private static GameProgressCache Cache => GameHost.Current.RunState<GameProgressCache>();

    private static int ReadCounter(string key)
    {
        var counters = Cache.Counters;
        if (!counters.TryGetValue(key, out var value))
        {
            value = GameHost.Current.Preferences.GetInt(key, 0);
            counters[key] = value;
        }
        return value;
    }

    private static void WriteCounter(string key, int value)
    {
        Cache.Counters[key] = value;
        GameHost.Current.Preferences.SetInt(key, value);
    }

    /// <summary>
    /// Changes the state, swaps the screens that belong to it and tells the listeners; an end passes straight
    /// on to a new attempt first.
    /// </summary>
    public void SetGameState(GameState state)
    {
        CurrentGameState = state;
        var screens = UICanvasManager.Instance;
        switch (state)
        {
            case GameState.EndGame:
                screens?.DeactivateCanvas<InGameCanvas>();
                RestartLevel();
                break;
            case GameState.InGame:
                screens?.DeactivateCanvas<PreGameCanvas>();
                screens?.ActivateCanvas<InGameCanvas>();
                AnalyticsEventManager.StartLevel(LevelOnCurrent);
                break;
            case GameState.PreGame:
                screens?.ActivateCanvas<PreGameCanvas>();
                screens?.DeactivateCanvas<SuccessGameCanvas>();
                break;
        }
        OnGameStateChanged?.Invoke(state);
    }

    public void AddPause(object pausingObject)
    {
        pauseObjects.Add(pausingObject);
        Host.Clock.TimeScale = 0f;
    }

    public void RemovePause(object pausingObject)
    {
        pauseObjects.Remove(pausingObject);
        if (pauseObjects.Count == 0)
        {
            Host.Clock.TimeScale = 1f;
        }
    }

    /// <summary>Completes the level: the next one is stored and loaded with none of this level's progress.</summary>
    public void IncrementLevel()
    {
        CompleteLevel();
        ReloadGame();
    }

    /// <summary>
    /// Stores the level as completed: the level number moves on and this level's progress goes, so a quit from
    /// here on starts on the next level. The scene on show stays until <see cref="ReloadGame"/>.
    /// </summary>
    public void CompleteLevel()
    {
        AnalyticsEventManager.WinLevel(LevelOnCurrent);
        LevelOnCurrent++;
        foreach (var key in LevelProgressKeys)
        {
            Host.Preferences.DeleteKey(key);
        }
    }

    /// <summary>Stops every tween and loads the initialisation scene alone, which then loads the current level.</summary>
    public void ReloadGame()
    {
        Host.Tweens.KillAll();
        Host.Scenes.LoadScene(InitialSceneName, LoadSceneMode.Single);
    }

    protected internal override void Awake()
    {
        WorldGameSettingsHandler.Initialize();
        Register();
        Host.Clock.TargetFrameRate = (int)Math.Round(Host.Clock.RefreshRate);
    }

    protected internal override void Start()
    {
        SetGameState(GameState.PreGame);
        Host.Clock.TimeScale = 1f;
    }

    private void RestartLevel()
    {
        if (!HasDoneTutorial)
        {
            HasDoneTutorial = true;
        }
        SetGameState(GameState.PreGame);
        TotalLevelsPlayed++;
    }
}
