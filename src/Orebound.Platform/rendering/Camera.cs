using System.Numerics;
using Orebound.Platform.Objects;

namespace Orebound.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its forward axis (+z unturned, with +x to the right of the screen and
/// +y up); converts between the world and the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.14f);

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, aspect, NearClip, FarClip);

    /// <summary>The screen point (pixels, origin bottom left) of a world position, with its distance in z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewMatrix * ProjectionMatrix(screenWidth / screenHeight));
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(screenWidth / 2, screenHeight / 2, 0);
        }
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1) / 2 * screenWidth, (ndc.Y + 1) / 2 * screenHeight, clip.W);
    }

    /// <summary>The world point at the given distance in front of the camera under a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, float screenWidth, float screenHeight)
    {
        var aspect = screenWidth / screenHeight;
        var ndcX = screen.X / screenWidth * 2 - 1;
        var ndcY = screen.Y / screenHeight * 2 - 1;
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3(ndcX * tanHalf * aspect * screen.Z, ndcY * tanHalf * screen.Z, screen.Z);
        return Transform.Position + Transform.Right * local.X + Transform.Up * local.Y + Transform.Forward * local.Z;
    }

    protected internal override void OnEnable() => Host.Renderers.Add(this);

    protected internal override void OnDisable() => Host.Renderers.Remove(this);
}
