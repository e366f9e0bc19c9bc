/*
 * Builds a block's model from simple shapes under a pose rig, layer by layer: body, face and ledge
 * first, then rivets, specks, crystals and rim as strength allows. Block derives the strength,
 * colours and bevel, and the helpers only add parts. Smaller z is nearer the viewer, so details
 * sit at Front minus a small offset. One LookScatter, seeded from the look, is passed by ref
 * through Specks and then Crystals, so the order and number of draws decide where things land.
 */
using System.Numerics;
using Orebound.Content.Animation;
using Orebound.Content.Data;
using Orebound.Platform.Animation;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>
/// Mineable blocks in their style and colours; a stronger block (mine index 0 to 5) gets a wider bevel,
/// corner rivets, more and brighter specks and, at the top, crystals and a glowing rim.
/// </summary>
public static class BlockLooks
{
    /// <summary>
    /// Upper end of the clamp in Block, and the strength that earns the rim and the larger crystal
    /// cluster.
    /// </summary>
    public const int StrongestIndex = 5;

    /// <summary>Dresses a block and returns its mining burst (none when the kind has no aura).</summary>
    public static ParticleSystem? Block(SceneObject tile, BlockLook look, int mineIndex, bool aura = true)
    {
        // Out-of-range indices take the nearest look: -1 is drawn as 0 and 9 as 5.
        var strength = Math.Clamp(mineIndex, 0, StrongestIndex);
        var colour = Color.FromHex(look.Colour);
        // A look without an accent uses its main colour at 70 percent.
        var accent = look.Accent is { } hex ? Color.FromHex(hex) : colour * 0.7f;
        var parts = PoseRig.Create(tile);
        // Runs from 0.07 at strength 0 to 0.195 at 5. The face loses twice that in width and
        // height, so a stronger block shows more of its darker body.
        var bevel = 0.07f + 0.025f * strength;
        LookParts.Add(parts, "Body", Shape.Cube, colour * (0.72f - 0.03f * strength), Vector3.Zero, Vector3.One * TileSize);
        LookParts.Add(parts, "Face", Shape.Cube, colour, new Vector3(0, 0, Front - 0.015f), new Vector3(TileSize - 2 * bevel, TileSize - 2 * bevel, 0.04f));
        // Centred half a bevel below the top edge and one bevel high, so it exactly fills the
        // strip above the face.
        LookParts.Add(parts, "Ledge", Shape.Cube, colour * 1.15f, new Vector3(0, HalfTile - bevel / 2, Front - 0.01f), new Vector3(TileSize, bevel, 0.03f));
        if (strength >= 1)
        {
            Rivets(parts, accent * 0.8f, bevel);
        }
        // The seed depends only on the look and strength, so equal blocks get the same pattern.
        // "dirt" at strength 2 with an accent red of 0.5 gives 4 * 31 + 14 + 50 = 188.
        var scatter = new LookScatter((uint)(look.Style.Length * 31 + strength * 7 + (int)(accent.R * 100)));
        Specks(parts, look.Style, accent, strength, ref scatter);
        if (strength >= 4)
        {
            Crystals(parts, accent, strength, ref scatter);
        }
        if (strength >= StrongestIndex)
        {
            Rim(parts, accent);
        }
        LookParts.Animate(tile, TileAnimations.Tile);
        return aura ? BurstPresets.MiningDust(tile.Transform, colour, accent) : null;
    }

    private static void Rivets(Transform parts, Color colour, float bevel)
    {
        // Half a bevel in from the edge centres each rivet in the corner of the border.
        var at = HalfTile - bevel / 2f;
        foreach (var (x, y) in new[] { (-at, -at), (at, -at), (-at, at), (at, at) })
        {
            LookParts.Add(parts, "Rivet", Shape.Sphere, colour, new Vector3(x, y, Front - 0.03f), new Vector3(0.09f, 0.09f, 0.06f));
        }
    }

