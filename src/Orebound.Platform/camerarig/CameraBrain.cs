using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Tweens;

namespace Orebound.Platform.CameraRig;

/// <summary>
/// Sits on the main camera and drives it from the live virtual camera. When another virtual camera goes live,
/// it cuts or eases in and out from where the camera stands, as <see cref="DefaultBlend"/> says at that moment;
/// while the player asks for reduced motion every switch is a cut.
/// </summary>
public sealed class CameraBrain : Component
{
    private VirtualCamera? active;
    private CameraBlend? blend;
    private CameraPose blendFrom;
    private float blendElapsed;

    /// <summary>The blend used for the next switch.</summary>
    public CameraBlend DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 2f);

    public VirtualCamera? ActiveVirtualCamera => active;

    /// <summary>The blend under way, if any.</summary>
    public CameraBlend? ActiveBlend => blend;

    /// <summary>Game seconds since the blend under way began.</summary>
    public float BlendElapsed => blendElapsed;

    protected internal override void LateUpdate()
    {
        var camera = GetComponent<Rendering.Camera>();
        var live = Host.RunState<VirtualCameraRegistry>().Live;
        if (live != active)
        {
            var hadCamera = active is not null;
            active = live;
            blend = null;
            if (hadCamera && live is not null && !DefaultBlend.IsInstant && !MotionPreference.Of(Host).Reduced)
            {
                blend = DefaultBlend;
                blendFrom = new CameraPose(Transform.Position, Transform.Rotation, camera?.FieldOfView ?? live.FieldOfView);
                blendElapsed = 0f;
            }
        }
        if (active is null)
        {
            return;
        }
        var pose = active.Pose;
        if (blend is { } running)
        {
            Host.AmbientRest.Stir();
            blendElapsed += Host.Clock.DeltaTime;
            var progress = blendElapsed / running.Time;
            if (progress >= 1f)
            {
                blend = null;
            }
            else
            {
                pose = CameraPose.Lerp(blendFrom, pose, Easing.Evaluate(Ease.InOutSine, progress));
            }
        }
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        if (camera is not null)
        {
            camera.FieldOfView = pose.FieldOfView;
        }
    }
}
