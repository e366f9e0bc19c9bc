using System.Numerics;

namespace Orebound.Content.Scenes;

/// <summary>
/// Where a camera looking along +z has to stand so that a rectangle of the world fills a view of a given shape
/// between the bands the interface keeps at its top, its foot and its sides.
/// </summary>
public static class CameraFraming
{
    /// <summary>The camera position (z negative, in front of the board) that shows the rectangle whole within the bands.</summary>
    public static Vector3 Frame(Vector2 min, Vector2 max, float verticalFieldOfView, ViewBands bands, float aspect)
    {
        var size = max - min;
        var usableHeight = 1f - bands.Top - bands.Bottom;
        var viewHeight = ViewHeightFor(size, bands, aspect);
        var distance = viewHeight / (2f * MathF.Tan(verticalFieldOfView * MathF.PI / 360f));
        var centre = (min + max) / 2f;
        // The rectangle's centre goes to the middle of the band between the interface strips.
        var bandMiddle = bands.Bottom + usableHeight / 2f;
        var lift = (0.5f - bandMiddle) * viewHeight;
        return new Vector3(centre.X, centre.Y + lift, -distance);
    }

    /// <summary>The larger of the shares of the view's width and height an inner rectangle takes when the outer one is framed within the bands.</summary>
    public static float Fill(Vector2 inner, Vector2 outer, ViewBands bands, float aspect)
    {
        var viewHeight = ViewHeightFor(outer, bands, aspect);
        return MathF.Max(inner.X / (viewHeight * aspect), inner.Y / viewHeight);
    }

    /// <summary>The height of the view, in world units at the rectangle's plane, that shows a rectangle of this size within the bands.</summary>
    private static float ViewHeightFor(Vector2 size, ViewBands bands, float aspect) =>
        MathF.Max(size.Y / (1f - bands.Top - bands.Bottom), size.X / (aspect * (1f - 2f * bands.Side)));

    /// <summary>The height of the view at a distance, for a vertical field of view in degrees.</summary>
    public static float ViewHeight(float distance, float verticalFieldOfView) =>
        2f * distance * MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
}
