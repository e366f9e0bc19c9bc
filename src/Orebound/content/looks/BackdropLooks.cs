using System.Numerics;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using static Orebound.Content.Looks.LookMetrics;

namespace Orebound.Content.Looks;

/// <summary>
/// The mine round the board: a dark slab with faint seams one cell behind the tiles, and behind that the
/// rock face the level is cut into, as far as any screen shape shows it: rough stones, timber sets framing the
/// board and standing along the face, and warm lamps hung from them.
/// </summary>
public static class BackdropLooks
{
    /// <summary>How far from the board's middle the rock face reaches: past any view from 9:21 to 21:9.</summary>
    public const float FaceHalfWidth = 44f;

    public const float FaceHalfHeight = 30f;

    /// <summary>How far from the board's middle stones lie; views from 9:21 to 21:9 reach about this far.</summary>
    private const float StonesHalfWidth = 26f;

    private const float StonesHalfHeight = 19f;

    private const float FaceDepth = CellSize * 1.9f;
    private const float StoneStep = 1.45f;
    private const float TimberSetSpacing = 9f;

    /// <summary>Dresses an object at the board's centre for a board of the given columns and rows.</summary>
    public static void Build(SceneObject backdrop, int columns, int rows)
    {
        var width = columns * CellSize;
        var height = rows * CellSize;
        var wall = LookParts.Group(backdrop.Transform, "BackWall", new Vector3(0, 0, CellSize));
        LookParts.Add(wall, "Slab", Shape.Cube, Palette.Backdrop, Vector3.Zero, new Vector3(width + 2 * CellSize, height + 2 * CellSize, 0.1f));
        for (var x = 0; x <= columns; x++)
        {
            LookParts.Add(wall, "Seam", Shape.Cube, Palette.BackdropSeam, new Vector3(-width / 2 + x * CellSize, 0, -0.06f), new Vector3(0.03f, height, 0.01f));
        }
        for (var y = 0; y <= rows; y++)
        {
            LookParts.Add(wall, "Seam", Shape.Cube, Palette.BackdropSeam, new Vector3(0, -height / 2 + y * CellSize, -0.06f), new Vector3(width, 0.03f, 0.01f));
        }
        var face = LookParts.Group(backdrop.Transform, "RockFace", new Vector3(0, 0, FaceDepth));
        LookParts.Add(face, "Face", Shape.Cube, Palette.RockFace, Vector3.Zero, new Vector3(2 * FaceHalfWidth, 2 * FaceHalfHeight, 0.2f));
        Stones(face, width / 2 + CellSize, height / 2 + CellSize);
        Timbers(backdrop.Transform, width / 2, height / 2);
    }

    /// <summary>Rough stones over the face in a loose grid, left out where the board's slab hides them.</summary>
    private static void Stones(Transform face, float hiddenHalfWidth, float hiddenHalfHeight)
    {
        var scatter = new LookScatter(7);
        Color[] shades = [Palette.RockStone, Palette.RockStone * 0.85f, Palette.RockStone * 1.12f, Palette.RockFace * 1.25f];
        for (var y = -StonesHalfHeight; y < StonesHalfHeight; y += StoneStep)
        {
            var row = (int)MathF.Round(y / StoneStep);
            for (var x = -StonesHalfWidth + (row & 1) * StoneStep / 2; x < StonesHalfWidth; x += StoneStep)
            {
                var at = new Vector2(x + scatter.Range(-0.35f, 0.35f), y + scatter.Range(-0.3f, 0.3f));
                var size = new Vector3(scatter.Range(1.0f, 1.45f), scatter.Range(0.75f, 1.1f), scatter.Range(0.12f, 0.24f));
                var shade = shades[(int)(scatter.Next() * shades.Length) % shades.Length];
                var turn = scatter.Range(-30f, 30f);
                // Some stones are broken slabs, tilted out of the face, the rest worn round.
                var slab = scatter.Next() < 0.4f;
                if (MathF.Abs(at.X) < hiddenHalfWidth && MathF.Abs(at.Y) < hiddenHalfHeight)
                {
                    continue;
                }
                LookParts.Add(face, "Stone", slab ? Shape.Cube : Shape.Sphere, shade, new Vector3(at, -0.12f),
                    slab ? size * new Vector3(0.8f, 0.7f, 1f) : size, new Vector3(slab ? scatter.Range(-20f, 20f) : 0f, slab ? scatter.Range(-25f, 25f) : 0f, turn));
            }
        }
    }

