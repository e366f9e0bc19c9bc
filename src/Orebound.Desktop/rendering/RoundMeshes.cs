using System.Numerics;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Indexed round shapes in raylib's mesh space: a sphere of radius 0.5 round the origin, a torus round the z
/// axis, and a cylinder and a cone of radius 0.5 standing from y = 0 to y = 1, the cone's tip at the top. The
/// sides are one band high: lighting worked out per corner cannot change along a straight side, so more bands
/// would add only corners.
/// </summary>
public static class RoundMeshes
{
    public static MeshData Sphere(int rings, int slices)
    {
        var mesh = new MeshData();
        var first = new int[rings + 1];
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            first[ring] = mesh.Positions.Count;
            for (var slice = 0; slice < slices; slice++)
            {
                var direction = Around(slice, slices) * MathF.Sin(polar) + Vector3.UnitY * MathF.Cos(polar);
                mesh.Corner(direction * 0.5f, direction);
            }
        }
        for (var ring = 0; ring < rings; ring++)
        {
            for (var slice = 0; slice < slices; slice++)
            {
                var next = (slice + 1) % slices;
                // At the poles one of the two triangles has no area and is left out.
                mesh.Quad(first[ring] + slice, first[ring] + next, first[ring + 1] + next, first[ring + 1] + slice);
            }
        }
        return mesh;
    }

    public static MeshData Cylinder(int slices)
    {
        var mesh = new MeshData();
        var bottom = mesh.Positions.Count;
        for (var slice = 0; slice < slices; slice++)
        {
            var outward = Around(slice, slices);
            mesh.Corner(outward * 0.5f, outward);
            mesh.Corner(outward * 0.5f + Vector3.UnitY, outward);
        }
        for (var slice = 0; slice < slices; slice++)
        {
            var next = (slice + 1) % slices;
            mesh.Quad(bottom + slice * 2, bottom + next * 2, bottom + next * 2 + 1, bottom + slice * 2 + 1);
        }
        Disk(mesh, slices, 0f, -Vector3.UnitY);
        Disk(mesh, slices, 1f, Vector3.UnitY);
        return mesh;
    }

    public static MeshData Cone(int slices)
    {
        var mesh = new MeshData();
        // The side leans out by the radius over the height: its normal rises by radius / height per unit out.
        const float rise = 0.5f;
        var rim = mesh.Positions.Count;
        for (var slice = 0; slice < slices; slice++)
        {
            var outward = Around(slice, slices);
            mesh.Corner(outward * 0.5f, outward + Vector3.UnitY * rise);
        }
        // The tip gets a corner for each face, facing the middle of its face, so the side does not shade flat.
        for (var slice = 0; slice < slices; slice++)
        {
            var middle = Around(slice + 0.5f, slices);
            var tip = mesh.Corner(Vector3.UnitY, middle + Vector3.UnitY * rise);
            mesh.Triangle(rim + slice, rim + (slice + 1) % slices, tip);
        }
        Disk(mesh, slices, 0f, -Vector3.UnitY);
        return mesh;
    }

    /// <summary>
    /// A ring round the z axis, as raylib's torus of radius 0.4 and size 1 lies: the tube's centre 0.5 from the
    /// axis, the tube 0.2 thick, with <paramref name="tube"/> corners round the tube and <paramref name="around"/> round the axis.
    /// </summary>
    public static MeshData Torus(int tube, int around)
    {
        const float major = 0.5f;
        const float minor = 0.2f;
        var mesh = new MeshData();
        for (var a = 0; a < around; a++)
        {
            var theta = 2f * MathF.PI * a / around;
            var outward = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
            for (var t = 0; t < tube; t++)
            {
                var phi = 2f * MathF.PI * t / tube;
                var normal = outward * MathF.Cos(phi) + Vector3.UnitZ * MathF.Sin(phi);
                mesh.Corner(outward * major + normal * minor, normal);
            }
        }
        for (var a = 0; a < around; a++)
        {
            var nextA = (a + 1) % around;
            for (var t = 0; t < tube; t++)
            {
                var nextT = (t + 1) % tube;
                mesh.Quad(a * tube + t, nextA * tube + t, nextA * tube + nextT, a * tube + nextT);
            }
        }
        return mesh;
    }

    private static void Disk(MeshData mesh, int slices, float height, Vector3 normal)
    {
        var centre = mesh.Corner(Vector3.UnitY * height, normal);
        var ring = mesh.Positions.Count;
        for (var slice = 0; slice < slices; slice++)
        {
            mesh.Corner(Around(slice, slices) * 0.5f + Vector3.UnitY * height, normal);
        }
        for (var slice = 0; slice < slices; slice++)
        {
            mesh.Triangle(centre, ring + slice, ring + (slice + 1) % slices);
        }
    }

    private static Vector3 Around(float slice, int slices)
    {
        var angle = 2f * MathF.PI * slice / slices;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }
}
