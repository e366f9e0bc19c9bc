using System.Numerics;

namespace Orebound.Content.Looks;

/// <summary>
/// Fixed pseudo-random placements, so every copy of a template looks the same and the game's random draws
/// are left alone.
/// </summary>
internal struct LookScatter(uint seed)
{
    private uint state = seed * 2654435761u + 1013904223u;

    public float Next()
    {
        state = state * 1664525u + 1013904223u;
        return (state >> 8) / (float)(1 << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A point on the front face, kept the margin away from its edges.</summary>
    public Vector2 OnFace(float margin) => new(Range(-LookMetrics.HalfTile + margin, LookMetrics.HalfTile - margin), Range(-LookMetrics.HalfTile + margin, LookMetrics.HalfTile - margin));
}
