/*
 * Checks the generated round meshes by geometry alone. For each triangle the tests compare its
 * normal with a direction that leads out of the solid, and collect its three sides as directed
 * edges. Afterwards the edges must pair up in opposite directions, which shows the surface is
 * closed, and the extent of the vertices must fit the expected box.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

/// <summary>The indexed round shapes: closed, every face turned outwards, filling the box raylib's own shapes fill.</summary>
public sealed class RoundMeshesTests
{
    /// <summary>
    /// The first vector is a point inside the solid, from which outwards is measured. The cylinder
    /// and cone stand on y = 0, so theirs lies above the origin.
    /// </summary>
    public static TheoryData<string, MeshData, Vector3, Vector3, Vector3> Shapes => new()
    {
        { "sphere", RoundMeshes.Sphere(4, 6), new Vector3(0, 0, 0), new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f) },
        { "sphere", RoundMeshes.Sphere(8, 12), new Vector3(0, 0, 0), new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f) },
        { "cylinder", RoundMeshes.Cylinder(6), new Vector3(0, 0.5f, 0), new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 1, 0.5f) },
        { "cone", RoundMeshes.Cone(12), new Vector3(0, 0.25f, 0), new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 1, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_is_closed_faces_outwards_and_fills_its_box(string name, MeshData mesh, Vector3 inside, Vector3 min, Vector3 max)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[t * 3]];
            var b = mesh.Positions[mesh.Indices[t * 3 + 1]];
            var c = mesh.Positions[mesh.Indices[t * 3 + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle without area has a zero normal and fails here too.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3 - inside) > 0, $"{name}: triangle {t} faces inwards");
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                // Each edge of a closed surface is walked once each way.
                var key = (Round(from), Round(to));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // A missing reverse edge counts as 0, so an open border fails.
        Assert.All(edges, edge => Assert.Equal(edge.Value, edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1))));
        var low = mesh.Positions.Aggregate(Vector3.Min);
        var high = mesh.Positions.Aggregate(Vector3.Max);
        // The tolerance allows for coarse rings. Six points on a circle of radius 0.5 reach 0.5
        // along one axis but only 0.5 × cos 30° = 0.433 along the other, which is 0.067 short.
        Assert.True(Vector3.Distance(min, low) < 0.07f && Vector3.Distance(max, high) < 0.07f, $"{name}: box {low} to {high}");
    }

    [Fact]
    public void The_torus_is_closed_faces_away_from_its_tube_and_lies_round_the_z_axis()
    {
        var mesh = RoundMeshes.Torus(8, 12);
        var edges = new HashSet<(Vector3, Vector3)>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[t * 3]];
            var b = mesh.Positions[mesh.Indices[t * 3 + 1]];
            var c = mesh.Positions[mesh.Indices[t * 3 + 2]];
            var middle = (a + b + c) / 3;
            var ring = new Vector3(middle.X, middle.Y, 0);
            // One inner point will not do for a torus, as its inner side faces the hole. Outwards
            // is measured from the nearest point on the tube's centre circle: for a middle at
            // (0.3, 0, 0) that is (0.5, 0, 0), so outwards points towards the hole.
            var tubeCentre = Vector3.Normalize(ring) * 0.5f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), middle - tubeCentre) > 0, $"triangle {t} faces into the tube");
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
            {
                Assert.True(edges.Add((Round(edge.Item1), Round(edge.Item2))), $"triangle {t} repeats an edge the same way");
            }
        }
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
        var low = mesh.Positions.Aggregate(Vector3.Min);
        var high = mesh.Positions.Aggregate(Vector3.Max);
        // The centre circle's radius of 0.5 plus the tube's 0.2 gives 0.7 across, and the tube
        // alone gives 0.2 along z.
        Assert.True(Vector3.Distance(new Vector3(-0.7f, -0.7f, -0.2f), low) < 0.03f && Vector3.Distance(new Vector3(0.7f, 0.7f, 0.2f), high) < 0.03f, $"box {low} to {high}");
    }

    /// <summary>
    /// Corners that meet can differ by a float rounding error, such as sin 2π not being exactly 0.
    /// Rounding to four decimals makes them equal as keys.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
