using System.Numerics;
using Orebound.Platform.Rendering;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>The mesh of every shape, uploaded to the GPU once, with the placement that fits it into a unit cube and its edges.</summary>
public sealed class ShapeMeshLibrary : IDisposable
{
    private readonly Mesh[] meshes;
    private readonly Matrix4x4[] fits;
    private readonly Vector3[][] edges;

    /// <summary>Generates and uploads every mesh; needs the window to be open.</summary>
    public ShapeMeshLibrary()
    {
        var shapes = Enum.GetValues<Shape>();
        meshes = new Mesh[shapes.Length];
        fits = new Matrix4x4[shapes.Length];
        edges = new Vector3[shapes.Length][];
        foreach (var shape in shapes)
        {
            var mesh = ShapeMeshes.Generators[shape]();
            var box = Raylib.GetMeshBoundingBox(mesh);
            meshes[(int)shape] = mesh;
            fits[(int)shape] = FitToUnitCube(box.Min, box.Max);
            edges[(int)shape] = MeshEdges.FromTriangles(MeshEdges.Corners(mesh));
        }
    }

    public Mesh this[Shape shape] => meshes[(int)shape];

    /// <summary>Centres the mesh and scales its longest side to 1, keeping its proportions.</summary>
    public Matrix4x4 Fit(Shape shape) => fits[(int)shape];

    /// <summary>The shape's wireframe: edge end points in pairs, in the mesh's own space before the fit.</summary>
    public Vector3[] Edges(Shape shape) => edges[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    private static Matrix4x4 FitToUnitCube(Vector3 min, Vector3 max)
    {
        var size = max - min;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var scale = longest > 1e-6f ? 1f / longest : 1f;
        return Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(scale);
    }
}
