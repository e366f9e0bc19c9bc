/*
 * Steps camera-related components on a headless host and reads the resulting transforms: one sizes
 * a background to the view, one turns a sign to the camera, one follows another object. Each test
 * places its objects, sets the component's fields, and looks at the result after StepFrames has
 * run the frame loop. Directions and sizes are compared through AssertNear, the tracker's
 * whole-number position exactly.
 */
using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Services.Camera;

namespace Orebound.Tests.Services.Camera;

public sealed class CameraAlignmentTests
{
    /// <summary>
    /// At distance 10 with a 60 degree field of view, the view is 2 * 10 * tan(30°) = 11.547 high,
    /// and the 500 by 1000 screen makes it half as wide, 5.7735. With the aspect ratio kept, both
    /// axes take the width.
    /// </summary>
    [Theory]
    [InlineData(false, 5.7735f, 11.547f)]
    [InlineData(true, 5.7735f, 5.7735f)]
    public void A_background_is_scaled_to_fill_the_view_at_its_distance(bool maintainAspectRatio, float width, float height)
    {
        var host = HeadlessHost.Create(new ScriptedInput(500, 1000));
        var camera = host.CreateObject("Camera").AddComponent<Orebound.Platform.Rendering.Camera>();
        camera.FieldOfView = 60f;
        var background = host.CreateObject("Background");
        background.Transform.Position = new Vector3(0, 0, 10);
        var resize = camera.SceneObject.AddComponent<ResizeToViewFrustum>();
        resize.Cam = camera;
        resize.BackgroundObjectScaleable = background;
        resize.MaintainAspectRatio = maintainAspectRatio;
        host.StepFrames(2);

        AssertNear(new Vector3(width, height, 1f), background.Transform.LocalScale);

        // Distance 20 would double the fitted size, so the unchanged scale shows that an inactive
        // background is left alone.
        background.SetActive(false);
        background.Transform.Position = new Vector3(0, 0, 20);
        host.StepFrames(1);
        AssertNear(new Vector3(width, height, 1f), background.Transform.LocalScale);
    }

    /// <summary>
    /// Seen from the sign, the camera lies along (0, 5, -10), normalised (0, 0.4472, -0.8944).
    /// ConstrainY drops the height, giving (0, 0, -1), and FlipY reverses that. The hard clamp row
    /// expects the camera's own forward, tilt included, even though ConstrainY is set.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 0f, 0f, 1f)]
    [InlineData(true, false, false, 0f, 0f, -1f)]
    [InlineData(false, false, false, 0f, 0.4472f, -0.8944f)]
    [InlineData(true, true, true, 0f, -0.4472f, 0.8944f)]
    public void A_sign_turns_to_the_camera(bool constrainY, bool flipY, bool hardClamp, float x, float y, float z)
    {
        var host = HeadlessHost.Create();
        var camera = host.CreateObject("Camera");
        camera.Tag = Orebound.Platform.Rendering.Camera.MainCameraTag;
        camera.AddComponent<Orebound.Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0, 5, -10);
        camera.Transform.Rotation = Orebound.Platform.CameraRig.LookRotations.Towards(-camera.Transform.Position, Vector3.UnitY);
        var sign = host.CreateObject("Sign");
        var lookAt = sign.AddComponent<CameraLookAt>();
        lookAt.ConstrainY = constrainY;
        lookAt.FlipY = flipY;
        lookAt.HardCameraClamp = hardClamp;
        host.StepFrames(1);

        AssertNear(new Vector3(x, y, z), sign.Transform.Forward);
    }

    [Fact]
    public void A_tracker_follows_at_its_offset_and_switches_off_when_the_tracked_object_goes()
    {
        var host = HeadlessHost.Create();
        var target = host.CreateObject("Hammer");
        target.Transform.Position = new Vector3(1, 2, 3);
        var child = host.CreateObject("Child");
        child.Transform.Position = new Vector3(0, 0, 1);
        var follower = host.CreateObject("Shadow");
        var track = follower.AddComponent<TrackSceneObject>();
        track.TrackedObject = target.Transform;
        track.Offset = new Vector3(0, -1, 0);
        track.ChildObject = child.Transform;
        track.DestroyWithParent = true;
        host.StepFrames(1);
        // Target, offset and child position add up: (1, 2, 3) + (0, -1, 0) + (0, 0, 1).
        Assert.Equal(new Vector3(1, 1, 4), follower.Transform.Position);

        target.Destroy();
        host.StepFrames(2);
        // Despite the name DestroyWithParent, the follower is only deactivated and still exists.
        Assert.False(follower.ActiveSelf);
        Assert.True(follower.IsPresent());
    }

    /// <summary>
    /// The expected values are rounded to four decimals, so exact equality would fail.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
