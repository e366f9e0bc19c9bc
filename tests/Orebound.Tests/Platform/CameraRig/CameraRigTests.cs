/*
 * Each test starts from a rig built in the constructor: two Ingame cameras, one PreGame camera and
 * a main camera whose brain blends between them. A switch through the rig enables the cameras of
 * one type, and the brain then moves the main camera over the following frames. A switch with its
 * own style or length changes the brain's default blend for a while, so the tests step the host in
 * small frames and check when the default comes back.
 */
using System.Numerics;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Rendering;
using Orebound.Services.Camera;
using static Orebound.Services.Camera.CameraControl;

namespace Orebound.Tests.Platform.CameraRig;

public sealed class CameraRigTests
{
    private readonly GameHost host = HeadlessHost.Create();
    private readonly VirtualCamera playA;
    private readonly VirtualCamera playB;
    private readonly VirtualCamera preGame;
    private readonly CameraControl rig;

    public CameraRigTests()
    {
        playA = MakeVirtualCamera("Play A", new Vector3(0, 0, -10));
        playB = MakeVirtualCamera("Play B", new Vector3(0, 0, -12));
        preGame = MakeVirtualCamera("PreGame", new Vector3(0, 8, -8));
        // The rows mix the types and include a PreGame row without a camera, so that a switch has
        // to look through the whole list and get past the empty row.
        var rigObject = host.Instantiate(new Template("Rig", root =>
        {
            root.Tag = "CameraRig";
            var control = root.AddComponent<CameraControl>();
            control.AllDetails =
            [
                new() { CameraType = CameraType.Ingame, Camera = playA },
                new() { CameraType = CameraType.PreGame, Camera = preGame },
                new() { CameraType = CameraType.PreGame },
                new() { CameraType = CameraType.Ingame, Camera = playB },
            ];
            var main = root.Host.CreateObject("Main Camera", root.Transform);
            main.Tag = Camera.MainCameraTag;
            main.AddComponent<Camera>();
            main.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, 1f);
        }));
        rig = rigObject.GetComponent<CameraControl>()!;
        // Stepping one frame lets the brain take up the PreGame camera, which gives every test a
        // view to blend from.
        rig.SetActiveCamera(CameraType.PreGame);
        host.StepFrames(1);
    }

    private CameraBrain Brain => rig.Brain!;

    [Fact]
    public void Rows_of_a_type_are_enabled_and_aimed_together_and_a_missing_camera_is_skipped()
    {
        var tracker = host.CreateObject("Tracker").Transform;
        rig.AttachCamera(tracker, CameraType.Ingame);
        rig.SetActiveCamera(CameraType.Ingame);

        Assert.True(playA.Enabled && playB.Enabled);
        Assert.False(preGame.Enabled);
        Assert.Same(tracker, playA.Follow);
        Assert.Same(tracker, playB.LookAt);
        Assert.Null(preGame.Follow);
        Assert.Equal(1f, rig.DefaultTransitionDuration);
    }

    [Fact]
    public void A_cut_switches_within_the_frame_and_the_ease_is_back_at_its_end()
    {
        // The cut is made by swapping the brain's default blend, which is visible at once; the
        // frame that follows uses it and puts the 1 s ease back.
        rig.SetActiveCamera(CameraType.Ingame, doCut: true);
        Assert.Equal(CameraBlendStyle.Cut, Brain.DefaultBlend.Style);
        host.StepFrames(1);

        Assert.True(host.Log.Contains("Transition Camera: CameraRig"));
        Assert.Same(playB, Brain.ActiveVirtualCamera);
        Assert.Null(Brain.ActiveBlend);
        Assert.Equal(playB.Transform.Position, Brain.Transform.Position);
        Assert.Equal(new CameraBlend(CameraBlendStyle.EaseInOut, 1f), Brain.DefaultBlend);
    }

    [Fact]
    public void A_switch_with_its_own_length_blends_that_long_and_the_default_time_returns_a_default_later()
    {
        rig.SetActiveCamera(CameraType.Ingame, doCut: false, transitionDuration: 3f);
        host.StepFrames(1, 0.1);
        Assert.Equal(new CameraBlend(CameraBlendStyle.EaseInOut, 3f), Brain.ActiveBlend);

        // With the first frame this makes 0.9 s, and the default is still 3 s. Two more frames
        // reach 1.1 s and it is 1 s again, so the restore does not wait for the 3 s blend to end.
        host.StepFrames(8, 0.1);
        Assert.Equal(3f, Brain.DefaultBlend.Time);
        host.StepFrames(2, 0.1);
        Assert.Equal(1f, Brain.DefaultBlend.Time);

        // At 1.1 s of 3 s the camera must be strictly between PreGame at -8 and Play B at -12,
        // which shows that the restored default did not shorten the running blend.
        var z = Brain.Transform.Position.Z;
        Assert.InRange(z, -11.9f, -8.1f);
        host.StepFrames(20, 0.1);
        Assert.Null(Brain.ActiveBlend);
        Assert.Equal(playB.Transform.Position, Brain.Transform.Position);
    }

    [Fact]
    public void A_newer_switch_stops_the_restore_of_the_one_before()
    {
        rig.SetActiveCamera(CameraType.Ingame, doCut: false, transitionDuration: 3f);
        host.StepFrames(5, 0.1);
        rig.SetActiveCamera(CameraType.PreGame, doCut: false, transitionDuration: 5f);
        // This is 1.2 s after the first switch, when its restore would already have run, but only
        // 0.7 s after the second. A time of 5 shows that the older restore was dropped; five more
        // frames take the second past its own.
        host.StepFrames(7, 0.1);
        Assert.Equal(5f, Brain.DefaultBlend.Time);
        host.StepFrames(5, 0.1);
        Assert.Equal(1f, Brain.DefaultBlend.Time);
    }

    [Fact]
    public void A_plain_ease_switch_uses_the_default_blend_without_a_restore()
    {
        rig.SetActiveCamera(CameraType.Ingame, doCut: false);
        host.StepFrames(1);

        Assert.Equal(new CameraBlend(CameraBlendStyle.EaseInOut, 1f), Brain.ActiveBlend);
        // No sequence is left waiting, as there is no changed default to put back.
        Assert.Equal(0, host.Sequences.WaitingCount);
    }

    private VirtualCamera MakeVirtualCamera(string name, Vector3 position)
    {
        var camera = host.CreateObject(name);
        camera.Transform.Position = position;
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        // Cameras start disabled, so one that is enabled later was switched on by the rig.
        virtualCamera.Enabled = false;
        return virtualCamera;
    }
}
