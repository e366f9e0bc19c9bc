using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Services.Camera;

namespace Orebound.Content.Scenes;

public static partial class LevelScene
{
    public const float FieldOfView = 40f;

    private const float BlendSeconds = 0.8f;

    /// <summary>The rig: the pre-game and the in-game virtual cameras, then the main camera with the brain that blends between them.</summary>
    private static void BuildCameras(GameContent content, LevelFrame frame)
    {
        // In play the view holds the board still and whole, with the door over it where the board is wide
        // enough to leave room; before the first slide it also takes in the heap.
        var (playMin, playMax) = PlayFraming(frame);
        var inGame = CameraFraming.Frame(playMin, playMax, FieldOfView, CameraFraming.InGame);
        var preGame = CameraFraming.Frame(frame.ContentMin, frame.ContentMax, FieldOfView, CameraFraming.PreGame);
        Place(content, "CameraRig", root =>
        {
            var control = root.AddComponent<CameraControl>();
            control.AllDetails =
            [
                Row(VirtualCamera(root, "PreGameCamera", preGame, frame, enabled: true), CameraControl.CameraType.PreGame),
                Row(VirtualCamera(root, "InGameCamera", inGame, frame, enabled: false), CameraControl.CameraType.Ingame),
            ];
            var main = root.Host.CreateObject("Main Camera", root.Transform);
            main.Tag = Camera.MainCameraTag;
            main.Transform.Position = preGame;
            main.AddComponent<Camera>().FieldOfView = FieldOfView;
            main.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, BlendSeconds);
        });
    }

    /// <summary>The rectangle the view in play shows: the board, and the door too when the board still fills the view with it.</summary>
    public static (Vector2 Min, Vector2 Max) PlayFraming(LevelFrame frame)
    {
        var withDoor = frame.BoardMax with { Y = frame.DoorTopY };
        var board = new Vector2(frame.HalfWidth, frame.HalfHeight) * 2f;
        var fill = CameraFraming.Fill(board, withDoor - frame.BoardMin, CameraFraming.InGame);
        return fill >= CameraFraming.MinimumPlayFill ? (frame.BoardMin, withDoor) : (frame.BoardMin, frame.BoardMax);
    }

    private static VirtualCamera VirtualCamera(SceneObject rig, string name, Vector3 home, LevelFrame frame, bool enabled)
    {
        var view = rig.Host.CreateObject(name, rig.Transform);
        view.Transform.Position = home;
        var camera = view.AddComponent<VirtualCamera>();
        camera.FieldOfView = FieldOfView;
        camera.Enabled = enabled;
        var framing = view.AddComponent<BoardFraming>();
        framing.Home = home;
        framing.Focus = frame.Focus with { Y = home.Y };
        return camera;
    }

    private static CameraControl.CameraDetails Row(VirtualCamera camera, CameraControl.CameraType type) =>
        new() { Camera = camera, CameraType = type };
}
