using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;

namespace Orebound.Content.Scenes;

/// <summary>
/// Keeps a virtual camera on its framing of the board while letting it lean a little after the target it
/// follows: the camera stands at its home position moved by a share of the target's distance from the
/// board's centre.
/// </summary>
public sealed class BoardFraming : Component
{
    private VirtualCamera? virtualCamera;

    /// <summary>Where the camera stands with the target at the board's centre.</summary>
    public Vector3 Home { get; set; }

    /// <summary>The point the camera looks at with the target at the board's centre.</summary>
    public Vector3 Focus { get; set; }

    /// <summary>Share of the target's offset from the focus the camera follows (0 holds it still).</summary>
    public float Lean { get; set; }

    protected internal override void Awake() => virtualCamera = GetComponent<VirtualCamera>();

    protected internal override void LateUpdate()
    {
        if (virtualCamera is null)
        {
            return;
        }
        var target = virtualCamera.Follow.IsPresent() ? virtualCamera.Follow!.Position : Focus;
        var lean = new Vector3(target.X - Focus.X, target.Y - Focus.Y, 0f) * Lean;
        virtualCamera.FollowOffset = Home + lean - target;
        virtualCamera.LookAtOffset = Focus + lean - (virtualCamera.LookAt.IsPresent() ? virtualCamera.LookAt!.Position : target);
        Transform.Position = Home + lean;
    }
}
