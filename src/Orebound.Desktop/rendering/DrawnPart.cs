using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// One mesh renderer as the world renderer last drew it: where, with which mesh and look, over which pixels,
/// and for how many frames all of that has stayed the same.
/// </summary>
public sealed class DrawnPart(MeshRenderer renderer)
{
    // Comparisons, not comparers: sorting through a comparer makes a new delegate on every call, every frame.

    /// <summary>Nearest first, so the depth test turns away what the near parts hide before it is shaded.</summary>
    public static readonly Comparison<DrawnPart> NearFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>Farthest first, so see-through parts blend over what lies behind them.</summary>
    public static readonly Comparison<DrawnPart> FarFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    public MeshRenderer Renderer { get; } = renderer;

    /// <summary>The unit cube's placement in the game's world.</summary>
    public Matrix4x4 World { get; private set; }

    /// <summary>The mesh, as a slot of <see cref="ShapeMeshLibrary"/>.</summary>
    public int Slot { get; private set; } = -1;

    public ShadedLook Look { get; private set; }

    /// <summary>The view's pixels it may cover.</summary>
    public PixelBox Screen { get; private set; }

    /// <summary>Distance along the view.</summary>
    public float Depth { get; private set; }

    /// <summary>Frames in a row it was drawn the same; 0 on the frame it changed or first showed.</summary>
    public int StillFrames { get; private set; }

    /// <summary>Opaque solid parts can be kept in the still layer; wireframes and see-through parts are drawn every frame.</summary>
    public bool IsOpaqueSolid => !Renderer.Wireframe && Look.Alpha >= 1f;

    /// <summary>The pixels of the layer's picture it covers, while the layer holds it.</summary>
    public PixelBox LayerBox { get; internal set; }

    /// <summary>Half its longest side, in world units, as last noted.</summary>
    public float Reach { get; internal set; }

    /// <summary>The pixels it covers in the picture being drawn for a new view, while one is.</summary>
    internal PixelBox StagedBox { get; set; }

    /// <summary>The picture being drawn for a new view already shows it.</summary>
    internal bool StagedDrawn { get; set; }

    /// <summary>Where it sits in the still layer's list, or -1 when it is drawn every frame.</summary>
    internal int LayerIndex { get; set; } = -1;

    /// <summary>The world's frame it was last drawn in outside the still layer, and the pixels it covered then.</summary>
    internal long MovingFrame { get; set; } = -1;

    /// <inheritdoc cref="MovingFrame"/>
    internal PixelBox MovingBox { get; set; }

    /// <summary>How it was last seen, kept for the frames after while nothing it follows from changes.</summary>
    internal PartSight Sight { get; } = new();

    /// <summary>The frame its record was last asked for, seen or not.</summary>
    internal long AskedFrame { get; set; } = -1;

    /// <summary>The frame it was last seen in.</summary>
    internal long SeenFrame { get; set; } = -1;

    /// <summary>
    /// A part whose corners all move by less than this many pixels keeps the placement it was drawn with: the
    /// rasteriser would show such a move as a flicker of a few edge pixels at most, and an idle level whose
    /// hammer breathes need not be drawn sixty times a second for it.
    /// </summary>
    public const float UnseenPixels = 0.5f;

    /// <summary>
    /// Takes this frame's drawing; true when it differs from the last frame's. A move smaller than
    /// <see cref="UnseenPixels"/> at the given pixels per world unit counts as none, measured from where the
    /// part was last drawn, so slow moves still show once they add up.
    /// </summary>
    public bool Update(in Matrix4x4 world, int slot, in ShadedLook look, in PixelBox screen, float depth, float pixelsPerUnit)
    {
        Depth = depth;
        Screen = screen;
        if (slot == Slot && look == Look && (world == World || Shift(World, world) * pixelsPerUnit < UnseenPixels))
        {
            StillFrames++;
            return false;
        }
        World = world;
        Slot = slot;
        Look = look;
        StillFrames = 0;
        return true;
    }

    /// <summary>The most any corner of the unit cube moves between two placements, in world units (a bound).</summary>
    private static float Shift(in Matrix4x4 from, in Matrix4x4 to)
    {
        var change = to - from;
        return new Vector3(change.M41, change.M42, change.M43).Length() + 0.5f * (
            new Vector3(change.M11, change.M12, change.M13).Length()
            + new Vector3(change.M21, change.M22, change.M23).Length()
            + new Vector3(change.M31, change.M32, change.M33).Length());
    }
}
