using System.Diagnostics;
using System.Numerics;
using Orebound.Desktop.Loop;
using Orebound.Desktop.Rendering;
using Orebound.Desktop.Window;
using Orebound.Platform.Host;
using Orebound.Platform.Rendering;
using Raylib_cs;

namespace Orebound.BareLoop;

/// <summary>
/// Frame times of 120 labelled cubes drawn the plain way (DrawCube, DrawCubeWires and DrawText each frame,
/// vertices built on the CPU) or, with --meshes, through the game's renderer with uploaded meshes. With
/// --first-frame, a bare raylib window the game's size shows one frame of the cubes and the time from the
/// process's start to that frame is printed: the launch the game's own is compared with.
/// Usage: Orebound.BareLoop [--meshes] [--fullscreen] [--window-size WIDTHxHEIGHT] [--frame-stats FRAMES] | --first-frame
/// </summary>
public static class Program
{
    private const int DefaultFrames = 600;

    public static int Main(string[] args)
    {
        var meshes = args.Contains("--meshes");
        var at = Array.IndexOf(args, "--frame-stats");
        var frames = at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var n) && n > 0 ? n : DefaultFrames;
        var message = DisplayCheck.MissingDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
        if (message is not null)
        {
            Console.Error.WriteLine(message);
            return 2;
        }
        if (args.Contains("--first-frame"))
        {
            return FirstFrame();
        }
        using var window = DesktopWindow.Open(fullscreen: args.Contains("--fullscreen"), uncapped: true, size: WindowSize(args));
        if (window is null)
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 2;
        }
        Console.WriteLine(meshes ? "uploaded meshes through the game's renderer" : "bare loop: DrawCube + DrawCubeWires + DrawText");
        var stats = new FrameStats(frames);
        Action<double> drawFrame = meshes ? MeshFrame() : BareFrame;
        for (var frame = 0; !stats.IsComplete && !Raylib.WindowShouldClose(); frame++)
        {
            if (frame == DesktopLoop.WarmupFrames)
            {
                stats.Begin();
            }
            var started = Stopwatch.GetTimestamp();
            drawFrame(Raylib.GetTime());
            if (frame >= DesktopLoop.WarmupFrames)
            {
                stats.Record(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
        stats.Report().WriteTo(Console.Out);
        return 0;
    }

    /// <summary>The size asked for with --window-size WIDTHxHEIGHT, as the game takes it; none opens the window as the game's first one.</summary>
    private static (int Width, int Height)? WindowSize(string[] args)
    {
        var at = Array.IndexOf(args, "--window-size");
        var parts = at >= 0 && at + 1 < args.Length ? args[at + 1].Split('x') : [];
        return parts.Length == 2 && int.TryParse(parts[0], out var width) && int.TryParse(parts[1], out var height) && width > 0 && height > 0
            ? (width, height)
            : null;
    }

    /// <summary>Nothing but raylib: the window, one frame of the cubes shown, the time since the process started.</summary>
    private static int FirstFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Bare window");
        BareFrame(0);
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"First frame {(DateTime.Now - process.StartTime).TotalMilliseconds:F0} ms after the start");
        Raylib.CloseWindow();
        return 0;
    }

    private static void BareFrame(double time)
    {
        // Camera and cubes both go through Handedness.ToRaylib, so they stay in one coordinate
        // system. The camera looks at the origin, where the grid is centred.
        var camera = new Camera3D(Handedness.ToRaylib(CubeGrid.CameraPosition), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < CubeGrid.Count; i++)
        {
            var position = Handedness.ToRaylib(CubeGrid.Position(i, time));
            Raylib.DrawCube(position, CubeGrid.Size, CubeGrid.Size, CubeGrid.Size, CubeGrid.Colour(i));
            Raylib.DrawCubeWires(position, CubeGrid.Size, CubeGrid.Size, CubeGrid.Size, Raylib_cs.Color.White);
        }
        Raylib.EndMode3D();
        // Labels come after EndMode3D because DrawText places text in screen pixels, not in the
        // camera's space.
        DrawLabels(camera, time);
        Raylib.EndDrawing();
    }

    private static void DrawLabels(Camera3D camera, double time)
    {
        for (var i = 0; i < CubeGrid.Count; i++)
        {
            var screen = Raylib.GetWorldToScreen(Handedness.ToRaylib(CubeGrid.Position(i, time)), camera);
            // GetWorldToScreen gives the cube's centre in pixels; moving up 5 centres text of size
            // 10 on it, and the 8 to the left is the same for short and long labels.
            Raylib.DrawText(CubeGrid.Labels[i], (int)screen.X - 8, (int)screen.Y - 5, 10, Raylib_cs.Color.White);
        }
    }

    /// <summary>The same cubes as mesh renderers of a host, a solid and a wireframe one each, labelled by a screen pass.</summary>
    private static Action<double> MeshFrame()
    {
        var host = HeadlessHost.Create();
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Platform.Rendering.Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = CubeGrid.CameraPosition;
        cameraObject.AddComponent<Platform.Rendering.Camera>();
        var cubes = new Platform.Objects.Transform[CubeGrid.Count];
        for (var i = 0; i < CubeGrid.Count; i++)
        {
            var cube = host.CreateObject(CubeGrid.Labels[i]);
            cube.Transform.LocalScale = new Vector3(CubeGrid.Size);
            var colour = CubeGrid.Colour(i);
            cube.AddComponent<MeshRenderer>().Color = new Platform.Rendering.Color(colour.R / 255f, colour.G / 255f, colour.B / 255f);
            cube.AddComponent<MeshRenderer>().Wireframe = true;
            cubes[i] = cube.Transform;
        }
        var renderer = new DesktopRenderer();
        var labelCamera = new Camera3D(Handedness.ToRaylib(CubeGrid.CameraPosition), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);
        renderer.AddPass(new LabelPass(labelCamera));
        return time =>
        {
            for (var i = 0; i < cubes.Length; i++)
            {
                cubes[i].LocalPosition = CubeGrid.Position(i, time);
            }
            renderer.Prepare(host, DesktopWindow.ViewportOf());
            renderer.Render(host, DesktopWindow.ViewportOf());
        };
    }

    private sealed class LabelPass(Camera3D camera) : IScreenPass
    {
        public bool Prepare(GameHost host, Viewport viewport, FrameDamage damage)
        {
            damage.AddWhole();
            return true;
        }

        public void Draw(GameHost host, Viewport viewport, PixelBox? clip) => DrawLabels(camera, Raylib.GetTime());
    }
}
