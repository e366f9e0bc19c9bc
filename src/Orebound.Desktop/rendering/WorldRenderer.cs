using System.Numerics;
using Orebound.Desktop.Particles;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;
using Raylib_cs;
using GameCamera = Orebound.Platform.Rendering.Camera;
using Transform = Orebound.Platform.Objects.Transform;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Draws the host's mesh renderers through its main camera into the game's view. Meshes are uploaded once per
/// shape; the renderers are grouped by mesh and by solid or wireframe, and each solid group is drawn as
/// instances, a few dozen a call, since on a software rasteriser every draw call costs more than its vertices.
/// A software rasteriser also pays for every vertex on one thread: parts outside the view or smaller than a
/// pixel or two are left out, small round parts take the coarse mesh, and opaque parts go nearest first.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly ShapeMeshLibrary meshes = new();
    private readonly LitMaterial material = new();
    /// <summary>Parts whose longest side covers fewer pixels than this are not drawn.</summary>
    public const float SmallestPixels = 1.5f;

    /// <summary>Round parts whose longest side covers fewer pixels than this take the coarse mesh.</summary>
    public const float CoarsePixels = 12f;

    private readonly List<DrawItem>[] solids;
    private readonly List<DrawItem>[] seeThrough;
    private readonly List<DrawItem>[] wireframes;
    private readonly Matrix4x4[] placements = new Matrix4x4[LitShaderSource.MaxInstances];
    private readonly Vector4[] ambient = new Vector4[LitShaderSource.MaxInstances];
    private readonly Vector4[] diffuse = new Vector4[LitShaderSource.MaxInstances];
    private readonly Dictionary<Transform, Matrix4x4> parentPlacements = [];
    private float realTime;

    /// <summary>Loads the meshes and the shader; needs the window to be open.</summary>
    public WorldRenderer()
    {
        solids = Lists(meshes.SlotCount);
        seeThrough = Lists(meshes.SlotCount);
        wireframes = Lists(meshes.SlotCount);
    }

    public bool IsLit => material.IsLit;

    /// <summary>How far the camera stands off its place this frame, as a haptic shake moves it.</summary>
    public Vector3 CameraOffset { get; set; }

    /// <summary>Clears the window and draws the world; false, with nothing drawn, when there is no camera or no room.</summary>
    public bool Draw(GameHost host, Viewport viewport)
    {
        var camera = host.Renderers.MainCamera;
        if (camera is null || viewport.Width == 0 || viewport.Height == 0)
        {
            return false;
        }
        ClearBehind(camera, viewport);
        Sort(host.Renderers.Meshes, new ViewCulling(camera, camera.Transform.Position + CameraOffset, viewport.Width, viewport.Height));
        realTime = host.Clock.RealTime;

        var view = ToRaylib(camera, CameraOffset);
        Raylib.BeginMode3D(view);
        var renderHeight = Raylib.GetRenderHeight();
        Rlgl.Viewport(viewport.X, renderHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        LoadProjection(camera, (float)viewport.Width / viewport.Height);
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            DrawSolids(slot, solids[slot]);
        }
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            DrawWireframes(slot, wireframes[slot]);
        }
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            DrawSolids(slot, seeThrough[slot]);
        }
        ParticleDrawer.Draw(host, view);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), renderHeight);
        return true;
    }

    public void Dispose()
    {
        material.Dispose();
        meshes.Dispose();
    }

    /// <summary>
    /// Fills the window with the camera's background and the bars beside the view with black: on a software
    /// rasteriser each full-window fill is a noticeable share of the frame, so the bars are drawn, not the view.
    /// </summary>
    private static void ClearBehind(GameCamera camera, Viewport viewport)
    {
        Raylib.ClearBackground(RaylibColors.From(camera.Background));
        var (x, y, width, height) = viewport.DrawBounds;
        var windowWidth = Raylib.GetScreenWidth();
        var windowHeight = Raylib.GetScreenHeight();
        Raylib.DrawRectangleRec(new Rectangle(0, 0, x, windowHeight), Raylib_cs.Color.Black);
        Raylib.DrawRectangleRec(new Rectangle(x + width, 0, windowWidth - x - width, windowHeight), Raylib_cs.Color.Black);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, windowWidth, y), Raylib_cs.Color.Black);
        Raylib.DrawRectangleRec(new Rectangle(0, y + height, windowWidth, windowHeight - y - height), Raylib_cs.Color.Black);
    }

    private static List<DrawItem>[] Lists(int count)
    {
        var lists = new List<DrawItem>[count];
        for (var i = 0; i < count; i++)
        {
            lists[i] = [];
        }
        return lists;
    }

    private void Sort(IReadOnlyList<MeshRenderer> renderers, in ViewCulling culling)
    {
        parentPlacements.Clear();
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            solids[slot].Clear();
            seeThrough[slot].Clear();
            wireframes[slot].Clear();
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.Visible)
            {
                continue;
            }
            var world = Matrix4x4.CreateScale(renderer.LocalSize) * Matrix4x4.CreateTranslation(renderer.LocalOffset) * Placement(renderer.Transform);
            if (!culling.Sees(world, out var depth, out var pixels) || pixels < SmallestPixels)
            {
                continue;
            }
            var slot = ShapeMeshLibrary.Slot(renderer.Shape, coarse: pixels < CoarsePixels);
            var list = renderer.Wireframe ? wireframes : renderer.Color.A < 1f ? seeThrough : solids;
            list[slot].Add(new DrawItem(renderer, world, depth));
        }
        for (var slot = 0; slot < meshes.SlotCount; slot++)
        {
            solids[slot].Sort(DrawItem.NearFirst);
            seeThrough[slot].Sort(DrawItem.FarFirst);
        }
    }

    /// <summary>
    /// A transform's placement in the world, as <see cref="Transform.LocalToWorld"/> gives it, with each parent
    /// worked out once a frame for all the parts below it rather than once for each of them.
    /// </summary>
    private Matrix4x4 Placement(Transform transform)
    {
        if (transform.Parent is not { } parent)
        {
            return transform.LocalMatrix;
        }
        if (!parentPlacements.TryGetValue(parent, out var above))
        {
            above = Placement(parent);
            parentPlacements[parent] = above;
        }
        return transform.LocalMatrix * above;
    }

    private void DrawSolids(int slot, List<DrawItem> items)
    {
        var mesh = meshes[slot];
        var fit = meshes.Fit(slot);
        var count = 0;
        foreach (var (renderer, world, _) in items)
        {
            placements[count] = Handedness.ToRaylib(world, fit);
            var look = MaterialLook.Shade(renderer, realTime);
            ambient[count] = new Vector4(look.Ambient, look.Alpha);
            diffuse[count] = new Vector4(look.Diffuse, 0f);
            if (++count == LitShaderSource.MaxInstances)
            {
                material.Draw(mesh, placements, ambient, diffuse, count);
                count = 0;
            }
        }
        if (count > 0)
        {
            material.Draw(mesh, placements, ambient, diffuse, count);
        }
    }

    /// <summary>Wireframes go through raylib's line batch, each edge once, in their fully lit colour.</summary>
    private void DrawWireframes(int slot, List<DrawItem> items)
    {
        var edges = meshes.Edges(slot);
        var fit = meshes.Fit(slot);
        foreach (var (renderer, world, _) in items)
        {
            var placement = fit * Handedness.MirroredPlacement(world);
            var look = MaterialLook.Shade(renderer, realTime);
            var color = Vector3.Clamp(look.At(1f), Vector3.Zero, Vector3.One);
            Rlgl.CheckRenderBatchLimit(edges.Length);
            Rlgl.Begin(DrawMode.Lines);
            Rlgl.Color4f(color.X, color.Y, color.Z, look.Alpha);
            foreach (var end in edges)
            {
                var p = Vector3.Transform(end, placement);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
            Rlgl.End();
        }
    }

    private static Camera3D ToRaylib(GameCamera camera, Vector3 offset)
    {
        var transform = camera.Transform;
        var position = transform.Position + offset;
        return new Camera3D(
            Handedness.ToRaylib(position),
            Handedness.ToRaylib(position + transform.Forward),
            Handedness.ToRaylib(transform.Up),
            camera.FieldOfView,
            CameraProjection.Perspective);
    }

    /// <summary>Replaces raylib's projection, made for the whole window, with one for the game's view and the camera's clip planes.</summary>
    private static void LoadProjection(GameCamera camera, float aspect)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        var top = camera.NearClip * Math.Tan(camera.FieldOfView * Math.PI / 360.0);
        var right = top * aspect;
        Rlgl.Frustum(-right, right, -top, top, camera.NearClip, camera.FarClip);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }
}
