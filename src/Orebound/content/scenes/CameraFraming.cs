using System.Numerics;

namespace Orebound.Content.Scenes;

/// <summary>
/// Where a camera looking along +z has to stand so that a rectangle of the world fits the game's 9:16 view
/// between the interface's bands at the top and the bottom of the screen.
/// </summary>
public static class CameraFraming
{
    public const float Aspect = 9f / 16f;

    /// <summary>Share of the screen's height the wallet and key row take at the top.</summary>
    public const float TopBand = 0.17f;

    /// <summary>Share of the screen's height the upgrade buttons, the level's name and its hint take at the bottom.</summary>
    public const float BottomBand = 0.23f;

    /// <summary>Share of the screen's width kept free at the sides.</summary>
    public const float SideMargin = 0.06f;

    /// <summary>The camera position (z negative, in front of the board) that shows the rectangle whole.</summary>
    public static Vector3 Frame(Vector2 min, Vector2 max, float verticalFieldOfView)
    {
        var size = max - min;
        var usableHeight = 1f - TopBand - BottomBand;
        var viewHeight = MathF.Max(size.Y / usableHeight, size.X / (Aspect * (1f - SideMargin)));
        var distance = viewHeight / (2f * MathF.Tan(verticalFieldOfView * MathF.PI / 360f));
        var centre = (min + max) / 2f;
        // The rectangle's centre goes to the middle of the band between the interface strips.
        var bandMiddle = BottomBand + usableHeight / 2f;
        var lift = (0.5f - bandMiddle) * viewHeight;
        return new Vector3(centre.X, centre.Y + lift, -distance);
    }

    /// <summary>The height of the view at a distance, for a vertical field of view in degrees.</summary>
    public static float ViewHeight(float distance, float verticalFieldOfView) =>
        2f * distance * MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
}
