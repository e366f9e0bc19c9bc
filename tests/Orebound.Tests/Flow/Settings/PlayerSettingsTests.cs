/*
 * Checks how WorldGameSettingsHandler loads, stores and announces the player's settings. The
 * handler is static and is never handed a host, so each test first creates one with its preference
 * store, and most then call Initialize to load the flags and apply volume and text size. The
 * setters write to the store, raise their event and only then refresh the flags. Set, Flag and
 * StoreIfSet let the theories choose a setting by name or leave a key unset.
 */
using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Services.Haptics;

namespace Orebound.Tests.Flow.Settings;

public sealed class PlayerSettingsTests
{
    /// <summary>
    /// A null leaves the key unset, which reads as on; a stored value other than 1, such as 2 or
    /// -1, reads as off. Master volume falls to 0 only when sound effects and music are both off,
    /// so the row with 0 and 1 keeps it at 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, true, true, true, 1f)]
    [InlineData(1, 0, 1, true, false, true, 1f)]
    [InlineData(0, 1, 1, false, true, true, 1f)]
    [InlineData(0, 0, 1, false, false, true, 0f)]
    [InlineData(2, 1, 2, false, true, false, 1f)]
    [InlineData(1, -1, 0, true, false, false, 1f)]
    public void Initialize_reads_each_flag_as_on_only_when_it_holds_exactly_one(
        int? volume, int? music, int? haptic, bool sfxOn, bool musicOn, bool hapticOn, float masterVolume)
    {
        var store = new MemoryPreferenceStore();
        StoreIfSet(store, "VolumeEnabled", volume);
        StoreIfSet(store, "MusicEnabled", music);
        StoreIfSet(store, "HapticEnabled", haptic);
        var host = HeadlessHost.Create(preferences: store);

        WorldGameSettingsHandler.Initialize();
        HapticManager.PlayHaptic(HapticPreset.Selection);

        Assert.Equal(sfxOn, WorldGameSettingsHandler.IsSFXEnabled);
        Assert.Equal(musicOn, WorldGameSettingsHandler.IsMusicEnabled);
        Assert.Equal(hapticOn, WorldGameSettingsHandler.IsHapticEnabled);
        // No row stores a movement value, so this flag shows its default of on.
        Assert.True(WorldGameSettingsHandler.IsMovementEnabled);
        Assert.Equal(masterVolume, host.AudioBackend().MasterVolume);
        // The haptic played after loading reaches the device only when the flag is on, so the
        // request count checks the effect as well as the flag.
        Assert.Equal(hapticOn ? 1 : 0, ((RecordingHapticsDevice)host.HapticsDevice()).Requests.Count);
    }

    [Fact]
    public void Flags_are_off_until_the_first_load_and_the_language_comes_from_the_host()
    {
        // The host is discarded because building it is enough: the handler finds its language
        // without a reference being passed.
        _ = new GameHost(new ScriptedInput(), new MemoryPreferenceStore(), systemLanguage: "German");
        Assert.False(WorldGameSettingsHandler.IsSFXEnabled || WorldGameSettingsHandler.IsMusicEnabled
            || WorldGameSettingsHandler.IsMovementEnabled || WorldGameSettingsHandler.IsHapticEnabled);

        WorldGameSettingsHandler.Initialize();

        Assert.Equal("German", WorldGameSettingsHandler.CurrentLanguage);
    }

    /// <summary>
    /// The rows settle on 100, 125 or 150. 110 is 10 away from 100 and 15 from 125, so it reads as
    /// 100; 140 is nearer 150. Values beyond either end take that end, and an unset key gives 100.
    /// The interface scale is the size divided by 100.
    /// </summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData(125, 125)]
    [InlineData(150, 150)]
    [InlineData(110, 100)]
    [InlineData(140, 150)]
    [InlineData(0, 100)]
    [InlineData(400, 150)]
    public void The_text_size_reads_as_the_nearest_one_on_offer_and_sets_the_interface_scale(int? stored, int size)
    {
        var store = new MemoryPreferenceStore();
        StoreIfSet(store, WorldGameSettingsHandler.TextSizeKey, stored);
        var host = HeadlessHost.Create(preferences: store);

        WorldGameSettingsHandler.Initialize();

        Assert.Equal(size, WorldGameSettingsHandler.TextSize);
        Assert.Equal(size / 100f, Orebound.Platform.Ui.UiSystem.For(host).TextScale);
    }

