using Orebound.Platform.Rendering;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>How the mesh of each shape is generated; the library scales every one into a unit cube centred on the origin.</summary>
public static class ShapeMeshes
{
    public static readonly IReadOnlyDictionary<Shape, Func<Mesh>> Generators = new Dictionary<Shape, Func<Mesh>>
    {
        [Shape.Cube] = static () => Raylib.GenMeshCube(1f, 1f, 1f),
        [Shape.Sphere] = static () => Raylib.GenMeshSphere(0.5f, 8, 12),
        [Shape.Cylinder] = static () => Raylib.GenMeshCylinder(0.5f, 1f, 12),
        [Shape.Cone] = static () => Raylib.GenMeshCone(0.5f, 1f, 12),
        [Shape.Torus] = static () => Raylib.GenMeshTorus(0.4f, 1f, 16, 32),
        [Shape.Plane] = static () => Raylib.GenMeshPlane(1f, 1f, 1, 1),
    };
}
