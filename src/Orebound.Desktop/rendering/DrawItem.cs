using System.Numerics;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Rendering;

/// <summary>A mesh renderer as this frame draws it: its placement in the game's world and its distance along the view.</summary>
public readonly record struct DrawItem(MeshRenderer Renderer, Matrix4x4 World, float Depth)
{
    /// <summary>Nearest first, so the depth test turns away what the near parts hide before it is shaded.</summary>
    public static readonly IComparer<DrawItem> NearFirst = Comparer<DrawItem>.Create(static (a, b) => a.Depth.CompareTo(b.Depth));

    /// <summary>Farthest first, so see-through parts blend over what lies behind them.</summary>
    public static readonly IComparer<DrawItem> FarFirst = Comparer<DrawItem>.Create(static (a, b) => b.Depth.CompareTo(a.Depth));
}
