/*
 * A scripted player runs the real game from an empty preference store until the second level is
 * up, once without asking for hints and once with. The assertions then read the play's own
 * counters, the game's static state and the saved preferences to show that the run went through
 * each stage.
 */
using Orebound.Board;
using Orebound.Content.Boot;
using Orebound.Bots;
using Orebound.Flow.State;
using Orebound.Flow.Economy;
using Orebound.Hints;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Services.Audio.Synthesis;

namespace Orebound.Tests.Perf;

public sealed class ScriptedPlayTests
{
    /// <summary>
    /// Built on first use and shared by both cases, so the sounds are synthesised once.
    /// </summary>
    private static readonly Lazy<SoundLibrary> Sounds = new(SoundLibrary.Build);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_measured_play_drops_slides_gives_up_sells_and_takes_the_door_on_a_fresh_save(bool hints)
    {
        var play = new ScriptedPlay(new ScriptedInput(540, 960)) { AsksForHints = hints };
        var game = new GameHost(play, new MemoryPreferenceStore());
        GameBoot.Start(game, sounds: Sounds.Value);

        // The limit is 1800 frames; running out returns false, and the next assertion reports
        // where the play stood.
        var reachedLevelTwo = game.StepUntil(
            () => game.Scenes.ActiveScene.Name == "Level02" && GameBoardManager.HasInstance, maxFrames: 60 * 30);

        Assert.True(reachedLevelTwo, $"still in {game.Scenes.ActiveScene.Name} after {play.Slides} slides");
        // Levels are counted from zero here, so Level02 is 1.
        Assert.Equal(1, GameManager.LevelOnCurrent);
        Assert.True(play.Reloads >= 1);
        Assert.True(GameManager.TotalLevelsPlayed >= 1);
        // The sale paid the mined dirt into the wallet.
        Assert.True(game.Preferences.GetFloat(CurrencyManager.CashKey, 0f) > 0f);
        Assert.Equal(0, game.Log.ErrorCount);
        // A press while a tutorial holds the game or while a look-ahead still runs asks nothing; the rest count.
        var counted = HintLedger.UsedOn(game.Preferences, 0) + HintLedger.UsedOn(game.Preferences, 1);
        // Presses may exceed counted hints but never fall below them; the run with hints must have
        // at least one counted.
        Assert.InRange(counted, hints ? 1 : 0, play.Hints);
    }
}
