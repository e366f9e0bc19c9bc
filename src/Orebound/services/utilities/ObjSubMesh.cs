namespace Orebound.Services.Utilities;

/// <summary>One material's triangles of a mesh, as 0-based vertex indices in threes.</summary>
public sealed record ObjSubMesh(string MaterialName, IReadOnlyList<int> Triangles);
