using System.Numerics;

namespace Orebound.Content.Scenes;

/// <summary>
/// Where a camera looking along +z has to stand so that a rectangle of the world fills the game's 9:16 view
/// between the interface's bands at the top and the bottom of the screen.
/// </summary>
public static class CameraFraming
{
    public const float Aspect = 9f / 16f;

    /// <summary>
    /// In play the board is the screen: a thin band at the top for the level, cash, keys and health, a
    /// thinner one at the foot for the counters, and a slim margin at the sides.
    /// </summary>
    public static readonly ViewBands InGame = new(Top: 0.13f, Bottom: 0.035f, Side: 0.045f);

    /// <summary>Before the first slide the view shows the door, the board and the pile between the wallet and the upgrade buttons.</summary>
    public static readonly ViewBands PreGame = new(Top: 0.135f, Bottom: 0.2f, Side: 0.05f);

    /// <summary>The least share of the view's width or height the board takes in play; the door comes into view only above it.</summary>
    public const float MinimumPlayFill = 0.86f;

    /// <summary>The camera position (z negative, in front of the board) that shows the rectangle whole within the bands.</summary>
    public static Vector3 Frame(Vector2 min, Vector2 max, float verticalFieldOfView, ViewBands bands)
    {
        var size = max - min;
        var usableHeight = 1f - bands.Top - bands.Bottom;
        var viewHeight = ViewHeightFor(size, bands);
        var distance = viewHeight / (2f * MathF.Tan(verticalFieldOfView * MathF.PI / 360f));
        var centre = (min + max) / 2f;
        // The rectangle's centre goes to the middle of the band between the interface strips.
        var bandMiddle = bands.Bottom + usableHeight / 2f;
        var lift = (0.5f - bandMiddle) * viewHeight;
        return new Vector3(centre.X, centre.Y + lift, -distance);
    }

    /// <summary>The larger of the shares of the view's width and height an inner rectangle takes when the outer one is framed within the bands.</summary>
    public static float Fill(Vector2 inner, Vector2 outer, ViewBands bands)
    {
        var viewHeight = ViewHeightFor(outer, bands);
        return MathF.Max(inner.X / (viewHeight * Aspect), inner.Y / viewHeight);
    }

    /// <summary>The height of the view, in world units at the rectangle's plane, that shows a rectangle of this size within the bands.</summary>
    private static float ViewHeightFor(Vector2 size, ViewBands bands) =>
        MathF.Max(size.Y / (1f - bands.Top - bands.Bottom), size.X / (Aspect * (1f - 2f * bands.Side)));

    /// <summary>The height of the view at a distance, for a vertical field of view in degrees.</summary>
    public static float ViewHeight(float distance, float verticalFieldOfView) =>
        2f * distance * MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
}
