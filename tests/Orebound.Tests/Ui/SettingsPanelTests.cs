/*
 * Drives the settings panel through key presses and clicks on a ControlsGame, then checks each
 * choice where it takes effect: the stored preference, the live audio mix, text scale, camera or
 * particles, and for volumes and text size a second game made by Restart. Each test builds its own
 * game, opens the panel with ToggleSettings, sends input and reads the results, so no test depends
 * on another. The later tests cover pausing on lost focus, the message for a legal page that fails
 * to open, and the line breaking which that message relies on.
 */
using Orebound.Board;
using Orebound.Content.Screens;
using Orebound.Desktop.Services;
using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.CameraRig;
using Orebound.Platform.Haptics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Particles;
using Orebound.Platform.Ui;
using Orebound.Services.Audio;
using Orebound.Tests.Controls;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// Inactive objects are searched too, so the lookup does not depend on whether the toggle's
    /// object is active. A missing toggle is not reported here but fails at the caller's first use
    /// of the result.
    /// </summary>
    private static SettingsToggle SettingsOf(ControlsGame play) =>
        play.Game.Host.Scenes.FindObjectOfType<SettingsToggle>(includeInactive: true)!;

    [Fact]
    public void The_volume_sliders_are_stored_heard_at_once_and_read_back_after_a_restart()
    {
        var play = new ControlsGame();
        var settings = SettingsOf(play);
        settings.ToggleSettings();
        var sound = play.Named<Slider>("SoundVolume");
        // Focus goes to the sound slider first, so that the key presses start from it.
        settings.Modal!.Focus(sound);
        play.Press(Key.LeftArrow);
        play.Press(Key.A);
        play.Press(Key.DownArrow);
        play.Press(Key.LeftArrow);
        play.ClickAt(play.Named<Slider>("MusicVolume"));

        // Tuples compare floats exactly, so the key steps must land on the float 0.8 itself,
        // without rounding drift. The click alone has to bring the music to 0.5.
        Assert.Equal((0.8f, 0.5f), (play.Save.GetFloat(WorldGameSettingsHandler.SoundVolumeKey), play.Save.GetFloat(WorldGameSettingsHandler.MusicVolumeKey)));
        Assert.Equal("80 %", play.Named<TextLabel>("SoundVolumeReading").Text);
        var mix = AudioMix.Of(play.Game.Host);
        Assert.Equal((0.8f, 0.5f), (mix.EffectsVolume, mix.MusicVolume));
        var music = AudioManager.Instance!.MusicSource!;
        // The slider scales the source's own volume instead of replacing it, so the expected
        // output is a product.
        Assert.Equal(music.Volume * 0.5f, music.OutputVolume, 5);
        // The sound switches keep their own stored meaning beside the volumes.
        Assert.Equal((1, 1), (play.Save.GetInt(WorldGameSettingsHandler.VolumeEnabledKey), play.Save.GetInt(WorldGameSettingsHandler.MusicEnabledKey)));

        // The second game must be ready before its scene is searched. Single also fails if two
        // sliders carry the same name.
        var again = play.Game.Restart(1);
        Assert.True(again.WaitUntilReady(600));
        Assert.Equal(0.8f, again.Host.Scenes.FindObjectsOfType<Slider>(includeInactive: true).Single(s => s.Name == "SoundVolume").Value, 5);
    }

    [Fact]
    public void The_text_size_is_chosen_on_its_button_lit_there_grows_the_words_at_once_and_is_read_back_after_a_restart()
    {
        var play = new ControlsGame();
        var settings = SettingsOf(play);
        settings.ToggleSettings();
        play.Game.Step();
        var caption = play.Named<TextLabel>("TextSizeLabel");
        // Measured before the click, so the later check is on growth by 1.5 and holds for whatever
        // pixel size the caption starts with.
        var plain = caption.PixelSize;
        Button Choice(int percent) => play.Named<Button>($"TextSize{percent}");
        Assert.Equal(ScreenPalette.ButtonBright, Choice(100).TargetGraphic!.Color);

        play.ClickAt(Choice(150));
        play.Game.Step();

        // The store holds a whole percentage while the UI holds a factor: 150 becomes 1.5.
        Assert.Equal(150, play.Save.GetInt(WorldGameSettingsHandler.TextSizeKey));
        Assert.Equal(1.5f, UiSystem.For(play.Game.Host).TextScale);
        Assert.Equal(plain * 1.5f, caption.PixelSize, 2);
        // Exactly one choice may be lit. The expected colours follow the order of TextSizes, with
        // 150 third, so adding or reordering sizes means changing this list.
        Assert.Equal([ScreenPalette.Button, ScreenPalette.Button, ScreenPalette.ButtonBright],
            WorldGameSettingsHandler.TextSizes.Select(size => Choice(size).TargetGraphic!.Color));

        var again = play.Game.Restart(1);
        Assert.True(again.WaitUntilReady(600));
        Assert.Equal(1.5f, UiSystem.For(again.Host).TextScale);
    }

    [Fact]
    public void Reduced_motion_cuts_the_camera_keeps_it_still_and_thins_the_bursts()
    {
        // Both games start alike and differ only in the switch, so the full one proves that the
        // blend and the whole burst would otherwise occur.
        var full = new ControlsGame(hammerLevel: 1);
        var reduced = new ControlsGame(hammerLevel: 1);
        SettingsOf(reduced).ToggleSettings();
        reduced.Game.Step();
        reduced.ClickAt(reduced.Named<Toggle>("Movement"));
        // The second toggle closes the panel again before the board is moved.
        SettingsOf(reduced).ToggleSettings();
        // The two senses are opposite: the key stores whether movement is enabled, while the label
        // tells whether reduction is on, so 0 goes with "On".
        Assert.Equal(0, reduced.Save.GetInt(WorldGameSettingsHandler.MovementEnabledKey));
        Assert.Equal("On", reduced.Named<TextLabel>("MovementState").Text);

        CameraBlend? BlendAfterTheDrop(ControlsGame play)
        {
            // Two games are alive at once, so the one about to be played is made current before
            // its slide.
            play.Game.Host.MakeCurrent();
            Assert.True(play.Game.Slide(GameBoardManager.SlideDirection.Down));
            play.Game.Step();
            return play.Game.Host.Scenes.FindObjectOfType<CameraBrain>()!.ActiveBlend;
        }
        // A running blend means the camera travels to its new view; null means it cut there.
        Assert.NotNull(BlendAfterTheDrop(full));
        Assert.Null(BlendAfterTheDrop(reduced));

        var shake = new CameraShakeHaptics(reduced.Game.Host.Clock, MotionPreference.Of(reduced.Game.Host));
        shake.PlayPreset(HapticPreset.HeavyImpact);
        Assert.Equal(System.Numerics.Vector3.Zero, shake.Offset);
        // A burst of five particles shrinks to two under reduced motion but is not dropped
        // altogether.
        Assert.Equal(2, reduced.Game.Host.ParticleSystems().Count(5));
        Assert.Equal(5, full.Game.Host.ParticleSystems().Count(5));
    }

    [Fact]
    public void The_game_pauses_and_the_music_fades_while_the_window_is_away_and_both_come_back_with_it()
    {
        var play = new ControlsGame();
        var mix = AudioMix.Of(play.Game.Host);

        play.Game.Host.SetFocus(false);
        // Forty steps must cover the whole fade, because both of its ends, 0 and 1, are compared
        // exactly.
        play.Game.Step(40);
        Assert.True(play.Paused);
        Assert.Equal(0f, mix.MusicFade);

        play.Game.Host.SetFocus(true);
        play.Game.Step(40);
        Assert.False(play.Paused);
        Assert.Equal(1f, mix.MusicFade);

        // A panel's own pause outlasts the window's return.
        play.Press(Key.Escape);
        play.Game.Host.SetFocus(false);
        play.Game.Host.SetFocus(true);
        play.Game.Step();
        Assert.True(play.Paused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_legal_page_that_cannot_be_opened_says_so_on_the_panel(bool opens)
    {
        var play = new ControlsGame();
        var browser = new FakeBrowser(opens);
        // The fake replaces the browser before the click, records the requested address and
        // answers with the outcome of the case.
        play.Game.Host.SetService<IWebBrowser>(browser);
        SettingsOf(play).ToggleSettings();
        play.Game.Step();
        play.ClickAt(play.Named<Button>("Privacy"));

        var status = play.Named<TextLabel>("LinkStatus");
        Assert.Equal([LegalPages.PrivacyPolicy], browser.Opened);
        // The status shows only on failure, yet its text is checked in both cases, so it must be
        // filled in even while hidden.
        Assert.Equal(!opens, status.SceneObject.ActiveSelf);
        // The page shipped with the game shows as its file, broken into lines the panel holds.
        Assert.Contains("privacy.html", status.Text);
        // The first line is the message and the rest is the path. Joining the rest must give the
        // path back, so breaking it may neither drop nor add a character.
        Assert.Equal(new Uri(LegalPages.PrivacyPolicy).LocalPath, string.Concat(status.Text.Split('\n').Skip(1)));
        Assert.All(status.Text.Split('\n').Skip(1), line => Assert.InRange(line.Length, 1, SettingsToggle.LinkLineLength));
        Assert.True(SystemWebBrowser.IsShippedPage(LegalPages.PrivacyPolicy, AppContext.BaseDirectory));
        Assert.True(SystemWebBrowser.IsShippedPage(LegalPages.TermsOfService, AppContext.BaseDirectory));
    }

    /// <summary>
    /// With a width of 20, the first line ends after "games/" at 19 characters, since "orebound/"
    /// would not fit; the second fills exactly 20. Text without a slash is cut at the width, so ten
    /// letters at width 4 give 4, 4 and 2.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", 46, "https://example.org/a")]
    [InlineData("/home/player/games/orebound/data/legal/privacy.html", 20, "/home/player/games/\norebound/data/legal/\nprivacy.html")]
    [InlineData("abcdefghij", 4, "abcd\nefgh\nij")]
    public void A_long_address_is_broken_after_its_slashes(string text, int length, string lines) =>
        Assert.Equal(lines, SettingsToggle.BreakAfterSlashes(text, length));
}
