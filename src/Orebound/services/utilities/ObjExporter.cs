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
            text.AppendFormat(culture, "v {0} {1} {2}\n", v.X, v.Y, v.Z);
        }
        foreach (var n in meshFilter.Normals)
        {
            text.AppendFormat(culture, "vn {0} {1} {2}\n", n.X, n.Y, n.Z);
        }
        foreach (var uv in meshFilter.TextureCoordinates)
        {
            text.AppendFormat(culture, "vt {0} {1}\n", uv.X, uv.Y);
        }
        foreach (var subMesh in meshFilter.SubMeshes)
        {
            text.Append("usemtl ").Append(subMesh.MaterialName).Append('\n');
            text.Append("usemap ").Append(subMesh.MaterialName).Append('\n');
            var triangles = subMesh.Triangles;
            for (var i = 0; i + 2 < triangles.Count; i += 3)
            {
                text.AppendFormat(culture, "f {0}/{0}/{0} {1}/{1}/{1} {2}/{2}/{2}\n", triangles[i] + 1, triangles[i + 1] + 1, triangles[i + 2] + 1);
            }
        }
        return text.ToString();
    }

    /// <summary>Writes the mesh to <paramref name="filename"/> with ".obj" added.</summary>
    public static void MeshToFile(ObjMesh meshFilter, string filename) =>
        File.WriteAllText(filename + ".obj", MeshToString(meshFilter));
}
