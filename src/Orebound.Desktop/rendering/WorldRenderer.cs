using Orebound.Platform.Host;
using Orebound.Platform.Rendering;
using Raylib_cs;
using GameCamera = Orebound.Platform.Rendering.Camera;

namespace Orebound.Desktop.Rendering;

/// <summary>
/// Draws the host's mesh renderers through its main camera into the game's view: uploaded meshes, one
/// draw each with the lit material, grouped by shape.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly ShapeMeshLibrary meshes = new();
    private readonly LitMaterial material = new();
    private readonly List<MeshRenderer>[] byShape;

    /// <summary>Loads the meshes and the shader; needs the window to be open.</summary>
    public WorldRenderer()
    {
        byShape = new List<MeshRenderer>[Enum.GetValues<Shape>().Length];
        for (var i = 0; i < byShape.Length; i++)
        {
            byShape[i] = [];
        }
    }

    public bool IsLit => material.IsLit;

    public void Draw(GameHost host, Viewport viewport)
    {
        var camera = host.Renderers.MainCamera;
        if (camera is null || viewport.Width == 0 || viewport.Height == 0)
        {
            return;
        }
        var (x, y, width, height) = viewport.DrawBounds;
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), RaylibColors.From(camera.Background));
        Sort(host.Renderers.Meshes);

        Raylib.BeginMode3D(ToRaylib(camera));
        var renderHeight = Raylib.GetRenderHeight();
        Rlgl.Viewport(viewport.X, renderHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        LoadProjection(camera, (float)viewport.Width / viewport.Height);
        material.BeginFrame(host.Clock.RealTime);
        for (var shape = 0; shape < byShape.Length; shape++)
        {
            DrawAll((Shape)shape, byShape[shape]);
        }
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), renderHeight);
    }

    public void Dispose()
    {
        material.Dispose();
        meshes.Dispose();
    }

    private void Sort(IReadOnlyList<MeshRenderer> renderers)
    {
        foreach (var bucket in byShape)
        {
            bucket.Clear();
        }
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Visible)
            {
                byShape[(int)renderer.Shape].Add(renderer);
            }
        }
    }

    private void DrawAll(Shape shape, List<MeshRenderer> renderers)
    {
        var mesh = meshes[shape];
        var fit = meshes.Fit(shape);
        foreach (var renderer in renderers)
        {
            material.Apply(renderer);
            if (renderer.Wireframe)
            {
                Rlgl.EnableWireMode();
            }
            Raylib.DrawMesh(mesh, material.Material, Handedness.ToRaylib(renderer.WorldMatrix, fit));
            if (renderer.Wireframe)
            {
                Rlgl.DisableWireMode();
            }
        }
    }

    private static Camera3D ToRaylib(GameCamera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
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
