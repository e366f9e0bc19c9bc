using Orebound.Platform.Rendering;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>How the mesh of each shape is generated; the library scales every one into a unit cube centred on the origin.</summary>
public static class ShapeMeshes
{
    public static readonly IReadOnlyDictionary<Shape, Func<Mesh>> Generators = new Dictionary<Shape, Func<Mesh>>
    {
        [Shape.Cube] = static () => Raylib.GenMeshCube(1f, 1f, 1f),
        [Shape.Sphere] = static () => Upload(RoundMeshes.Sphere(8, 12)),
        [Shape.Cylinder] = static () => Upload(RoundMeshes.Cylinder(12)),
        [Shape.Cone] = static () => Upload(RoundMeshes.Cone(12)),
        [Shape.Torus] = static () => Upload(RoundMeshes.Torus(16, 32)),
        [Shape.Plane] = static () => Raylib.GenMeshPlane(1f, 1f, 1, 1),
    };

    /// <summary>
    /// Round shapes with fewer segments, for parts only a few pixels across, where the extra corners of the
    /// full mesh fall within one pixel; shapes without curves have no coarse mesh.
    /// </summary>
    public static readonly IReadOnlyDictionary<Shape, Func<Mesh>> CoarseGenerators = new Dictionary<Shape, Func<Mesh>>
    {
        [Shape.Sphere] = static () => Upload(RoundMeshes.Sphere(4, 6)),
        [Shape.Cylinder] = static () => Upload(RoundMeshes.Cylinder(6)),
        [Shape.Cone] = static () => Upload(RoundMeshes.Cone(6)),
        [Shape.Torus] = static () => Upload(RoundMeshes.Torus(8, 12)),
    };

    /// <summary>Copies the mesh into memory raylib owns (it frees it on unloading) and uploads it.</summary>
    private static unsafe Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Count, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Positions.Count; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
        }
        for (var i = 0; i < data.Indices.Count; i++)
        {
            indices[i] = data.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
