using System.Numerics;

namespace Orebound.Services.Utilities;

/// <summary>A mesh to export: its name, per-vertex data, and its sub-meshes with their material names.</summary>
public sealed record ObjMesh(string Name, IReadOnlyList<Vector3> Vertices, IReadOnlyList<Vector3> Normals,
    IReadOnlyList<Vector2> TextureCoordinates, IReadOnlyList<ObjSubMesh> SubMeshes);