    private static void Specks(Transform parts, string style, Color accent, int strength, ref LookScatter scatter)
    {
        // From 3 specks without glow at strength 0 to 13 with a glow of 0.6 at 5. Only the crystal
        // and default styles use the glow.
        var count = 3 + 2 * strength;
        var glow = 0.12f * strength;
        for (var i = 0; i < count; i++)
        {
            var at = scatter.OnFace(0.2f);
            var size = scatter.Range(0.1f, 0.17f) + 0.01f * strength;
            var position = new Vector3(at.X, at.Y, Front - 0.04f);
            // Style names are matched exactly, and any other text falls to the nugget. The stone
            // and crystal arms draw once more for their tilt, which shifts all later draws.
            switch (style)
            {
                case "dirt":
                    LookParts.Add(parts, "Speck", Shape.Sphere, accent, position, new Vector3(size, size * 0.8f, 0.06f));
                    break;
                case "stone":
                    LookParts.Add(parts, "Chip", Shape.Cube, accent * 0.75f, position, new Vector3(size * 1.4f, size * 0.6f, 0.04f), new Vector3(0, 0, scatter.Range(-30, 30)));
                    break;
                case "crystal":
                    LookParts.Add(parts, "Shard", Shape.Cone, accent, position, new Vector3(size * 0.8f, size * 1.8f, size * 0.8f), new Vector3(-50, 0, scatter.Range(-40, 40)), 0.3f + glow);
                    break;
                default:
                    LookParts.Add(parts, "Nugget", Shape.Cube, accent, position, new Vector3(size, size, 0.07f), new Vector3(0, 0, 45), glow);
                    break;
            }
        }
    }

    private static void Crystals(Transform parts, Color accent, int strength, ref LookScatter scatter)
    {
        var cluster = LookParts.Group(parts, "Cluster", new Vector3(0, -0.05f, Front - 0.05f));
        // Three spikes at strength 4 and five at 5; Block does not call this below 4.
        var spikes = strength == StrongestIndex ? 5 : 3;
        for (var i = 0; i < spikes; i++)
        {
            // Spreads the spikes evenly around zero, 22 degrees apart: -22, 0, 22 for three and
            // -44 to 44 for five. The same lean also sets each spike's sideways offset.
            var lean = (i - (spikes - 1) / 2f) * 22f;
            // Every second spike is 0.1 taller, and the draw adds up to 0.06 more.
            var height = 0.34f + 0.1f * (i % 2) + scatter.Range(0f, 0.06f);
            LookParts.Add(cluster, "Crystal", Shape.Cone, accent * 1.1f, new Vector3(lean * 0.004f, 0, 0), new Vector3(0.16f, height, 0.16f), new Vector3(-35, 0, -lean), 0.5f + 0.1f * strength);
        }
    }

    private static void Rim(Transform parts, Color accent)
    {
        // Each bar is centred half its thickness inside the edge, which keeps its outer side flush
        // with the tile.
        const float bar = 0.05f;
        LookParts.Add(parts, "RimTop", Shape.Cube, accent, new Vector3(0, HalfTile - bar / 2, Front - 0.035f), new Vector3(TileSize, bar, 0.04f), emission: 1f);
        LookParts.Add(parts, "RimBottom", Shape.Cube, accent, new Vector3(0, -HalfTile + bar / 2, Front - 0.035f), new Vector3(TileSize, bar, 0.04f), emission: 1f);
        LookParts.Add(parts, "RimLeft", Shape.Cube, accent, new Vector3(-HalfTile + bar / 2, 0, Front - 0.035f), new Vector3(bar, TileSize, 0.04f), emission: 1f);
        LookParts.Add(parts, "RimRight", Shape.Cube, accent, new Vector3(HalfTile - bar / 2, 0, Front - 0.035f), new Vector3(bar, TileSize, 0.04f), emission: 1f);
    }
}
