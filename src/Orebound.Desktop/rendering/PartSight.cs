using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// A part as it was last seen, kept from frame to frame and written over in place, since it is looked at for
/// thousands of parts every frame: its placement and look, worked out when nothing they came from had a stamp
/// past <see cref="KeptAt"/>, and where the view numbered <see cref="View"/> saw it, if it did.
/// </summary>
public sealed class PartSight
{
    /// <summary>The latest change stamp the placement and look take in; below any stamp, so a new sight is worked out.</summary>
    public long KeptAt { get; internal set; } = -1;

    public Matrix4x4 World { get; internal set; }

    public ShadedLook Look { get; internal set; }

    /// <summary>The look follows nothing but the renderer: no danger pulse beats in it.</summary>
    public bool Timeless { get; internal set; }

    /// <summary>The view it was last looked for in, and the placement's <see cref="KeptAt"/> then.</summary>
    public long View { get; internal set; }

    /// <inheritdoc cref="View"/>
    public long ViewKeptAt { get; internal set; } = -1;

    public bool InView { get; internal set; }

    /// <summary>Distance along the view.</summary>
    public float Depth { get; internal set; }

    /// <summary>The on-screen pixels of its longest side.</summary>
    public float Pixels { get; internal set; }

    /// <summary>The view's pixels it may cover.</summary>
    public PixelBox Screen { get; internal set; }

    /// <summary>Half its depth along the view, in world units.</summary>
    public float Reach { get; internal set; }
}
