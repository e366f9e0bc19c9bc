using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// A part as one frame saw it: its placement and look, worked out when nothing they came from had a stamp past
/// <paramref name="KeptAt"/>, and where the view numbered <paramref name="View"/> saw it, if it did.
/// </summary>
public readonly record struct PartSight(
    long KeptAt,
    Matrix4x4 World,
    ShadedLook Look,
    bool Timeless,
    long View,
    bool InView,
    float Depth,
    float Pixels,
    PixelBox Screen,
    float Reach);
