/*
 * Checks that MeshEdges.FromTriangles keeps the edges that outline a shape and drops those lying
 * flat inside a face. It takes loose triangles, three corners each, and returns edge ends in
 * pairs, so edges must be matched by position.
 */
using System.Numerics;
using Orebound.Desktop.Rendering;

namespace Orebound.Tests.Desktop.Rendering;

public sealed class MeshEdgesTests
{
    [Fact]
    public void A_cube_of_twelve_triangles_shows_its_twelve_edges_and_no_face_diagonals()
    {
        var ends = MeshEdges.FromTriangles(CubeTriangles());

        // Twelve triangles have 36 sides, or 18 distinct edges. Without the 6 face diagonals 12
        // remain, with two ends each.
        Assert.Equal(24, ends.Length);
        for (var i = 0; i < ends.Length; i += 2)
        {
            // A cube edge changes exactly one coordinate; a face diagonal changes two.
            var changed = ends[i] - ends[i + 1];
            Assert.Equal(1, (changed.X != 0 ? 1 : 0) + (changed.Y != 0 ? 1 : 0) + (changed.Z != 0 ? 1 : 0));
        }
    }

    [Fact]
    public void A_bent_pair_of_triangles_keeps_the_fold_it_shares()
    {
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 0), new(0, 0, 1)];

        var ends = MeshEdges.FromTriangles(corners);

        // The triangles lie in the planes z = 0 and y = 0 and share one side: five distinct edges,
        // ten ends. Dropping the fold would leave eight.
        Assert.Equal(10, ends.Length);
    }

    /// <summary>Each face of the unit cube split into two triangles, as a mesh generator writes them.</summary>
    private static Vector3[] CubeTriangles()
    {
        var corners = new List<Vector3>();
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var u = new Vector3(axis.Y, axis.Z, axis.X);
            var v = new Vector3(axis.Z, axis.X, axis.Y);
            foreach (var side in new[] { -0.5f, 0.5f })
            {
                var centre = axis * side;
                Vector3 a = centre - (u + v) / 2, b = centre + (u - v) / 2, c = centre + (u + v) / 2, d = centre + (v - u) / 2;
                // Both triangles contain the side from a to c, the diagonal that must vanish, and
                // wind the same way.
                corners.AddRange([a, b, c, a, c, d]);
            }
        }
        return [.. corners];
    }
}