    [Fact]
    public void Setting_a_text_size_stores_the_nearest_one_on_offer_and_applies_it()
    {
        var store = new MemoryPreferenceStore();
        var host = HeadlessHost.Create(preferences: store);
        WorldGameSettingsHandler.Initialize();

        WorldGameSettingsHandler.SetTextSize(130);

        // The store receives the snapped size, not the 130 asked for: 125 is 5 away and 150 is 20.
        Assert.Equal(125, store.GetInt(WorldGameSettingsHandler.TextSizeKey, 0));
        Assert.Equal(1.25f, Orebound.Platform.Ui.UiSystem.For(host).TextScale);
    }

    /// <summary>
    /// Each row holds the setter's name, the key it writes and the event it should raise. The
    /// volume setter drives the sound effects event, and the haptic one raises none of the three
    /// events listened to.
    /// </summary>
    public static TheoryData<string, string, string?> Setters => new()
    {
        { "Volume", "VolumeEnabled", "SFX" },
        { "Music", "MusicEnabled", "Music" },
        { "Movement", "MovementEnabled", "Movement" },
        { "Haptic", "HapticEnabled", null },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_setter_stores_the_value_and_raises_only_its_own_event_before_the_flags_reload(string setter, string key, string? expectedEvent)
    {
        var store = new MemoryPreferenceStore();
        HeadlessHost.Create(preferences: store);
        WorldGameSettingsHandler.Initialize();
        var raised = new List<string>();
        // Each listener records both the value it is passed and the flag as it reads at that
        // moment, which exposes the order of event and reload.
        WorldGameSettingsHandler.OnSFXEnabledStatusChanged += on => raised.Add($"SFX {on} flag {WorldGameSettingsHandler.IsSFXEnabled}");
        WorldGameSettingsHandler.OnMusicEnabledStatusChanged += on => raised.Add($"Music {on} flag {WorldGameSettingsHandler.IsMusicEnabled}");
        WorldGameSettingsHandler.OnMovementEnabledStatusChanged += on => raised.Add($"Movement {on} flag {WorldGameSettingsHandler.IsMovementEnabled}");

        Set(setter, false);

        // The fallback of 1 makes a missing key fail the check, so the 0 must really have been
        // stored.
        Assert.Equal(0, store.GetInt(key, 1));
        // The event carries False while the flag still reads True, so a listener must use its
        // argument and not the flag. A single entry also shows that no other event was raised.
        Assert.Equal(expectedEvent is null ? [] : [$"{expectedEvent} False flag True"], raised);
        Assert.False(Flag(setter));
        Assert.Equal(0, store.FlushCount);

        Set(setter, true);
        Assert.True(Flag(setter));
    }

    [Fact]
    public void An_unsubscribed_listener_hears_nothing_more()
    {
        HeadlessHost.Create();
        var heard = 0;
        void Listener(bool on) => heard++;
        WorldGameSettingsHandler.OnMusicEnabledStatusChanged += Listener;
        WorldGameSettingsHandler.SetMusicActivationStatus(false);
        // Removal works because both conversions of the local function give equal delegates. The
        // second setter call then leaves the count at 1.
        WorldGameSettingsHandler.OnMusicEnabledStatusChanged -= Listener;
        WorldGameSettingsHandler.SetMusicActivationStatus(true);

        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Names must match those in Setters, here and in Flag; any other name falls through to haptics
    /// in both.
    /// </summary>
    private static void Set(string setter, bool status)
    {
        switch (setter)
        {
            case "Volume": WorldGameSettingsHandler.SetVolumeActivationStatus(status); break;
            case "Music": WorldGameSettingsHandler.SetMusicActivationStatus(status); break;
            case "Movement": WorldGameSettingsHandler.SetMovementActivationStatus(status); break;
            default: WorldGameSettingsHandler.SetHapticActivationStatus(status); break;
        }
    }

    private static bool Flag(string setter) => setter switch
    {
        "Volume" => WorldGameSettingsHandler.IsSFXEnabled,
        "Music" => WorldGameSettingsHandler.IsMusicEnabled,
        "Movement" => WorldGameSettingsHandler.IsMovementEnabled,
        _ => WorldGameSettingsHandler.IsHapticEnabled,
    };

    /// <summary>
    /// Skipping null keeps the key absent, so the handler's default is tested rather than a stored
    /// 0.
    /// </summary>
    private static void StoreIfSet(IPreferenceStore store, string key, int? value)
    {
        if (value is { } v)
        {
            store.SetInt(key, v);
        }
    }
}
