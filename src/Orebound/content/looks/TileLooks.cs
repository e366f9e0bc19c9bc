/*
 * Builds the models of the two tiles that need no block colours, the wall and the key. Both
 * methods follow the same path: create the pose rig on the tile, add shapes under it, and finish
 * with the animator for the shared TileAnimations.Tile set, which goes back to the caller. Nothing
 * is kept between calls.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>The wall and the key; each call dresses a tile object with its rig, its parts and its animator.</summary>
public static class TileLooks
{
    /// <summary>A slate block faced with bricks and capped with a lighter ledge.</summary>
    public static Animator Wall(SceneObject tile)
    {
        var parts = PoseRig.Create(tile);
        LookParts.Add(parts, "Body", Shape.Cube, Palette.Wall, Vector3.Zero, Vector3.One * TileSize);
        const float rows = 3f;
        // Taking 0.05 off the height, and off each width below, leaves the dark body showing
        // between bricks as mortar.
        var brickHeight = TileSize / rows - 0.05f;
        for (var row = 0; row < rows; row++)
        {
            var y = -HalfTile + (row + 0.5f) * TileSize / rows;
            var shifted = row % 2 == 1;
            // The middle row has three bricks and the outer rows two, so its joints fall at 1/3
            // and 2/3 of the width while theirs fall at 1/2, and no vertical joint runs through.
            var bricks = shifted ? 3 : 2;
            var width = shifted ? TileSize / 3f : TileSize / 2f;
            for (var b = 0; b < bricks; b++)
            {
                var x = -HalfTile + (b + 0.5f) * width;
                // Alternates the shade along a row and from row to row: row 0 starts bright, row 1
                // starts dark.
                var shade = (row + b) % 2 == 0 ? Palette.WallBrick : Palette.WallBrick * 0.9f;
                LookParts.Add(parts, "Brick", Shape.Cube, shade, new Vector3(x, y, Front - 0.02f), new Vector3(width - 0.05f, brickHeight, 0.05f));
            }
        }
        LookParts.Add(parts, "Cap", Shape.Cube, Palette.WallCap, new Vector3(0, HalfTile - 0.03f, Front - 0.03f), new Vector3(TileSize, 0.07f, 0.08f));
        return LookParts.Animate(tile, TileAnimations.Tile);
    }

    /// <summary>A golden key with a ring bow and two teeth, leaning on a dim halo.</summary>
    public static Animator Key(SceneObject tile)
    {
        var parts = PoseRig.Create(tile);
        LookParts.Add(parts, "Halo", Shape.Cylinder, Palette.KeyHalo, new Vector3(0, 0, 0.1f), new Vector3(0.8f, 0.04f, 0.8f), new Vector3(90, 0, 0), 0.4f);
        var key = LookParts.Group(parts, "Key", new Vector3(0, 0, -0.1f));
        // Only the key's group is tilted, so its parts can be laid out upright; the halo hangs
        // from the rig and stays behind, at z = 0.1 against -0.1.
        key.LocalRotation = Rotations.FromEuler(new Vector3(0, 0, -35));
        LookParts.Add(key, "Bow", Shape.Torus, Palette.KeyGold, new Vector3(0, 0.2f, 0), new Vector3(0.36f, 0.36f, 0.1f), emission: 0.35f);
        LookParts.Add(key, "Shaft", Shape.Cube, Palette.KeyGold, new Vector3(0, -0.1f, 0), new Vector3(0.08f, 0.44f, 0.08f), emission: 0.35f);
        // Runs from x = 0.02 to 0.14, starting inside the shaft, whose side is at 0.04, so no gap
        // can show.
        LookParts.Add(key, "ToothLong", Shape.Cube, Palette.KeyShadow, new Vector3(0.08f, -0.27f, 0), new Vector3(0.12f, 0.06f, 0.07f), emission: 0.2f);
        LookParts.Add(key, "ToothShort", Shape.Cube, Palette.KeyShadow, new Vector3(0.06f, -0.16f, 0), new Vector3(0.08f, 0.05f, 0.07f), emission: 0.2f);
        return LookParts.Animate(tile, TileAnimations.Tile);
    }
}
