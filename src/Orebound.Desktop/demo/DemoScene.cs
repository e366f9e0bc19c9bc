/*
 * Registers a builder under a scene name; when the scene is built, it creates the camera first and
 * then the objects in view. Each visible object comes from one helper that places, scales and
 * colours it, and the caller then adds material settings or a behaviour component. The components
 * do the moving afterwards, so nothing here runs per frame.
 */
using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Rendering;

namespace Orebound.Desktop.Demo;

/// <summary>
/// A small scene that shows the window, renderer and input at work until the game's own scenes are loaded:
/// a row of bobbing cubes coloured red to blue from left to right, every shape, the material effects,
/// a cube the arrow keys nudge and a ball that follows the pointer.
/// </summary>
public static class DemoScene
{
    public const string Name = "DesktopDemo";

    private static readonly string[] RowColours = ["#e5484d", "#f76b15", "#ffc53d", "#46a758", "#0090ff"];

    public static void Register(GameHost host) => host.Scenes.Register(Name, _ => Build(host));

    private static void Build(GameHost host)
    {
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0, 0.5f, -11);
        cameraObject.AddComponent<Camera>().FieldOfView = 55;

        for (var i = 0; i < RowColours.Length; i++)
        {
            // The 2 is the middle index of five colours, giving x from -2.6 to 2.6; another number
            // of colours needs another middle to stay centred.
            var cube = Mesh(host, $"Row Cube {i}", Shape.Cube, Color.FromHex(RowColours[i]), new Vector3((i - 2) * 1.3f, 3.2f, 0));
            // DemoBob reads Phase when its sequence starts, so it is set right here; the last cube
            // waits 0.8 seconds.
            cube.AddComponent<DemoBob>().Phase = i * 0.2f;
        }

        Shape[] shapes = [Shape.Sphere, Shape.Cylinder, Shape.Cone, Shape.Torus];
        for (var i = 0; i < shapes.Length; i++)
        {
            // With four shapes the middle falls between two indexes, hence 1.5: x runs -2.25,
            // -0.75, 0.75, 2.25.
            var shape = Mesh(host, shapes[i].ToString(), shapes[i], Color.FromHex("#8e9ab8"), new Vector3((i - 1.5f) * 1.5f, 1.4f, 0));
            shape.Transform.LocalEulerAngles = new Vector3(20, 30, 0);
        }

        var floor = Mesh(host, "Floor", Shape.Plane, Color.FromHex("#3a3f58"), new Vector3(0, -2.2f, 2));
        floor.Transform.LocalScale = new Vector3(7, 1, 7);

        Mesh(host, "Danger Cube", Shape.Cube, Color.FromHex("#b0b4c8"), new Vector3(-2, -0.6f, 0))
            .GetComponent<MeshRenderer>()!.SetFloat(MaterialLook.DangerProperty, 1);
        var greyed = Mesh(host, "Greyed Cube", Shape.Cube, Color.FromHex("#ffc53d"), new Vector3(2, -0.6f, 0)).GetComponent<MeshRenderer>()!;
        greyed.SetFloat(MaterialLook.SaturationProperty, 0);
        greyed.SetFloat(MaterialLook.BrightnessProperty, 0.3f);
        Mesh(host, "Wire Cube", Shape.Cube, Color.White, new Vector3(0, -0.6f, 0)).GetComponent<MeshRenderer>()!.Wireframe = true;

        // Shares its centre with the wire cube, and at size 0.8 starts inside that cube's frame of
        // size 1.
        Mesh(host, "Nudged Cube", Shape.Cube, Color.FromHex("#d6409f"), new Vector3(0, -0.6f, 0), 0.8f).AddComponent<DemoNudge>();
        // Position and size here last only until DemoPointer's LateUpdate first sets both.
        Mesh(host, "Pointer", Shape.Sphere, Color.FromHex("#ffffff"), Vector3.Zero, 0.35f, emission: 0.6f).AddComponent<DemoPointer>();
    }

    /// <summary>
    /// Returns the object with its renderer already attached, which DemoNudge relies on because it
    /// looks the renderer up only once.
    /// </summary>
    private static SceneObject Mesh(GameHost host, string name, Shape shape, Color color, Vector3 position, float size = 1f, float emission = 0f)
    {
        var sceneObject = host.CreateObject(name);
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalScale = new Vector3(size);
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Emission = emission;
        return sceneObject;
    }
}
