using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Services.Camera;

namespace Orebound.Content.Scenes;

public static partial class LevelScene
{
    public const float FieldOfView = 40f;

    /// <summary>The pre-game view stands this much further back than the view in play.</summary>
    private const float PreGameDistance = 1.12f;

    /// <summary>Share of the hammer's way from the middle that the in-game view leans after it.</summary>
    private const float InGameLean = 0.15f;

    private const float BlendSeconds = 0.8f;

    /// <summary>The rig: the pre-game and the in-game virtual cameras, then the main camera with the brain that blends between them.</summary>
    private static void BuildCameras(GameContent content, LevelFrame frame)
    {
        // The in-game view leans after the hammer, so it leaves room for that lean on every side.
        var lean = new Vector2(frame.HalfWidth, frame.HalfHeight) * InGameLean;
        var inGame = CameraFraming.Frame(frame.ContentMin - lean, frame.ContentMax + lean, FieldOfView);
        var preGame = CameraFraming.Frame(frame.ContentMin, frame.ContentMax, FieldOfView);
        preGame = preGame with { Z = preGame.Z * PreGameDistance };
        Place(content, "CameraRig", root =>
        {
            var control = root.AddComponent<CameraControl>();
            control.AllDetails =
            [
                Row(VirtualCamera(root, "PreGameCamera", preGame, frame, 0f, enabled: true), CameraControl.CameraType.PreGame),
                Row(VirtualCamera(root, "InGameCamera", inGame, frame, InGameLean, enabled: false), CameraControl.CameraType.Ingame),
            ];
            var main = root.Host.CreateObject("Main Camera", root.Transform);
            main.Tag = Camera.MainCameraTag;
            main.Transform.Position = preGame;
            main.AddComponent<Camera>().FieldOfView = FieldOfView;
            main.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, BlendSeconds);
        });
    }

    private static VirtualCamera VirtualCamera(SceneObject rig, string name, Vector3 home, LevelFrame frame, float lean, bool enabled)
    {
        var view = rig.Host.CreateObject(name, rig.Transform);
        view.Transform.Position = home;
        var camera = view.AddComponent<VirtualCamera>();
        camera.FieldOfView = FieldOfView;
        camera.Enabled = enabled;
        var framing = view.AddComponent<BoardFraming>();
        framing.Home = home;
        framing.Focus = frame.Focus with { Y = home.Y };
        framing.Lean = lean;
        return camera;
    }

    private static CameraControl.CameraDetails Row(VirtualCamera camera, CameraControl.CameraType type) =>
        new() { Camera = camera, CameraType = type };
}
