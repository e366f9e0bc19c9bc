/*
 * Eases a slider towards the progress SceneLoadManager reports instead of jumping with it. Awake
 * clears the shared GameLoaded flag, Start empties the bar, and Update moves it until the flag is
 * set, either here at a full bar or by SceneLoadManager.FinishLoading.
 */
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Flow.Scenes;

/// <summary>The load bar of "SceneInitialization": follows the load, filling at most from empty to full in half a second.</summary>
public sealed class LoadScreenControl : Component
{
    private const float FillPerSecond = 2f;

    private float currentDisplayProgress;
    private float targetDisplayProgress;

    public Slider? FillBarImage { get; set; }

    /// <summary>Loading is over and the bar stops where it is.</summary>
    public static bool GameLoaded
    {
        get => GameHost.Current.RunState<SceneLoadRunState>().GameLoaded;
        private set => GameHost.Current.RunState<SceneLoadRunState>().GameLoaded = value;
    }

    public float CurrentDisplayProgress => currentDisplayProgress;

    public void SetBarPosition(float progress) => FillBarImage?.SetValueWithoutNotify(progress);

    /// <summary>
    /// The flag lives in the run state, not in this component, so an earlier load may have left it
    /// true, and Update would then do nothing.
    /// </summary>
    protected internal override void Awake() => GameLoaded = false;

    protected internal override void Start()
    {
        currentDisplayProgress = targetDisplayProgress = 0f;
        SetBarPosition(0f);
    }

    protected internal override void Update()
    {
        if (GameLoaded || SceneLoadManager.Instance is not { } loader)
        {
            return;
        }
        targetDisplayProgress = loader.CurrentTotalLoadProgress;
        if (currentDisplayProgress == targetDisplayProgress)
        {
            return;
        }
        var step = FillPerSecond * Host.Clock.DeltaTime;
        // A 0.02 s frame gives a step of 0.04. Min and Max stop on the target itself (0.50 towards
        // 0.52 ends at 0.52), so the exact comparison above can hold.
        currentDisplayProgress = currentDisplayProgress < targetDisplayProgress
            ? MathF.Min(targetDisplayProgress, currentDisplayProgress + step)
            : MathF.Max(targetDisplayProgress, currentDisplayProgress - step);
        SetBarPosition(currentDisplayProgress);
        if (currentDisplayProgress >= 1f)
        {
            GameLoaded = true;
        }
    }
}
