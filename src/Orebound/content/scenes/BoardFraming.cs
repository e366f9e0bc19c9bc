using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;

namespace Orebound.Content.Scenes;

/// <summary>
/// Holds a virtual camera on its framing of the board whatever target the rig gives it to follow: the board
/// is the screen, so the view must not drift after the hammer and cut the board's edges off. Where the camera
/// stands follows the screen's shape and size (and the text size, which widens the interface's bands).
/// </summary>
public sealed class BoardFraming : Component
{
    private VirtualCamera? virtualCamera;

    /// <summary>Where the camera stands for a fit of the screen.</summary>
    public Func<ScreenFit, Vector3>? HomeFor { get; set; }

    /// <summary>The point the camera looks at, less its height, which follows the camera's.</summary>
    public Vector3 Focus { get; set; }

    /// <summary>Where the camera stands now.</summary>
    public Vector3 Home => HomeFor?.Invoke(UiSystem.For(Host).Fit) ?? Transform.Position;

    protected internal override void Awake() => virtualCamera = GetComponent<VirtualCamera>();

    protected internal override void LateUpdate()
    {
        if (virtualCamera is null)
        {
            return;
        }
        var home = Home;
        var focus = Focus with { Y = home.Y };
        var target = virtualCamera.Follow.IsPresent() ? virtualCamera.Follow!.Position : focus;
        virtualCamera.FollowOffset = home - target;
        virtualCamera.LookAtOffset = focus - (virtualCamera.LookAt.IsPresent() ? virtualCamera.LookAt!.Position : target);
        Transform.Position = home;
    }
}
