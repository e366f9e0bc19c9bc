/*
 * Exercises pooled particle bursts, haptics on interface controls and camera switching on a
 * headless host, with only the haptics device replaced by a recorder. Each test builds its scene
 * objects on the host field, steps the clock by hand and reads the resulting component state.
 * xUnit creates a new instance of the class for each test, so the host is not shared between them.
 * Where a step is taken matters: some effects are expected within the call itself, others only
 * after a frame has run.
 */
using System.Numerics;
using Orebound.Flow.State;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Particles;
using Orebound.Platform.Ui;
using Orebound.Services.Camera;
using Orebound.Services.Haptics;
using Orebound.Services.Pool;

namespace Orebound.Tests.Services;

/// <summary>The services where they meet the particle effects, the interface toolkit and the game state.</summary>
public sealed class ServiceWiringTests
{
    private readonly GameHost host = HeadlessHost.Create();

    [Fact]
    public void A_pooled_burst_restarts_clean_on_each_hand_out_and_returns_itself_when_it_stops()
    {
        var burst = new Template("Burst", root =>
        {
            var effect = root.AddComponent<ParticleSystem>();
            // Emission of 0.2 s plus a particle life of 0.3 s ends well inside the one-second step
            // below, so the stop callback has time to switch the object off.
            effect.Duration = 0.2f;
            effect.BurstCount = 5;
            effect.StartLifetime = 0.3f;
            root.AddComponent<ResourceManagedParticleSystem>();
            root.AddComponent<ParticleSystemStopActionCallback>().DeactivateSceneObject = root;
        });
        // The pool is set up with a single copy, which is why the second spawn can be expected to
        // return the very same object.
        host.Instantiate(new Template("Pools", root => root.AddComponent<ResourceManager>().Pools = [new("Burst", burst, 1)]));
        var manager = ResourceManager.Instance!;

        var copy = manager.SpawnFromPool("Burst", Vector3.Zero)!;
        var effect = copy.GetComponent<ParticleSystem>()!;
        host.StepFrames(1);
        Assert.True(effect.IsPlaying);
        Assert.Equal(5, effect.ParticleCount);

        host.StepSeconds(1);
        Assert.False(copy.ActiveSelf);

        // Stray particles go into the stopped effect, so the count of 0 after the next hand-out
        // shows they were cleared. The new burst of 5 is not in that count because no frame has
        // been stepped since.
        effect.Emit(3);
        Assert.Same(copy, manager.SpawnFromPool("Burst", Vector3.One));
        Assert.True(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Buttons_and_toggles_under_the_root_give_the_selection_haptic_even_when_hidden()
    {
        var device = new RecordingHapticsDevice();
        host.SetService<IHapticsDevice>(device);
        Orebound.Flow.Settings.WorldGameSettingsHandler.Initialize();
        var haptics = host.CreateObject("Haptics").AddComponent<HapticManager>();
        var canvas = host.CreateObject("Canvas");
        var button = host.CreateObject("Reload", canvas.Transform).AddComponent<Button>();
        var panel = host.CreateObject("Settings", canvas.Transform);
        var toggle = host.CreateObject("Music", panel.Transform).AddComponent<Toggle>();
        // Hidden before the hook-up, so the toggle is reached only if the search includes inactive
        // objects.
        panel.SetActive(false);
        haptics.AddButtonHaptics(canvas);
        var late = host.CreateObject("Late", canvas.Transform).AddComponent<Button>();

        button.OnClick();
        toggle.IsOn = true;
        toggle.IsOn = false;
        late.OnClick();

        // One click and two toggle changes make 3. The late button was created after the hook-up
        // and adds nothing.
        Assert.Equal(3, device.Requests.Count);
        Assert.All(device.Requests, r => Assert.Equal(new HapticRequest(HapticPreset.Selection), r));
    }

    [Fact]
    public void The_haptic_manager_reaches_every_button_of_the_canvas_manager_when_it_starts()
    {
        var device = new RecordingHapticsDevice();
        host.SetService<IHapticsDevice>(device);
        Orebound.Flow.Settings.WorldGameSettingsHandler.Initialize();
        var screens = host.CreateObject("Interface").AddComponent<Orebound.Ui.UICanvasManager>();
        var button = host.CreateObject("Upgrade", screens.Transform).AddComponent<Button>();
        var outside = host.CreateObject("Elsewhere").AddComponent<Button>();
        host.CreateObject("Haptics").AddComponent<HapticManager>();

        button.OnClick();
        outside.OnClick();
        Assert.Empty(device.Requests);
        // The manager connects the buttons in its first frame, so the clicks before this step are
        // silent. Afterwards only the button below the canvas manager answers.
        host.StepFrames(1);
        button.OnClick();
        outside.OnClick();

        Assert.Equal([new HapticRequest(HapticPreset.Selection)], device.Requests);
    }

    [Fact]
    public void The_camera_rig_follows_the_game_state_to_the_matching_view()
    {
        var play = MakeVirtualCamera("Play");
        var preGame = MakeVirtualCamera("PreGame");
        host.Instantiate(new Template("Rig", root => root.AddComponent<CameraControl>().AllDetails =
        [
            new() { CameraType = CameraControl.CameraType.Ingame, Camera = play },
            new() { CameraType = CameraControl.CameraType.PreGame, Camera = preGame },
        ]));
        var game = host.CreateObject("Game").AddComponent<GameManager>();
        host.StepFrames(1);
        Assert.True(preGame.Enabled && !play.Enabled);

        // No frame is stepped after this call, so the cameras have to be switched within the state
        // change itself.
        game.SetGameState(GameManager.GameState.InGame);
        Assert.True(play.Enabled && !preGame.Enabled);
    }

    private VirtualCamera MakeVirtualCamera(string name)
    {
        var camera = host.CreateObject(name).AddComponent<VirtualCamera>();
        // Cameras start disabled, so one found enabled later was switched on by the rig.
        camera.Enabled = false;
        return camera;
    }
}
