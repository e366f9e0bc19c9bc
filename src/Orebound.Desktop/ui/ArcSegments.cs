namespace Orebound.Desktop.Ui;

/// <summary>
/// How many straight pieces draw an arc so that it strays from the true curve by under a quarter of a pixel:
/// a software rasteriser pays for every triangle, and a small button's corner looks the same in six pieces
/// as in sixteen.
/// </summary>
public static class ArcSegments
{
    private const float MostStray = 0.25f;

    /// <param name="radius">In window pixels.</param>
    /// <param name="degrees">How much of the circle the arc covers.</param>
    public static int For(float radius, float degrees)
    {
        if (radius <= MostStray)
        {
            return 1;
        }
        // A piece spanning angle a strays by r (1 - cos(a / 2)) at its middle.
        var widest = 2f * MathF.Acos(1f - MostStray / radius);
        return Math.Clamp((int)MathF.Ceiling(degrees * MathF.PI / 180f / widest), 1, 64);
    }

    /// <summary>
    /// The pieces for a rounded rectangle's quarter corner: raylib takes fewer than four as leave to choose, and
    /// for a corner of a few pixels it chooses one, which draws a small round dot as a diamond.
    /// </summary>
    public static int ForCorner(float radius) => Math.Max(4, For(radius, 90f));
}
