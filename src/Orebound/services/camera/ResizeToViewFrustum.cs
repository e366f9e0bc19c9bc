using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Services.Camera;

/// <summary>Scales a background so that it fills the camera's view at the distance where it stands.</summary>
public sealed class ResizeToViewFrustum : Component
{
    public Platform.Rendering.Camera? Cam { get; set; }

    public SceneObject? BackgroundObjectScaleable { get; set; }

    /// <summary>Keeps the background square, as wide as the view.</summary>
    public bool MaintainAspectRatio { get; set; }

    /// <summary>The width and height of the camera's view at a world position, measured from this object.</summary>
    public Vector3 ReturnSizeAtPosition(Vector3 position)
    {
        if (Cam is null)
        {
            return Vector3.One;
        }
        var distance = Vector3.Distance(Transform.Position, position);
        var height = 2f * distance * MathF.Tan(Cam.FieldOfView * 0.5f * MathF.PI / 180f);
        var width = height * Aspect;
        return MaintainAspectRatio ? new Vector3(width, width, 1f) : new Vector3(width, height, 1f);
    }

    protected internal override void LateUpdate()
    {
        if (Cam.IsPresent() && BackgroundObjectScaleable is { ActiveInHierarchy: true } background && background.IsPresent())
        {
            background.Transform.LocalScale = ReturnSizeAtPosition(background.Transform.Position);
        }
    }

    /// <summary>Width over height of the game's screen, which the camera fills.</summary>
    private float Aspect => Host.Input.ScreenHeight > 0 ? (float)Host.Input.ScreenWidth / Host.Input.ScreenHeight : 1f;
}
