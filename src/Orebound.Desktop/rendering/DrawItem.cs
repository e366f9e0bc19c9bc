using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Rendering;

/// <summary>A mesh renderer as this frame draws it: its placement in the game's world and its distance along the view.</summary>
public readonly record struct DrawItem(MeshRenderer Renderer, Matrix4x4 World, float Depth)
{
    // Comparisons, not comparers: sorting through a comparer makes a new delegate on every call, every frame.

    /// <summary>Nearest first, so the depth test turns away what the near parts hide before it is shaded.</summary>
    public static readonly Comparison<DrawItem> NearFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>Farthest first, so see-through parts blend over what lies behind them.</summary>
    public static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
}
