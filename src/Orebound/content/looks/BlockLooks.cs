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
/// corner rivets, more and brighter specks and, at the top, crystals and a glowing rim. Its strength is also
/// shown as studs set in a groove along the foot of its face, one per hammer level it needs, both cut from the
/// block's own colour (a deep shade for the groove, a pale one for the studs): which hammer mines a block reads
/// at a glance without telling its colours apart, and every kind wears the same mark.
/// </summary>
public static class BlockLooks
{
    /// <summary>
    /// Upper end of the clamp in Block, and the strength that earns the rim and the larger crystal
    /// cluster.
    /// </summary>
    public const int StrongestIndex = 5;

    /// <summary>A stud's width and the distance between the middles of two neighbours, in a tile's units.</summary>
    public const float StudSize = 0.11f;

    public const float StudSpacing = 0.135f;

    /// <summary>The studs stand in threes, as tallies do, so that four to six are counted as three and a few more.</summary>
    public const int StudsInGroup = 3;

    public const float GroupGap = 0.05f;

    /// <summary>The groove's margin round its studs.</summary>
    public const float GroovePadding = 0.045f;

    /// <summary>The pale all studs lean to, so that a stud stands out however dark its block.</summary>
    public static readonly Color StudLight = Color.FromHex("#f6ead0");

    /// <summary>The studs a block of this strength carries: one for a block the first hammer mines, one more per level.</summary>
    public static int MarksFor(int mineIndex) => Math.Clamp(mineIndex, 0, StrongestIndex) + 1;

    /// <summary>The groove's middle on the block's face (x and y from the block's middle): centred at the foot, clear of the glowing rim.</summary>
    public static Vector2 MarkCentre(int mineIndex) => new(0f, -HalfTile + 0.05f + GrooveSize(mineIndex).Y / 2f);

    /// <summary>The groove's width and height: just long enough for the block's studs.</summary>
    public static Vector2 GrooveSize(int mineIndex) =>
        new(Run(MarksFor(mineIndex) - 1) + StudSize + 2 * GroovePadding, StudSize + 2 * GroovePadding);

    /// <summary>Where the stud of the given place (from 0, left to right) sits, from the groove's middle.</summary>
    public static float StudX(int mineIndex, int place) => Run(place) - Run(MarksFor(mineIndex) - 1) / 2f;

    /// <summary>How far the stud of the given place stands from the first.</summary>
    private static float Run(int place) => place * StudSpacing + place / StudsInGroup * GroupGap;

    /// <summary>The groove is the block's colour in deep shade, as if cut into it.</summary>
    public static Color GrooveOf(Color block) => (block * 0.55f).WithAlpha(1f);

    /// <summary>A stud is the block's colour worn pale, as if polished.</summary>
    public static Color StudOf(Color block) => Color.Lerp(block, StudLight, 0.7f).WithAlpha(1f);

    private static float Bevel(int strength) => 0.07f + 0.025f * strength;

    /// <summary>Dresses a block and returns its mining burst (none when the kind has no aura).</summary>
    public static ParticleSystem? Block(SceneObject tile, BlockLook look, int mineIndex, bool aura = true)
    {
        var strength = Math.Clamp(mineIndex, 0, StrongestIndex);
        var colour = Color.FromHex(look.Colour);
        var accent = look.Accent is { } hex ? Color.FromHex(hex) : colour * 0.7f;
        var parts = PoseRig.Create(tile);
        var bevel = Bevel(strength);
        LookParts.Add(parts, "Body", Shape.Cube, colour * (0.72f - 0.03f * strength), Vector3.Zero, Vector3.One * TileSize);
        LookParts.Add(parts, "Face", Shape.Cube, colour, new Vector3(0, 0, Front - 0.015f), new Vector3(TileSize - 2 * bevel, TileSize - 2 * bevel, 0.04f));
        LookParts.Add(parts, "Ledge", Shape.Cube, colour * 1.15f, new Vector3(0, HalfTile - bevel / 2, Front - 0.01f), new Vector3(TileSize, bevel, 0.03f));
        if (strength >= 1)
        {
            Rivets(parts, accent * 0.8f, bevel);
        }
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
        StrengthMarks(parts, strength, colour);
        LookParts.Animate(tile, TileAnimations.Tile);
        return aura ? BurstPresets.MiningDust(tile.Transform, colour, accent) : null;
    }

    /// <summary>
    /// The groove stands in front of the specks and shards so that nothing hides a stud, and the studs are
    /// flattened beads that catch the light. One straight groove, not one with rounded ends: every part is drawn
    /// on its own, and a board of blocks pays for two more on each.
    /// </summary>
    private static void StrengthMarks(Transform parts, int strength, Color colour)
    {
        var centre = MarkCentre(strength);
        var size = GrooveSize(strength);
        var groove = LookParts.Group(parts, "Strength", new Vector3(centre.X, centre.Y, Front - 0.17f));
        LookParts.Add(groove, "Groove", Shape.Cube, GrooveOf(colour), Vector3.Zero, new Vector3(size.X, size.Y, 0.03f));
        var pale = StudOf(colour);
        for (var place = 0; place < MarksFor(strength); place++)
        {
            LookParts.Add(groove, "Stud", Shape.Sphere, pale, new Vector3(StudX(strength, place), 0, -0.02f), new Vector3(StudSize, StudSize, 0.05f), emission: 0.2f);
        }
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
        var cluster = LookParts.Group(parts, "Cluster", new Vector3(0.06f, -0.1f, Front - 0.05f));
        var spikes = strength == StrongestIndex ? 5 : 3;
        for (var i = 0; i < spikes; i++)
        {
            var lean = (i - (spikes - 1) / 2f) * 22f;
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
