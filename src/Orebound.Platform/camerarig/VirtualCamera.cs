using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.CameraRig;

/// <summary>
/// A view the camera brain can take: it follows a target at an offset and looks at another. Of the enabled
/// virtual cameras the brain shows the one of highest priority, and among equals the one enabled last.
/// </summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    /// <summary>The camera stands at this target's position plus <see cref="FollowOffset"/>; without one, at its own place.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The camera turns to this target's position plus <see cref="LookAtOffset"/>; without one, it keeps its own rotation.</summary>
    public Transform? LookAt { get; set; }

    public Vector3 FollowOffset { get; set; }

    public Vector3 LookAtOffset { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The view this camera asks for now, from its targets as they stand.</summary>
    public CameraPose Pose
    {
        get
        {
            var position = Follow.IsPresent() ? Follow!.Position + FollowOffset : Transform.Position;
            var rotation = LookAt.IsPresent()
                ? LookRotations.Towards(LookAt!.Position + LookAtOffset - position, Vector3.UnitY)
                : Transform.Rotation;
            return new CameraPose(position, rotation, FieldOfView);
        }
    }

    protected internal override void OnEnable() => Host.RunState<VirtualCameraRegistry>().Add(this);

    protected internal override void OnDisable() => Host.RunState<VirtualCameraRegistry>().Remove(this);
}
