using System.Globalization;
using System.Text;
using Orebound.Platform.Objects;

namespace Orebound.Services.Utilities;

/// <summary>A development aid that writes a mesh as Wavefront OBJ text.</summary>
public sealed class ObjExporter : Component
{
    public static string MeshToString(ObjMesh meshFilter)
    {
        // Invariant numbers: a decimal comma would make the file unreadable to every OBJ reader.
        var culture = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append("g ").Append(meshFilter.Name).Append('\n');
        foreach (var v in meshFilter.Vertices)
        {
            text.Append(culture, $"v {v.X} {v.Y} {v.Z}\n");
        }
        foreach (var n in meshFilter.Normals)
        {
            text.Append(culture, $"vn {n.X} {n.Y} {n.Z}\n");
        }
        foreach (var uv in meshFilter.TextureCoordinates)
        {
            text.Append(culture, $"vt {uv.X} {uv.Y}\n");
        }
        foreach (var subMesh in meshFilter.SubMeshes)
        {
            text.Append("usemtl ").Append(subMesh.MaterialName).Append('\n');
            text.Append("usemap ").Append(subMesh.MaterialName).Append('\n');
            var triangles = subMesh.Triangles;
            for (var i = 0; i + 2 < triangles.Count; i += 3)
            {
                text.Append(culture, $"f {triangles[i] + 1}/{triangles[i] + 1}/{triangles[i] + 1} {triangles[i + 1] + 1}/{triangles[i + 1] + 1}/{triangles[i + 1] + 1} {triangles[i + 2] + 1}/{triangles[i + 2] + 1}/{triangles[i + 2] + 1}\n");
            }
        }
        return text.ToString();
    }

    /// <summary>Writes the mesh to <paramref name="filename"/> with ".obj" added.</summary>
    public static void MeshToFile(ObjMesh meshFilter, string filename) =>
        File.WriteAllText(filename + ".obj", MeshToString(meshFilter));
}
