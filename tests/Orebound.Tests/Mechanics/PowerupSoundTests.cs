using Orebound.Bots;
using Orebound.Content.Sounds;
using Orebound.Custom;
using Orebound.Flow.State;
using Orebound.Mechanics;
using Orebound.Platform.Audio;
using Orebound.Platform.Host;
using Orebound.Platform.Preferences;
using Orebound.Tests.Custom;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Mechanics;

/// <summary>The power-ups of a shipped game are heard as well as seen: each plays its own sound as it is set off.</summary>
public sealed class PowerupSoundTests
{
    // 3 x 3, the drop from the top middle: a heart, then a blast, under the start, each over dirt; the key in a corner.
    [Theory]
    [InlineData("K|0|0|0|9|0|0|N|0", SoundNames.PowerUpHealth)]
    [InlineData("K|0|0|0|10|0|0|N|0", SoundNames.PowerUpExplode)]
    public void A_power_up_set_off_by_the_drop_plays_its_sound(string layout, string sound)
    {
        var save = new MemoryPreferenceStore();
        save.SetInt(GameManager.DoneTutorialKey, 1);
        var game = new HeadlessGame(CustomGame.Setup(CustomFixtures.Shipped, CustomFixtures.Definition(layout, 3, 3, 7), CustomFixtures.Sounds), save);
        var heard = new SilentAudioBackend();
        game.Host.SetService<IAudioBackend>(heard);
        List<string> Started() => [.. heard.Plays.Select(p => p.Clip.Name)];
        Assert.True(game.WaitUntilReady(900));
        Assert.DoesNotContain(sound, Started());

        Assert.True(game.Slide(Down));
        Assert.True(game.Host.StepUntil(() => game.Host.Scenes.FindObjectOfType<PowerupTile>() is { HasTriggered: true }, 600));
        game.Step(10);
        Assert.Contains(sound, Started());
    }
}
