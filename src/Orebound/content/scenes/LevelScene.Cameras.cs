using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;
using Orebound.Services.Camera;

namespace Orebound.Content.Scenes;

public static partial class LevelScene
{
    public const float FieldOfView = 40f;

    private const float BlendSeconds = 0.8f;

    /// <summary>The rig: the pre-game and the in-game virtual cameras, then the main camera with the brain that blends between them.</summary>
    private static void BuildCameras(GameContent content, PlayLayout layout)
    {
        // In play the view holds the board still and whole, with the door over it where the board is wide
        // enough to leave room; before the first slide it also takes in the door and, in portrait, the heap.
        Vector3 PreGame(ScreenFit fit) => layout.PreGameHome(fit);
        Vector3 InGame(ScreenFit fit) => layout.InGameHome(fit);
        Place(content, "CameraRig", root =>
        {
            var control = root.AddComponent<CameraControl>();
            control.AllDetails =
            [
                Row(VirtualCamera(root, "PreGameCamera", PreGame, layout.Frame, enabled: true), CameraControl.CameraType.PreGame),
                Row(VirtualCamera(root, "InGameCamera", InGame, layout.Frame, enabled: false), CameraControl.CameraType.Ingame),
            ];
            var main = root.Host.CreateObject("Main Camera", root.Transform);
            main.Tag = Camera.MainCameraTag;
            main.Transform.Position = PreGame(UiSystem.For(root.Host).Fit);
            main.AddComponent<Camera>().FieldOfView = FieldOfView;
            main.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, BlendSeconds);
        });
    }

    private static VirtualCamera VirtualCamera(SceneObject rig, string name, Func<ScreenFit, Vector3> home, LevelFrame frame, bool enabled)
    {
        var view = rig.Host.CreateObject(name, rig.Transform);
        view.Transform.Position = home(UiSystem.For(rig.Host).Fit);
        var camera = view.AddComponent<VirtualCamera>();
        camera.FieldOfView = FieldOfView;
        camera.Enabled = enabled;
        var framing = view.AddComponent<BoardFraming>();
        framing.HomeFor = home;
        framing.Focus = frame.Focus;
        return camera;
    }

    private static CameraControl.CameraDetails Row(VirtualCamera camera, CameraControl.CameraType type) =>
        new() { Camera = camera, CameraType = type };
}
