using System.Numerics;
using Orebound.Platform.Rendering;
using Raylib_cs;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// The meshes of every shape, full and coarse, uploaded to the GPU once, each with the placement that fits it
/// into a unit cube and its edges. A mesh is named by its slot: the shape's number twice, plus one for coarse
/// where the shape has a coarse mesh; the slot after a shape without one stays empty.
/// </summary>
public sealed class ShapeMeshLibrary : IDisposable
{
    private readonly Mesh[] meshes;
    private readonly Matrix4x4[] fits;
    private readonly Vector3[][] edges;
    private readonly bool[] owned;

    /// <summary>Generates and uploads every mesh; needs the window to be open.</summary>
    public ShapeMeshLibrary()
    {
        var shapes = Enum.GetValues<Shape>();
        SlotCount = shapes.Length * 2;
        meshes = new Mesh[SlotCount];
        fits = new Matrix4x4[SlotCount];
        edges = new Vector3[SlotCount][];
        owned = new bool[SlotCount];
        foreach (var shape in shapes)
        {
            Load(Slot(shape, coarse: false), ShapeMeshes.Generators[shape]);
            if (ShapeMeshes.CoarseGenerators.TryGetValue(shape, out var generator))
            {
                Load(Slot(shape, coarse: true), generator);
            }
        }
    }

    public int SlotCount { get; }

    // Shapes with no coarse mesh of their own (the boxes) always name their full slot: a part growing past the
    // coarse size and back would otherwise count as changed and leave the still picture for nothing.
    private static readonly bool[] HasCoarse = [.. Enum.GetValues<Shape>().Select(ShapeMeshes.CoarseGenerators.ContainsKey)];

    public static int Slot(Shape shape, bool coarse) => (int)shape * 2 + (coarse && HasCoarse[(int)shape] ? 1 : 0);

    /// <summary>True when the two slots hold the same shape, full or coarse.</summary>
    public static bool SameShape(int slot, int other) => slot / 2 == other / 2;

    public Mesh this[int slot] => meshes[slot];

    /// <summary>Centres the mesh and scales its longest side to 1, keeping its proportions.</summary>
    public Matrix4x4 Fit(int slot) => fits[slot];

    /// <summary>The mesh's wireframe: edge end points in pairs, in the mesh's own space before the fit.</summary>
    public Vector3[] Edges(int slot) => edges[slot];

    public void Dispose()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (owned[slot])
            {
                Raylib.UnloadMesh(meshes[slot]);
            }
        }
    }

    private void Load(int slot, Func<Mesh> generate)
    {
        var mesh = generate();
        var box = Raylib.GetMeshBoundingBox(mesh);
        meshes[slot] = mesh;
        fits[slot] = FitToUnitCube(box.Min, box.Max);
        edges[slot] = MeshEdges.FromTriangles(MeshEdges.Corners(mesh));
        owned[slot] = true;
    }

    private static Matrix4x4 FitToUnitCube(Vector3 min, Vector3 max)
    {
        var size = max - min;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var scale = longest > 1e-6f ? 1f / longest : 1f;
        return Matrix4x4.CreateTranslation(-(min + max) / 2) * Matrix4x4.CreateScale(scale);
    }
}
