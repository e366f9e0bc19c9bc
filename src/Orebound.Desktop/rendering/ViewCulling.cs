using System.Numerics;
using GameCamera = Orebound.Platform.Rendering.Camera;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// What a camera sees of a part placed in a unit cube: whether any of it can be inside the view, how far in
/// front of the camera it stands, how many pixels its longest side covers on the screen and which pixels it
/// may touch.
/// </summary>
public readonly struct ViewCulling
{
    private readonly Matrix4x4 view;
    private readonly float tanX;
    private readonly float tanY;
    private readonly float secX;
    private readonly float secY;
    private readonly float near;
    private readonly float far;
    private readonly float pixelsPerUnitAtOne;
    private readonly int width;
    private readonly int height;

    /// <summary>Pixels added round each part's box, for the rasteriser's rounding at its edges.</summary>
    public const int BoxMargin = 2;

    /// <param name="position">Where the camera stands this frame (its place plus any shake).</param>
    /// <param name="margin">Pixels past the view on every side that count as inside it; boxes then start at the margin's corner.</param>
    public ViewCulling(GameCamera camera, Vector3 position, int viewWidth, int viewHeight, int margin = 0)
    {
        var transform = camera.Transform;
        view = Matrix4x4.CreateLookAtLeftHanded(position, position + transform.Forward, transform.Up);
        var viewTan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        pixelsPerUnitAtOne = viewHeight / (2f * viewTan);
        width = viewWidth + 2 * margin;
        height = viewHeight + 2 * margin;
        tanY = height / (2f * pixelsPerUnitAtOne);
        tanX = width / (2f * pixelsPerUnitAtOne);
        secX = MathF.Sqrt(1f + tanX * tanX);
        secY = MathF.Sqrt(1f + tanY * tanY);
        near = camera.NearClip;
        far = camera.FarClip;
    }

    /// <summary>Pixels a unit covers at distance 1 along the view.</summary>
    public float PixelsPerUnitAtOne => pixelsPerUnitAtOne;

    /// <summary>
    /// False when the part, a unit cube under the placement, lies wholly outside the view. Otherwise gives its
    /// distance along the view, the on-screen pixels of its longest side (infinite when it reaches the camera) and
    /// the view's pixels it may cover (the whole view when it reaches the camera).
    /// </summary>
    public bool Sees(in Matrix4x4 placement, out float depth, out float pixels, out PixelBox screen)
    {
        var x = new Vector3(placement.M11, placement.M12, placement.M13).LengthSquared();
        var y = new Vector3(placement.M21, placement.M22, placement.M23).LengthSquared();
        var z = new Vector3(placement.M31, placement.M32, placement.M33).LengthSquared();
        // The sphere round the cube's corners, whatever the placement turns or shears.
        var radius = 0.5f * MathF.Sqrt(x + y + z);
        var centre = Vector3.Transform(placement.Translation, view);
        depth = centre.Z;
        pixels = depth > near ? MathF.Sqrt(MathF.Max(x, MathF.Max(y, z))) * pixelsPerUnitAtOne / depth : float.PositiveInfinity;
        screen = Covered(centre, radius);
        return centre.Z + radius > near
            && centre.Z - radius < far
            && MathF.Abs(centre.X) - centre.Z * tanX < radius * secX
            && MathF.Abs(centre.Y) - centre.Z * tanY < radius * secY;
    }

    /// <summary>The pixels a ball round a point of the world may cover; none when it lies behind the camera.</summary>
    public PixelBox Covers(Vector3 centre, float radius)
    {
        var seen = Vector3.Transform(centre, view);
        return seen.Z + radius > near ? Covered(seen, radius) : PixelBox.Empty;
    }

    /// <summary>
    /// The pixels a sphere may cover: each side of its bounds divided by the sphere's nearest or farthest
    /// distance, whichever pushes that side outward.
    /// </summary>
    private PixelBox Covered(Vector3 centre, float radius)
    {
        var nearest = centre.Z - radius;
        if (nearest <= near)
        {
            return new PixelBox(0, 0, width, height);
        }
        var farthest = centre.Z + radius;
        static float Out(float side, bool low, float nearest, float farthest) =>
            side / ((side < 0) == low ? nearest : farthest);
        var left = Out(centre.X - radius, true, nearest, farthest);
        var right = Out(centre.X + radius, false, nearest, farthest);
        var bottom = Out(centre.Y - radius, true, nearest, farthest);
        var top = Out(centre.Y + radius, false, nearest, farthest);
        var box = new PixelBox(
            (int)MathF.Floor(width / 2f + left * pixelsPerUnitAtOne) - BoxMargin,
            (int)MathF.Floor(height / 2f - top * pixelsPerUnitAtOne) - BoxMargin,
            (int)MathF.Ceiling(width / 2f + right * pixelsPerUnitAtOne) + BoxMargin,
            (int)MathF.Ceiling(height / 2f - bottom * pixelsPerUnitAtOne) + BoxMargin);
        return box.Within(width, height);
    }
}
