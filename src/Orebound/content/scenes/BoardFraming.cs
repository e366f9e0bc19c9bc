using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;

namespace Orebound.Content.Scenes;

/// <summary>
/// Holds a virtual camera on its framing of the board whatever target the rig gives it to follow: the board
/// is the screen, so the view must not drift after the hammer and cut the board's edges off.
/// </summary>
public sealed class BoardFraming : Component
{
    private VirtualCamera? virtualCamera;

    /// <summary>Where the camera stands.</summary>
    public Vector3 Home { get; set; }

    /// <summary>The point the camera looks at.</summary>
    public Vector3 Focus { get; set; }

    protected internal override void Awake() => virtualCamera = GetComponent<VirtualCamera>();

    protected internal override void LateUpdate()
    {
        if (virtualCamera is null)
        {
            return;
        }
        var target = virtualCamera.Follow.IsPresent() ? virtualCamera.Follow!.Position : Focus;
        virtualCamera.FollowOffset = Home - target;
        virtualCamera.LookAtOffset = Focus - (virtualCamera.LookAt.IsPresent() ? virtualCamera.LookAt!.Position : target);
        Transform.Position = Home;
    }
}
