using Orebound.Bots;
using Orebound.Content.Sounds;
using Orebound.Flow.Settings;
using Orebound.Platform.Audio;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Platform.Ui;
using Orebound.Tests.Bots;
using Orebound.Ui;

namespace Orebound.Tests.Services.Audio;

/// <summary>The shipped game's buttons and switches click as they are chosen, whichever way, and only while sounds are on.</summary>
public sealed class ClickSoundTests
{
    private static int Clicks(SilentAudioBackend heard) => heard.Plays.Count(p => p.Clip.Name == SoundNames.ButtonClick);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_chosen_by_the_pointer_or_a_key_clicks_while_sounds_are_on(bool soundOn)
    {
        var save = FreshSave.AtLevel(2);
        save.SetInt(WorldGameSettingsHandler.VolumeEnabledKey, soundOn ? 1 : 0);
        var game = new HeadlessGame(ShippedSetup.Game, save);
        var heard = new SilentAudioBackend();
        game.Host.SetService<IAudioBackend>(heard);
        Assert.True(game.WaitUntilReady(600));
        var before = Clicks(heard);

        // The pause menu opened by a key, its Resume chosen by Enter: one click, the key that opened it is no button.
        game.Input.PressKey(Key.Escape);
        game.Step(10);
        Assert.Equal(before, Clicks(heard));
        game.Input.PressKey(Key.Enter);
        game.Step(10);
        Assert.Equal(before + (soundOn ? 1 : 0), Clicks(heard));

        // The gear clicked with the mouse opens the settings, and a switch there clicked too.
        var gear = game.Host.Scenes.FindObjectsOfType<Button>().Single(b => b.SceneObject.Name == "SettingsButton");
        LevelSceneClickTests.Click(game, gear);
        game.Step(10);
        Assert.True(game.Host.Scenes.FindObjectOfType<SettingsToggle>()!.IsEnabled);
        var music = game.Host.Scenes.FindObjectsOfType<Toggle>().Single(t => t.SceneObject.Name == "Music");
        LevelSceneClickTests.Click(game, music);
        game.Step(10);
        Assert.Equal(before + (soundOn ? 3 : 0), Clicks(heard));
    }
}
