using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// How a picture of the world taken from one camera position stands in for the view from another with the
/// same orientation: scaled about the view's centre and moved, exactly right for parts at one depth and off
/// by <see cref="Error"/> pixels at most for the nearest and farthest parts it holds. Depths shift by how far
/// the camera moved along the view.
/// </summary>
/// <param name="Scale">How much larger the picture shows.</param>
/// <param name="Offset">Pixels the picture's centre moves, x right and y up.</param>
/// <param name="DepthShift">How much nearer every part stands, along the view.</param>
/// <param name="Error">The most pixels any part is off.</param>
public readonly record struct LayerShift(float Scale, Vector2 Offset, float DepthShift, float Error)
{
    public static readonly LayerShift None = new(1f, Vector2.Zero, 0f, 0f);

    /// <summary>
    /// The shift from the view the picture was taken in to the current one, or null when the picture cannot
    /// stand in: the camera turned or changed its lens, the view changed size, or the picture would not cover it.
    /// </summary>
    /// <param name="pixelsPerUnit">Pixels a unit covers at distance 1.</param>
    /// <param name="nearest">The nearest any part of the picture reaches, along the view it was taken in.</param>
    /// <param name="farthest">The farthest any part of the picture reaches.</param>
    /// <param name="margin">Pixels the picture reaches past the view on every side.</param>
    public static LayerShift? Between(in ViewKey taken, in ViewKey now, float pixelsPerUnit, float nearest, float farthest, int margin)
    {
        if (taken == now)
        {
            return None;
        }
        if (taken with { Position = now.Position } != now)
        {
            return null;
        }
        var moved = now.Position - taken.Position;
        var right = Vector3.Cross(now.Up, now.Forward);
        var (dx, dy, dz) = (Vector3.Dot(moved, right), Vector3.Dot(moved, now.Up), Vector3.Dot(moved, now.Forward));
        var reference = (nearest + farthest) / 2f;
        if (!(nearest > now.NearClip) || nearest - dz <= now.NearClip || reference - dz <= now.NearClip)
        {
            return null;
        }
        var scale = reference / (reference - dz);
        var offset = new Vector2(-dx, -dy) * pixelsPerUnit / (reference - dz);
        var halfWidth = now.Width / 2f + margin;
        var halfHeight = now.Height / 2f + margin;
        if (scale * halfWidth - MathF.Abs(offset.X) < now.Width / 2f || scale * halfHeight - MathF.Abs(offset.Y) < now.Height / 2f)
        {
            return null;
        }
        // Each axis is off most at the picture's edges, for its nearest or its farthest parts.
        var across = 0f;
        var up = 0f;
        foreach (var depth in (ReadOnlySpan<float>)[nearest, farthest])
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                across = MathF.Max(across, Off(side * halfWidth, depth, dx, dz, scale, offset.X, pixelsPerUnit));
                up = MathF.Max(up, Off(side * halfHeight, depth, dy, dz, scale, offset.Y, pixelsPerUnit));
            }
        }
        return new LayerShift(scale, offset, dz, MathF.Sqrt(across * across + up * up));
    }

    /// <summary>Pixels between where a point of the picture at the given depth shows and where the shift puts it.</summary>
    private static float Off(float pixel, float depth, float moved, float dz, float scale, float offset, float pixelsPerUnit)
    {
        var truly = (pixel * depth - moved * pixelsPerUnit) / (depth - dz);
        return MathF.Abs(truly - (pixel * scale + offset));
    }
}
