/*
 * Checks that the settings toggles and their on and off icons agree with the stored preferences,
 * both at the start and after a flip. Build stores an optional switched-off setting, initializes
 * the settings handler and wires four toggles to a canvas, in that order. The toggles dictionary
 * keeps each toggle with its two icons under its preference key, so the tests can look them up
 * again.
 */
using Orebound.Flow.Settings;
using Orebound.Platform.Host;
using Orebound.Platform.Objects;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class SettingsTogglesTests
{
    private readonly GameHost host = HeadlessHost.Create();
    private readonly Dictionary<string, (Toggle Toggle, Image On, Image Off)> toggles = [];

    /// <summary>
    /// The handler is static and shared between tests, so it is initialized anew each time, after
    /// the preference has been written and before the canvas is created.
    /// </summary>
    private ConstantCanvas Build(string? storedOff = null)
    {
        if (storedOff is not null)
        {
            host.Preferences.SetInt(storedOff, 0);
        }
        WorldGameSettingsHandler.Initialize();
        var canvas = host.CreateObject("Constant").AddComponent<ConstantCanvas>();
        (canvas.HapticToggle, canvas.HapticOnImage, canvas.HapticOffImage) = Toggle(canvas, WorldGameSettingsHandler.HapticEnabledKey);
        (canvas.VolumeToggle, canvas.VolumeOnImage, canvas.VolumeOffImage) = Toggle(canvas, WorldGameSettingsHandler.VolumeEnabledKey);
        (canvas.MusicToggle, canvas.MusicOnImage, canvas.MusicOffImage) = Toggle(canvas, WorldGameSettingsHandler.MusicEnabledKey);
        (canvas.MovementToggle, canvas.MovementOnImage, canvas.MovementOffImage) = Toggle(canvas, WorldGameSettingsHandler.MovementEnabledKey);
        // The toggles are assigned after the canvas component was added, so the frame runs only
        // once all four are in place.
        host.StepFrames(1);
        return canvas;
    }

    /// <summary>
    /// The preference key serves as both the object's name and the dictionary key, which lets the
    /// test compare it directly with the stored setting.
    /// </summary>
    private (Toggle, Image, Image) Toggle(Component canvas, string key)
    {
        var root = host.CreateObject(key, canvas.Transform);
        var parts = (root.AddComponent<Toggle>(), Icon(root, "On"), Icon(root, "Off"));
        toggles[key] = parts;
        return parts;
    }

    private Image Icon(SceneObject parent, string name) => host.CreateObject(name, parent.Transform).AddComponent<Image>();

    /// <summary>
    /// Evaluated afresh on each read, so it reports the current state of the toggles.
    /// </summary>
    private IEnumerable<(string, bool, bool, bool)> Shown =>
        toggles.Select(t => (t.Key, t.Value.Toggle.IsOn, t.Value.On.Enabled, t.Value.Off.Enabled));

    [Theory]
    [InlineData(null)]
    [InlineData(WorldGameSettingsHandler.HapticEnabledKey)]
    [InlineData(WorldGameSettingsHandler.VolumeEnabledKey)]
    [InlineData(WorldGameSettingsHandler.MusicEnabledKey)]
    [InlineData(WorldGameSettingsHandler.MovementEnabledKey)]
    public void Each_toggle_starts_on_the_stored_setting_with_the_matching_icon(string? storedOff)
    {
        Build(storedOff);

        Assert.All(Shown, s =>
        {
            // When nothing is stored, storedOff is null and matches no key, so all four are
            // expected on: a missing preference counts as enabled.
            var on = s.Item1 != storedOff;
            Assert.Equal((s.Item1, on, on, !on), s);
        });
    }

    [Fact]
    public void Flipping_a_toggle_stores_the_setting_and_swaps_its_icons()
    {
        Build();
        var music = toggles[WorldGameSettingsHandler.MusicEnabledKey];

        music.Toggle.OnClick();

        Assert.False(WorldGameSettingsHandler.IsMusicEnabled);
        // The fallback is the opposite of the expected value, here 1 against 0 and later 0 against
        // 1, so a preference that was never written cannot pass.
        Assert.Equal(0, host.Preferences.GetInt(WorldGameSettingsHandler.MusicEnabledKey, 1));
        Assert.Equal((false, false, true), (music.Toggle.IsOn, music.On.Enabled, music.Off.Enabled));

        music.Toggle.OnClick();

        Assert.Equal(1, host.Preferences.GetInt(WorldGameSettingsHandler.MusicEnabledKey, 0));
        Assert.Equal((true, true, false), (music.Toggle.IsOn, music.On.Enabled, music.Off.Enabled));
    }
}
