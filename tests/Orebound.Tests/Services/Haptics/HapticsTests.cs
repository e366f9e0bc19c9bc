/*
 * Follows haptic requests from HapticManager to a recording device, and measures the camera offset
 * CameraShakeHaptics makes of a preset. The constructor sets up a host, the device and a manager
 * with a two-entry clip table; the tests then inspect what the device collected. xUnit builds a
 * new instance for each case, so every recording starts empty, while the two on/off switches are
 * set through static calls.
 */
using Orebound.Desktop.Services;
using Orebound.Flow.Settings;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Services.Haptics;

namespace Orebound.Tests.Services.Haptics;

public sealed class HapticsTests
{
    private static readonly HapticClip Thud = new("Thud", 0.8f, 0.1f);

    private readonly GameHost host = HeadlessHost.Create();
    private readonly RecordingHapticsDevice device = new();

    public HapticsTests()
    {
        // The device must be registered before the manager is instantiated, since the table's
        // clips are preloaded on it without a test asking.
        host.SetService<IHapticsDevice>(device);
        WorldGameSettingsHandler.Initialize();
        // Both entries are for MediumImpact: the first is the one played, yet both are preloaded.
        host.Instantiate(new Template("Haptics", root =>
            root.AddComponent<HapticManager>().AllHaptics =
                [new(HapticPreset.MediumImpact, Thud), new(HapticPreset.MediumImpact, new HapticClip("Other", 1f, 1f))]));
    }

    /// <summary>
    /// "none" stands for no request at all, null for a request carrying only the preset, as
    /// HeavyImpact has no entry in the table. Either switch being off is enough to stop a request.
    /// </summary>
    [Theory]
    [InlineData(true, true, HapticPreset.MediumImpact, "Thud")]
    [InlineData(true, true, HapticPreset.HeavyImpact, null)]
    [InlineData(false, true, HapticPreset.MediumImpact, "none")]
    [InlineData(true, false, HapticPreset.Selection, "none")]
    public void A_request_plays_the_kinds_clip_or_its_preset_and_nothing_while_haptics_are_off(
        bool setting, bool active, HapticPreset kind, string? expectedClip)
    {
        WorldGameSettingsHandler.SetHapticActivationStatus(setting);
        HapticManager.SetHapticActiveStatus(active);

        HapticManager.PlayHaptic(kind);
        // Two calls in a row must give two requests: repeats are neither merged nor throttled.
        HapticManager.PlayHaptic(kind);

        if (expectedClip == "none")
        {
            Assert.Empty(device.Requests);
            return;
        }
        Assert.Equal(2, device.Requests.Count);
        Assert.All(device.Requests, r => Assert.Equal(new HapticRequest(kind, expectedClip is null ? null : Thud, Loop: false), r));
    }

    [Fact]
    public void The_table_is_preloaded_and_buttons_and_toggles_give_the_selection_preset()
    {
        Assert.Equal(["Thud", "Other"], device.Preloaded.Select(c => c.Name));
        var manager = HapticManager.Instance!;
        manager.OnButtonPressed();
        // The argument makes no difference to the haptic: both calls end in Selection.
        manager.OnButtonPressed(false);

        Assert.Equal([HapticPreset.Selection, HapticPreset.Selection], device.Requests.Select(r => r.Preset));
        Assert.All(device.Requests, r => Assert.Null(r.Clip));
    }

    [Fact]
    public void A_shake_grows_with_the_preset_and_dies_away()
    {
        // Takes the largest offset over 30 steps of 5 ms (0.15 s) on a host of its own, so presets
        // cannot add up. A second later the offset must be exactly zero, not just small.
        float Peak(HapticPreset preset)
        {
            var shakeHost = HeadlessHost.Create();
            var shake = new CameraShakeHaptics(shakeHost.Clock);
            shake.PlayPreset(preset);
            var peak = 0f;
            for (var i = 0; i < 30; i++)
            {
                shakeHost.Step(0.005);
                peak = MathF.Max(peak, shake.Offset.Length());
            }
            shakeHost.StepSeconds(1);
            Assert.Equal(System.Numerics.Vector3.Zero, shake.Offset);
            return peak;
        }

        var selection = Peak(HapticPreset.Selection);
        var light = Peak(HapticPreset.LightImpact);
        var medium = Peak(HapticPreset.MediumImpact);
        var heavy = Peak(HapticPreset.HeavyImpact);

        Assert.InRange(selection, 0.001f, 0.02f);
        Assert.True(selection < light && light < medium && medium < heavy);
        Assert.InRange(heavy, 0.08f, 0.2f);
    }
}
