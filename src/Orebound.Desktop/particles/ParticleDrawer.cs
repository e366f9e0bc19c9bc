using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Particles;
using Raylib_cs;
using GameColor = Orebound.Platform.Rendering.Color;

namespace Orebound.Desktop.Particles;

/// <summary>
/// Draws the particles of every enabled effect: mesh particles as small cubes, the others as squares facing
/// the camera, all in raylib's batch. Call it inside the 3D mode, after the meshes and outside any custom
/// shader, with the camera the meshes were drawn with. The game's world is left-handed and raylib's is
/// right-handed, so world z is mirrored here as it is for the meshes.
/// </summary>
public static class ParticleDrawer
{
    public static void Draw(GameHost host, Camera3D camera)
    {
        var systems = host.ParticleSystems().Systems;
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].MeshShape is not null)
            {
                DrawCubes(systems[i]);
            }
        }
        // Squares overlap each other freely: they test depth against the meshes but do not write it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].MeshShape is null)
            {
                DrawSquares(systems[i], right, up);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Whether any effect has a particle in the air: they move, so the world must be drawn again.</summary>
    public static bool AnyShown(GameHost host)
    {
        var systems = host.ParticleSystems().Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].ParticleCount > 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The pixels of the view the particles in the air may cover, as the culling's boxes count them.</summary>
    public static PixelBox Covered(GameHost host, in ViewCulling culling)
    {
        var covered = PixelBox.Empty;
        var systems = host.ParticleSystems().Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            var toWorld = system.SimulationToWorld;
            foreach (ref readonly var particle in system.Particles)
            {
                // A cube's corners reach a little under its side from its centre, a square's less.
                var box = culling.Covers(Vector3.Transform(particle.Position, toWorld), system.SizeOf(particle));
                covered = covered.Union(box);
            }
        }
        return covered;
    }

    /// <summary>A game position in raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 world) => new(world.X, world.Y, -world.Z);

    private static void DrawCubes(ParticleSystem system)
    {
        var toWorld = system.SimulationToWorld;
        foreach (ref readonly var particle in system.Particles)
        {
            var size = system.SizeOf(particle);
            var centre = ToRaylib(Vector3.Transform(particle.Position, toWorld));
            Raylib.DrawCube(centre, size, size, size, Shade(system.ColorOf(particle), system.Emission));
        }
    }

    private static void DrawSquares(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var toWorld = system.SimulationToWorld;
        foreach (ref readonly var particle in system.Particles)
        {
            var half = system.SizeOf(particle) / 2f;
            var centre = ToRaylib(Vector3.Transform(particle.Position, toWorld));
            var colour = Shade(system.ColorOf(particle), system.Emission);
            var a = centre - (right + up) * half;
            var b = centre + (right - up) * half;
            var c = centre + (right + up) * half;
            var d = centre - (right - up) * half;
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            Vertex(a);
            Vertex(b);
            Vertex(c);
            Vertex(a);
            Vertex(c);
            Vertex(d);
        }
    }

    private static void Vertex(Vector3 at) => Rlgl.Vertex3f(at.X, at.Y, at.Z);

    /// <summary>Particles are unlit: a glowing one is drawn brighter instead.</summary>
    private static Color Shade(GameColor colour, float emission)
    {
        var lift = 1f + 0.35f * emission;
        return new Color(Byte(colour.R * lift), Byte(colour.G * lift), Byte(colour.B * lift), Byte(colour.A));
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
