using Orebound.Bots;
using Orebound.Content.Data;
using Orebound.Custom;
using Orebound.Flow.Economy;
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Preferences;
using Orebound.Tests.Bots;
using Orebound.Tests.Platform.Storage;
using Orebound.Tests.Texts;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Custom;

public sealed class LevelPlayerTests
{
    /// <summary>Steps whatever the player hands out, as the frame loop does, until the condition holds.</summary>
    private static bool StepUntil(LevelPlayer player, Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            player.TakeFrameHost().Step(HeadlessHost.DefaultFrameSeconds);
        }
        return condition();
    }

    [Fact]
    public void Playing_a_custom_level_to_its_door_keeps_its_own_record_and_leaves_the_main_save_as_it_was()
    {
        var mainSave = new MemoryPreferenceStore();
        mainSave.SetInt(GameManager.LevelOnCurrentKey, 2);
        mainSave.SetInt(GameManager.DoneTutorialKey, 1);
        var main = new HeadlessGame(ShippedSetup.Game, mainSave);
        Assert.True(main.WaitUntilReady(600));
        main.Slide(Down);
        Assert.True(main.WaitUntilReady(3000));
        var before = mainSave.Entries.ToDictionary();

        var player = new LevelPlayer(main.Host);
        var customSave = new MemoryPreferenceStore();
        PlayOutcome? ended = null;
        // The first drop mines two blocks into lava: the attempt ends and the pile is sold. The key is off to the side.
        var level = CustomFixtures.Definition("K|8|0|0|0|0|0|0|0|0|0|0", 3, 4, 10);
        player.Play(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), customSave, outcome =>
        {
            ended = outcome;
            CustomProgress.Record(customSave, outcome);
        });
        Assert.NotSame(main.Host, player.Active);
        Assert.True(StepUntil(player, () => GameManager.HasInstance && GameManager.Instance!.CurrentGameState == GameManager.GameState.PreGame && GameManager.Instance.Host == player.Active, 600));
        StepUntil(player, () => false, 60);

        // The custom save earns, the main one does not.
        main.Input.PressKey(Key.DownArrow);
        Assert.True(StepUntil(player, () => customSave.GetInt(GameManager.TotalLevelsPlayedKey, 0) >= 1));
        Assert.True(StepUntil(player, () => customSave.GetFloat(CurrencyManager.TotalCashKey, 0f) > 0f));
        Assert.Equal(before, mainSave.Entries.ToDictionary());

        // The door's own work: the level is done and the next one asked for.
        player.Active.MakeCurrent();
        GameManager.Instance!.IncrementLevel();
        Assert.True(StepUntil(player, () => !player.IsPlaying, 10));

        Assert.Same(main.Host, player.Active);
        // One attempt ended before the door: the door's own hammer is played by no one and is no attempt.
        Assert.Equal(new PlayOutcome(true, 1), ended);
        Assert.Equal((1, 1), (customSave.GetInt(CustomProgress.ClearsKey), customSave.GetInt(CustomProgress.BestAttemptsKey)));
        Assert.False(customSave.HasKey(CurrencyManager.CashKey));
        Assert.Equal(before, mainSave.Entries.ToDictionary());
    }

    [Theory]
    [InlineData(false)]
    // Quit from the play's own pause menu while the banner shows: the level is won, and the clear counts.
    [InlineData(true)]
    public void A_clear_by_one_hammer_counts_the_one_attempt_its_verdict_counts_once_the_banner_has_had_its_time(bool quitDuringBanner)
    {
        var mainSave = new MemoryPreferenceStore();
        mainSave.SetInt(GameManager.DoneTutorialKey, 1);
        var main = new HeadlessGame(ShippedSetup.Game, mainSave);
        Assert.True(main.WaitUntilReady(600));
        var level = CustomFixtures.Definition(CustomFixtures.KeyBelowStart, 3, 3, 7);
        var player = new LevelPlayer(main.Host);
        var customSave = CustomGame.FreshSave();
        PlayOutcome? ended = null;
        player.Play(CustomGame.Setup(CustomFixtures.Shipped, level, CustomFixtures.Sounds), customSave, outcome =>
        {
            ended = outcome;
            CustomProgress.Record(customSave, outcome);
        });
        Assert.True(StepUntil(player, () => GameManager.HasInstance && GameReadiness.IsWaitingForFirstSlide(player.Active), 600));

        // The drop takes the key; a slide each way makes three stops, and R gives the attempt up.
        foreach (var key in new[] { Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.R })
        {
            main.Input.PressKey(key);
            StepUntil(player, () => false, 60);
        }
        // The clear is stored two seconds after the door, while its banner still has the screen for a while.
        Assert.True(StepUntil(player, () => CustomGame.IsCleared(customSave)));
        StepUntil(player, () => false, 10);
        Assert.True(player.IsPlaying);
        if (quitDuringBanner)
        {
            player.Active.Quit();
        }
        Assert.True(StepUntil(player, () => !player.IsPlaying));
        Assert.Equal(quitDuringBanner, main.Host.HasQuit);

        var verdict = BackgroundVerifier.Verify(CustomFixtures.Shipped, level, BackgroundVerifier.FirstLook);
        Assert.Equal((VerdictKind.Winnable, "winnable in 1 attempt"), (verdict.Kind, verdict.Text(ShippedTexts.In())));
        Assert.Equal(new PlayOutcome(true, verdict.Attempts), ended);
        Assert.Equal("cleared in 1 attempt", CustomProgress.Describe(customSave)?.In(ShippedTexts.In()));
    }

    [Fact]
    public void Practice_offers_the_levels_reached_with_the_hammer_earned_and_reads_the_main_save_only()
    {
        var mainSave = new MemoryPreferenceStore();
        mainSave.SetInt(GameManager.LevelOnCurrentKey, 4);
        mainSave.SetInt(UpgradeDefinition.HammerLevel, 2);
        mainSave.SetFloat(CurrencyManager.CashKey, 75f);
        var before = mainSave.Entries.ToDictionary();
        using var data = new TempFolder();
        using var levels = new CustomLevels(HeadlessHost.Create(preferences: mainSave), CustomFixtures.Shipped, data.Path, CustomFixtures.Sounds);

        var practice = levels.PracticeSave();

        Assert.Equal(5, levels.LevelsReached);
        Assert.Equal(2, practice.GetInt(UpgradeDefinition.HammerLevel));
        Assert.False(practice.HasKey(CurrencyManager.CashKey));
        Assert.False(practice.HasKey(GameManager.LevelOnCurrentKey));
        Assert.Equal(before, mainSave.Entries.ToDictionary());
    }
}
