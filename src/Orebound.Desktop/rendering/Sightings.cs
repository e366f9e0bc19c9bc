using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Where each part stands in the world, how it looks and where the view sees it, worked out again only once
/// something it follows from changed: its renderer, its transform or a parent's, the view, or the time for a
/// part whose danger pulse follows it. Most of a level's parts, the mine round the board above all, never
/// change, and working out thousands of placements, looks and boxes afresh every frame was most of the frame's
/// own work.
/// </summary>
public sealed class Sightings
{
    private readonly Dictionary<Transform, Matrix4x4> parentPlacements = [];
    private ViewKey? lastView;
    private long view;

    /// <summary>Opens a frame seen in the given view; a view that differs from the last frame's sees every part anew.</summary>
    public void Begin(in ViewKey key)
    {
        parentPlacements.Clear();
        if (lastView != key)
        {
            lastView = key;
            view++;
        }
    }

    /// <summary>
    /// The part as this frame sees it through the culling, which must be the one of the view the frame was
    /// opened in; false, with the sight's place and look still up to date, when the part lies outside the view.
    /// </summary>
    public bool Sees(DrawnPart part, in ViewCulling culling, Vector3 forward, float realTime, out PartSight sight)
    {
        var renderer = part.Renderer;
        sight = part.Sight;
        if (renderer.ChangeStamp > sight.KeptAt || renderer.Transform.PlacementStamp > sight.KeptAt)
        {
            sight.KeptAt = ChangeStamps.Latest;
            var own = Matrix4x4.CreateScale(renderer.LocalSize);
            own.Translation = renderer.LocalOffset;
            sight.World = own * Placement(renderer.Transform);
            sight.Look = MaterialLook.Shade(renderer, realTime);
            sight.Timeless = MaterialLook.IsTimeless(renderer);
        }
        else if (!sight.Timeless)
        {
            sight.Look = MaterialLook.Shade(renderer, realTime);
        }
        if (sight.View != view || sight.ViewKeptAt != sight.KeptAt)
        {
            var world = sight.World;
            sight.InView = culling.Sees(world, out var depth, out var pixels, out var screen);
            sight.Depth = depth;
            sight.Pixels = pixels;
            sight.Screen = screen;
            sight.Reach = Reach(world, forward);
            sight.View = view;
            sight.ViewKeptAt = sight.KeptAt;
        }
        return sight.InView;
    }

    /// <summary>How far a unit cube under the placement reaches along the view, each way from its centre.</summary>
    private static float Reach(in Matrix4x4 world, Vector3 forward) => 0.5f * (
        MathF.Abs(Vector3.Dot(new Vector3(world.M11, world.M12, world.M13), forward))
        + MathF.Abs(Vector3.Dot(new Vector3(world.M21, world.M22, world.M23), forward))
        + MathF.Abs(Vector3.Dot(new Vector3(world.M31, world.M32, world.M33), forward)));

    /// <summary>
    /// A transform's placement in the world, as <see cref="Transform.LocalToWorld"/> gives it, with each parent
    /// worked out once a frame for all the parts below it rather than once for each of them.
    /// </summary>
    private Matrix4x4 Placement(Transform transform)
    {
        if (transform.Parent is not { } parent)
        {
            return transform.LocalMatrix;
        }
        if (!parentPlacements.TryGetValue(parent, out var above))
        {
            above = Placement(parent);
            parentPlacements[parent] = above;
        }
        return transform.LocalMatrix * above;
    }
}
