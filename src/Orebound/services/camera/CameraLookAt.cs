using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;

namespace Orebound.Services.Camera;

/// <summary>Turns its object to face the main camera, by default about the vertical only and with its back to it.</summary>
public sealed class CameraLookAt : Component
{
    private Platform.Rendering.Camera? cam;

    /// <summary>Looks at the camera as if it stood at the object's own height.</summary>
    public bool ConstrainY { get; set; } = true;

    /// <summary>Turns half a turn about the object's vertical, so its forward points away from the camera.</summary>
    public bool FlipY { get; set; } = true;

    /// <summary>Copies the camera's rotation instead of looking at it.</summary>
    public bool HardCameraClamp { get; set; }

    protected internal override void Start() => cam = Host.Renderers.MainCamera;

    protected internal override void LateUpdate()
    {
        if (!cam.IsPresent())
        {
            return;
        }
        var camTransform = cam!.Transform;
        if (HardCameraClamp)
        {
            Transform.Rotation = camTransform.Rotation;
            return;
        }
        var position = Transform.Position;
        var target = camTransform.Position;
        if (ConstrainY)
        {
            target.Y = position.Y;
        }
        var rotation = LookRotations.Towards(target - position, Vector3.UnitY);
        if (FlipY)
        {
            rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
        Transform.Rotation = rotation;
    }
}
