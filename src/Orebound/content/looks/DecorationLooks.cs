/*
 * Builds small sets of extra shapes for the front or top of a block and hands each set back
 * switched off. Add finds the transform to hang it from, opens an empty group under the
 * decoration's name and lets the builder for that name fill it. A builder reports true once its
 * shapes are in place, so a false result means the name matched nothing. The block has to be
 * dressed first for the decoration to join its pose transforms.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>The optional trimmings of a block ("pebbles", "roots", "moss", "cracks", "glint"), made inactive for the block to switch on.</summary>
public static class DecorationLooks
{
    /// <summary>Adds the named decoration to a dressed block, inactive; none for a name it does not know.</summary>
    public static SceneObject? Add(SceneObject tile, string name)
    {
        // Hanging the group under the squash transform lets it move with the block's own shapes.
        // If either transform is missing, the tile's own transform serves instead.
        var parent = tile.Transform.Find(PoseRig.Look)?.Find(PoseRig.Squash) ?? tile.Transform;
        var group = LookParts.Group(parent, name);
        var made = name switch
        {
            "pebbles" => Pebbles(group),
            "roots" => Roots(group),
            "moss" => Moss(group),
            "cracks" => Cracks(group),
            "glint" => Glint(group),
            _ => false,
        };
        // The group was created before the name was checked, so an unknown name has to remove it
        // again or an empty child would stay on the tile.
        if (!made)
        {
            group.SceneObject.Destroy();
            return null;
        }
        group.SceneObject.SetActive(false);
        return group.SceneObject;
    }

    private static bool Pebbles(Transform group)
    {
        var front = Front - 0.07f;
        LookParts.Add(group, "Pebble", Shape.Sphere, Palette.Pebble, new Vector3(-0.28f, -HalfTile + 0.1f, front), new Vector3(0.2f, 0.15f, 0.14f));
        LookParts.Add(group, "Pebble", Shape.Sphere, Palette.Pebble * 0.85f, new Vector3(-0.12f, -HalfTile + 0.08f, front), new Vector3(0.14f, 0.11f, 0.12f));
        LookParts.Add(group, "Pebble", Shape.Sphere, Palette.Pebble * 1.1f, new Vector3(0.3f, -HalfTile + 0.09f, front), new Vector3(0.17f, 0.13f, 0.12f));
        return true;
    }

    private static bool Roots(Transform group)
    {
        // Each root is centred a little under half its length below the top edge, so its upper end
        // starts near that edge and the rest hangs down the face.
        var front = Front - 0.05f;
        LookParts.Add(group, "Root", Shape.Cylinder, Palette.Root, new Vector3(-0.2f, HalfTile - 0.2f, front), new Vector3(0.04f, 0.42f, 0.04f), new Vector3(0, 0, 18));
        LookParts.Add(group, "Root", Shape.Cylinder, Palette.Root * 0.85f, new Vector3(0.05f, HalfTile - 0.16f, front), new Vector3(0.035f, 0.32f, 0.035f), new Vector3(0, 0, -12));
        LookParts.Add(group, "Root", Shape.Cylinder, Palette.Root, new Vector3(0.25f, HalfTile - 0.24f, front), new Vector3(0.03f, 0.46f, 0.03f), new Vector3(0, 0, 25));
        return true;
    }

    private static bool Moss(Transform group)
    {
        // The slab spans about 0.508 to 0.568 in height while the block's top is at 0.518, so it
        // sinks 0.01 into the block and leaves no gap.
        LookParts.Add(group, "Moss", Shape.Cube, Palette.Moss, new Vector3(0, HalfTile + 0.02f, -0.05f), new Vector3(TileSize * 0.9f, 0.06f, TileSize * 0.8f));
        LookParts.Add(group, "Tuft", Shape.Sphere, Palette.Moss * 1.15f, new Vector3(-0.25f, HalfTile - 0.04f, Front - 0.05f), new Vector3(0.24f, 0.14f, 0.1f));
        LookParts.Add(group, "Tuft", Shape.Sphere, Palette.Moss * 0.9f, new Vector3(0.2f, HalfTile - 0.03f, Front - 0.05f), new Vector3(0.3f, 0.12f, 0.1f));
        return true;
    }

    private static bool Cracks(Transform group)
    {
        // The tilts of 25, -30 and 15 degrees alternate down the face, so three straight bars read
        // as one jagged crack.
        var front = Front - 0.05f;
        LookParts.Add(group, "Crack", Shape.Cube, Palette.Crack, new Vector3(0.12f, 0.2f, front), new Vector3(0.03f, 0.28f, 0.02f), new Vector3(0, 0, 25));
        LookParts.Add(group, "Crack", Shape.Cube, Palette.Crack, new Vector3(0.1f, 0.0f, front), new Vector3(0.03f, 0.22f, 0.02f), new Vector3(0, 0, -30));
        LookParts.Add(group, "Crack", Shape.Cube, Palette.Crack, new Vector3(0.18f, -0.16f, front), new Vector3(0.025f, 0.2f, 0.02f), new Vector3(0, 0, 15));
        return true;
    }

    private static bool Glint(Transform group)
    {
        // Two bars with swapped width and height share one centre and form a cross.
        LookParts.Add(group, "Glint", Shape.Cube, Palette.Glint, new Vector3(-0.26f, 0.26f, Front - 0.06f), new Vector3(0.05f, 0.2f, 0.02f), emission: 1.5f);
        LookParts.Add(group, "Glint", Shape.Cube, Palette.Glint, new Vector3(-0.26f, 0.26f, Front - 0.06f), new Vector3(0.2f, 0.05f, 0.02f), emission: 1.5f);
        return true;
    }
}