    /// <summary>
    /// A timber set round the board (two posts and a cap over the door) with a lamp at each end of the cap, and
    /// more sets along the face at each side, each with a lamp.
    /// </summary>
    private static void Timbers(Transform parent, float halfWidth, float halfHeight)
    {
        var timbers = LookParts.Group(parent, "Timbers", new Vector3(0, 0, FaceDepth - 0.45f));
        var postX = halfWidth + CellSize * 0.9f;
        var capY = halfHeight + 2.9f;
        var foot = -FaceHalfHeight;
        TimberSet(timbers, 0f, postX, foot, capY, lamps: true);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var x = postX + TimberSetSpacing; x < FaceHalfWidth; x += TimberSetSpacing)
            {
                var set = LookParts.Group(timbers, SideSetName, new Vector3(side * (x + SideSpan), 0f, 0f));
                TimberSet(set, 0f, SideSpan, foot, capY - 1.2f, lamps: side * x > 0 == (((int)(x / TimberSetSpacing)) % 2 == 0));
            }
        }
    }

    /// <summary>The name of a timber set along the face, beside the board: a wide screen's side panels may lie over it.</summary>
    public const string SideSetName = "SideTimbers";

    /// <summary>Half the span between a side set's posts.</summary>
    private const float SideSpan = 2.2f;

    /// <summary>How far a side set's posts reach either side of its middle; the cap's ends, a little further, lie over the panels' margins at most.</summary>
    public const float SidePostsReach = SideSpan + PostSide / 2f;

    private const float PostSide = 0.42f;

    private const float CapOverhang = 0.55f;

    private static void TimberSet(Transform timbers, float centre, float halfSpan, float foot, float capY, bool lamps)
    {
        const float post = PostSide;
        var postHeight = capY - foot;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = centre + side * halfSpan;
            LookParts.Add(timbers, "Post", Shape.Cube, Palette.Timber, new Vector3(x, foot + postHeight / 2, 0), new Vector3(post, postHeight, post));
            LookParts.Add(timbers, "PostEdge", Shape.Cube, Palette.TimberDark, new Vector3(x + side * post * 0.42f, foot + postHeight / 2, -0.02f), new Vector3(post * 0.16f, postHeight, post * 1.02f));
        }
        LookParts.Add(timbers, "Cap", Shape.Cube, Palette.Timber, new Vector3(centre, capY, -0.05f), new Vector3(2 * (halfSpan + CapOverhang), 0.5f, 0.5f));
        LookParts.Add(timbers, "CapEdge", Shape.Cube, Palette.TimberDark, new Vector3(centre, capY - 0.2f, -0.07f), new Vector3(2 * (halfSpan + CapOverhang), 0.1f, 0.52f));
        if (!lamps)
        {
            return;
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Lamp(timbers, new Vector3(centre + side * (halfSpan - 0.7f), capY - 0.25f, -0.3f));
        }
    }

    /// <summary>A lamp on a short chain: a caged warm glass.</summary>
    private static void Lamp(Transform timbers, Vector3 hook)
    {
        var lamp = LookParts.Group(timbers, "Lamp", hook);
        LookParts.Add(lamp, "Chain", Shape.Cylinder, Palette.IronDark, new Vector3(0, -0.3f, 0), new Vector3(0.05f, 0.6f, 0.05f));
        LookParts.Add(lamp, "Cap", Shape.Cone, Palette.IronDark, new Vector3(0, -0.66f, 0), new Vector3(0.34f, 0.16f, 0.34f));
        LookParts.Add(lamp, "Glass", Shape.Sphere, Palette.LampGlow, new Vector3(0, -0.92f, 0), new Vector3(0.34f, 0.44f, 0.34f), emission: 1f);
        LookParts.Add(lamp, "Cage", Shape.Torus, Palette.IronDark, new Vector3(0, -0.92f, -0.02f), new Vector3(0.4f, 0.4f, 0.1f));
    }
}
