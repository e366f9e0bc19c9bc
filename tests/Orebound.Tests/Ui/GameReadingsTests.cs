/*
 * Plays a ControlsGame and compares the words on its labels with the state behind them. The
 * upgrade test buys with key presses and reads the button labels by object name, while the pile
 * test slides the board, waits for it to settle and compares the label with the pile's own worth.
 * Both depend on frames being stepped between an action and its reading.
 */
using Orebound.Board;
using Orebound.Mechanics.Pile;
using Orebound.Platform.Input;
using Orebound.Platform.Ui;
using Orebound.Tests.Controls;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>The numbers the play screen gives: the hammer's health on its upgrade and its bar, and the pile's worth as it grows.</summary>
public sealed class GameReadingsTests
{
    /// <summary>
    /// Single makes the lookup strict: a button with no label of that name, or with two, throws
    /// instead of giving a doubtful text.
    /// </summary>
    private static string Text(ControlsGame play, string button, string label) =>
        Labels(play.Named<Button>(button)).Single(l => l.Name == label).Text;

    private static List<TextLabel> Labels(Button button)
    {
        var labels = new List<TextLabel>();
        button.SceneObject.GetComponentsInChildren(labels);
        return labels;
    }

    [Fact]
    public void The_health_upgrade_and_the_bar_count_in_health_and_follow_both_upgrades()
    {
        var play = new ControlsGame(cash: 10_000f);
        var bar = play.Game.Host.Scenes.FindObjectOfType<HealthBarController>()!;
        Assert.Equal("HEALTH 34 → 44", Text(play, "HealthUpgrade", "Level"));
        Assert.Equal("34/34", bar.HealthText!.Text);

        play.Press(Key.E);
        Assert.Equal("HEALTH 44 → 54", Text(play, "HealthUpgrade", "Level"));
        Assert.Equal("44/44", bar.HealthText!.Text);
        // A hammer level adds health as well: the line moves with it.
        play.Press(Key.Q);
        play.Game.Step(5);
        // Hammer level 2 adds 2 health, 44 to 46, and the next health step is still 10, hence 56.
        Assert.Equal("HEALTH 46 → 56", Text(play, "HealthUpgrade", "Level"));
        Assert.Equal("LEVEL 2 → 3", Text(play, "HammerUpgrade", "Level"));
    }

    [Fact]
    public void The_pile_shows_what_it_is_worth_while_it_grows_and_hides_when_empty()
    {
        var play = new ControlsGame(hammerLevel: 1);
        var worth = play.Game.Host.Scenes.FindObjectOfType<PileWorthLabel>()!;
        play.Game.Step(2);
        Assert.False(worth.Label!.Enabled);

        Assert.True(play.Game.Slide(GameBoardManager.SlideDirection.Down));
        Assert.True(play.Game.WaitUntilReady(600));
        var pile = ResourcePileController.Instance!;
        Assert.True(pile.UnsoldWorth > 0f);
        Assert.True(worth.Label.Enabled && worth.Back!.Enabled);
        // The expected text is formatted from the live worth, so a change in ore values does not
        // break the test.
        Assert.Equal(PileWorthLabel.Format(pile.UnsoldWorth), worth.Label.Text);

        play.Game.Reload();
        Assert.True(play.Game.WaitUntilReady(3000));
        // The pile was fetched before the reload, so this checks that the same object was emptied.
        Assert.Equal(0f, pile.UnsoldWorth);
        Assert.False(worth.Label.Enabled);
    }
}
