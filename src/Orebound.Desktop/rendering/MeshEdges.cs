using System.Numerics;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// The edges of a mesh for drawing it as a wireframe: each edge once, leaving out the diagonals that only
/// split a flat face into triangles, so a cube shows its twelve edges.
/// </summary>
public static class MeshEdges
{
    /// <summary>Edge end points in pairs, from triangles given as corner positions in threes.</summary>
    public static Vector3[] FromTriangles(IReadOnlyList<Vector3> corners)
    {
        var faces = new Dictionary<(Vector3, Vector3), List<Vector3>>();
        for (var t = 0; t + 2 < corners.Count; t += 3)
        {
            var a = corners[t];
            var b = corners[t + 1];
            var c = corners[t + 2];
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f)
            {
                continue;
            }
            normal = Vector3.Normalize(normal);
            AddEdge(faces, a, b, normal);
            AddEdge(faces, b, c, normal);
            AddEdge(faces, c, a, normal);
        }
        var ends = new List<Vector3>();
        foreach (var ((from, to), normals) in faces)
        {
            if (!SplitsFlatFace(normals))
            {
                ends.Add(from);
                ends.Add(to);
            }
        }
        return [.. ends];
    }

    /// <summary>The triangle corners of an uploaded raylib mesh, indexed or not.</summary>
    public static unsafe Vector3[] Corners(Mesh mesh)
    {
        var positions = (Vector3*)mesh.Vertices;
        var count = mesh.TriangleCount * 3;
        var corners = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            corners[i] = positions[mesh.Indices is null ? i : mesh.Indices[i]];
        }
        return corners;
    }

    private static bool SplitsFlatFace(List<Vector3> normals) =>
        normals.Count == 2 && Vector3.Dot(normals[0], normals[1]) > 0.9999f;

    private static void AddEdge(Dictionary<(Vector3, Vector3), List<Vector3>> faces, Vector3 a, Vector3 b, Vector3 normal)
    {
        var key = Order(Round(a), Round(b));
        if (!faces.TryGetValue(key, out var normals))
        {
            normals = [];
            faces.Add(key, normals);
        }
        normals.Add(normal);
    }

    /// <summary>Corners shared by neighbouring triangles can differ in the last bits; edges are matched on rounded positions.</summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    private static (Vector3, Vector3) Order(Vector3 a, Vector3 b) =>
        (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z)) <= 0 ? (a, b) : (b, a);
}
