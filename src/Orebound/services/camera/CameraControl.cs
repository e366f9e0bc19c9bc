using Orebound.Flow.State;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;

namespace Orebound.Services.Camera;

/// <summary>
/// Knows the game's virtual cameras by the view they give, switches between them and points them at a target.
/// A switch may set its own blend; the brain's default blend is restored shortly after.
/// </summary>
public sealed partial class CameraControl : SingletonComponent<CameraControl>
{
    private readonly Action<GameManager.GameState> gameStateHandler;
    private RevertRoutine? cameraTransitionRoutine;
    private float defaultTransitionDuration;
    private GameManager? gameManager;

    public CameraControl()
    {
        gameStateHandler = OnGameStateChanged;
    }

    /// <summary>The rig's camera brain, found among this object's descendants when it is created.</summary>
    public CameraBrain? Brain { get; private set; }

    /// <summary>The virtual cameras by type; several rows may share a type.</summary>
    public List<CameraDetails> AllDetails { get; set; } = [];

    /// <summary>The brain's blend time as configured, captured when the rig was created.</summary>
    public float DefaultTransitionDuration => defaultTransitionDuration;

    /// <summary>Makes the transform the follow and look-at target of every virtual camera of the type.</summary>
    public void AttachCamera(Transform transform, CameraType camera)
    {
        foreach (var row in AllDetails)
        {
            if (row.CameraType == camera && row.Camera.IsPresent())
            {
                row.Camera!.LookAt = transform;
                row.Camera.Follow = transform;
            }
        }
    }

    /// <summary>Enables the virtual cameras of the type and disables the others; the brain blends with its default.</summary>
    public void SetActiveCamera(CameraType camera)
    {
        foreach (var row in AllDetails)
        {
            if (row.Camera.IsPresent())
            {
                row.Camera!.Enabled = row.CameraType == camera;
            }
        }
    }

    /// <summary>Switches with a cut or an ease of the given length, then restores the default blend.</summary>
    public void SetActiveCamera(CameraType camera, bool doCut, float? transitionDuration = null)
    {
        Host.Log.Message("Transition Camera: " + SceneObject.Tag);
        if (Brain is { } brain)
        {
            brain.DefaultBlend = brain.DefaultBlend with { Style = doCut ? CameraBlendStyle.Cut : CameraBlendStyle.EaseInOut };
            if (transitionDuration is { } duration)
            {
                brain.DefaultBlend = brain.DefaultBlend with { Time = duration };
            }
        }
        if (transitionDuration is null && !doCut)
        {
            SetActiveCamera(camera);
            return;
        }
        cameraTransitionRoutine?.Stop();
        var routine = new RevertRoutine();
        cameraTransitionRoutine = routine;
        StartSequence(() => RevertCameraCut(routine, defaultTransitionDuration));
        SetActiveCamera(camera);
    }

    protected internal override void Awake()
    {
        if (!Register())
        {
            return;
        }
        Brain = SceneObject.GetComponentInChildren<CameraBrain>(includeInactive: true);
        defaultTransitionDuration = Brain?.DefaultBlend.Time ?? 0f;
    }

    protected internal override void Start()
    {
        gameManager = GameManager.Instance;
        if (gameManager is not null)
        {
            gameManager.OnGameStateChanged += gameStateHandler;
        }
    }

    protected internal override void OnDestroy()
    {
        if (gameManager is not null)
        {
            gameManager.OnGameStateChanged -= gameStateHandler;
        }
    }

    /// <summary>The pre-game view before the first move, the play view while playing; an end changes nothing.</summary>
    private void OnGameStateChanged(GameManager.GameState state)
    {
        switch (state)
        {
            case GameManager.GameState.PreGame:
                SetActiveCamera(CameraType.PreGame);
                break;
            case GameManager.GameState.InGame:
                SetActiveCamera(CameraType.Ingame);
                break;
        }
    }

    /// <summary>Waits for the brain to take up the switch, then brings back the ease and, later, the default time.</summary>
    private async Task RevertCameraCut(RevertRoutine routine, float time)
    {
        await EndOfFrame();
        if (routine.IsStopped || Brain is not { } brain)
        {
            return;
        }
        brain.DefaultBlend = brain.DefaultBlend with { Style = CameraBlendStyle.EaseInOut };
        // Always the configured default, whatever length the switch was given.
        await WaitSeconds(time);
        if (routine.IsStopped)
        {
            return;
        }
        brain.DefaultBlend = brain.DefaultBlend with { Time = defaultTransitionDuration };
        cameraTransitionRoutine = null;
    }
}
