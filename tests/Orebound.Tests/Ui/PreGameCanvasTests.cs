/*
 * Checks when the pre-game screen runs its upgrade tutorial, which shows a hand and hides the
 * general hints, and when it leaves the player free to start. Open builds a level from stored
 * progress, cash and hammer level and wires the screen's objects while the level is being
 * furnished. The tests then read which objects are active and press Down to see whether play
 * begins. The last test needs no level and uses a bare host.
 */
using Orebound.Flow.State;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Objects;
using Orebound.Platform.Preferences;
using Orebound.Tests.Board;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>The pre-game screen of a small level whose first hammer upgrade costs 60.</summary>
public sealed class PreGameCanvasTests
{
    /// <summary>
    /// The stored values decide whether the tutorial runs, so they are passed in before the level
    /// exists. The hand and the upgrade button start hidden, so finding one active means that the
    /// screen showed it.
    /// </summary>
    private static (BoardFixture Level, PreGameCanvas Screen) Open(bool tutorialDone, float cash, int hammerLevel = 0, bool canActivate = true)
    {
        var (level, ui) = InterfaceLevel.Create(
            stored: p =>
            {
                p.SetInt(GameManager.DoneTutorialKey, tutorialDone ? 1 : 0);
                p.SetFloat("Cash", cash);
                p.SetInt("HammerLevel", hammerLevel);
            },
            furnish: (f, ui) =>
            {
                var screen = ui.PreGame;
                screen.CanActivate = canActivate;
                screen.HammerUpgrade = f.HammerLevel;
                screen.UpgradeHandObject = Hidden(screen, "Hand");
                screen.UpgradeButton = Hidden(screen, "Upgrade");
                screen.GeneralTutorialObject = f.Host.CreateObject("Hints", screen.Transform);
            });
        return (level, ui.PreGame);
    }

    private static SceneObject Hidden(PreGameCanvas screen, string name)
    {
        var o = screen.Host.CreateObject(name, screen.Transform);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// This is an action as well as a check: it presses Down and so may start the level, which is
    /// why the tests call it last.
    /// </summary>
    private static bool StartsOnDown(BoardFixture level)
    {
        level.Press(Key.DownArrow);
        return level.Manager!.CurrentGameState == GameManager.GameState.InGame;
    }

    [Theory]
    [InlineData(false, 0, true, true, false)]
    [InlineData(true, 1, true, true, true)]
    [InlineData(true, 0, false, false, false)]
    public void An_activation_that_does_not_run_the_upgrade_tutorial_shows_no_hand_and_holds_nothing(
        bool tutorialDone, int hammerLevel, bool canActivate, bool screenShown, bool buttonShown)
    {
        var (level, screen) = Open(tutorialDone, cash: 1000f, hammerLevel, canActivate);

        Assert.Equal(screenShown, screen.SceneObject.ActiveSelf);
        Assert.Equal(buttonShown, screen.UpgradeButton!.ActiveSelf);
        Assert.False(screen.UpgradeHandObject!.ActiveSelf);
        Assert.True(screen.GeneralTutorialObject!.ActiveSelf);
        Assert.True(StartsOnDown(level));
    }

    [Fact]
    public void Once_the_upgrade_is_bought_later_level_changes_no_longer_end_the_tutorial()
    {
        // 60 is exactly the price of the first upgrade, so having just enough is sufficient for
        // the tutorial to run.
        var (level, screen) = Open(tutorialDone: true, cash: 60f);
        Assert.True(screen.UpgradeHandObject!.ActiveSelf);
        Assert.False(screen.GeneralTutorialObject!.ActiveSelf);

        Assert.True(level.HammerLevel.TryIncrementUpgradeLevel(out _));
        Assert.False(screen.UpgradeHandObject.ActiveSelf);
        Assert.True(screen.GeneralTutorialObject.ActiveSelf);

        // Both objects are set by hand to the opposite of what ending the tutorial leaves behind.
        // If the next level change ended it a second time, the hints would come back and the hand
        // would vanish.
        screen.SetGeneralTutorialActivationStatus(false);
        screen.UpgradeHandObject.SetActive(true);
        Assert.True(level.HammerLevel.TryIncrementUpgradeLevel(out _));

        Assert.False(screen.GeneralTutorialObject.ActiveSelf);
        Assert.True(screen.UpgradeHandObject.ActiveSelf);
        // The hammer takes both new levels before it moves again.
        level.Host.StepSeconds(2);
        Assert.True(StartsOnDown(level));
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, true)]
    public void The_general_hints_cannot_be_hidden_before_the_first_level_is_done(bool tutorialDone, bool shownBefore, bool status, bool shownAfter)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(GameManager.DoneTutorialKey, tutorialDone ? 1 : 0);
        // The preferences are filled before the host is created with them, so the screen finds the
        // flag from the start.
        var host = HeadlessHost.Create(preferences: prefs);
        var screen = host.CreateObject("PreGame").AddComponent<PreGameCanvas>();
        screen.GeneralTutorialObject = host.CreateObject("Hints", screen.Transform);
        screen.GeneralTutorialObject.SetActive(shownBefore);

        screen.SetGeneralTutorialActivationStatus(status);

        Assert.Equal(shownAfter, screen.GeneralTutorialObject.ActiveSelf);
    }
}
