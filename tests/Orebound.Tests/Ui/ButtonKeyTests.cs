/*
 * Drives a full game through ControlsGame with keys, pad buttons and the mouse, and checks that
 * buttons answer the keys they name and that hints follow the device last used. Words and BadgeOf
 * read the labels on the screen, while the saved values and the count of ended attempts show what
 * a press really did. Waits for the game to be ready stand between slides, so that each press
 * meets a board at rest.
 */
using Orebound.Board;
using Orebound.Flow.State;
using Orebound.Platform.Input;
using Orebound.Platform.Ui;
using Orebound.Tests.Controls;
using Orebound.Ui;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Ui;

public sealed class ButtonKeyTests
{
    /// <summary>
    /// Looks through hidden labels too, so a hint can be read before its button is up. Single
    /// throws when no label or more than one has the name.
    /// </summary>
    private static string Words(ControlsGame play, string name) =>
        play.Game.Host.Scenes.FindObjectsOfType<TextLabel>(includeInactive: true).Single(l => l.Name == name).Text;

    [Fact]
    public void Each_button_of_the_play_screen_answers_the_key_it_names()
    {
        var play = new ControlsGame(cash: 500f);
        Assert.Equal(("Q", "E"), (BadgeOf(play, "HammerUpgrade"), BadgeOf(play, "HealthUpgrade")));
        play.Press(Key.Q);
        play.Press(Key.E);
        // Both upgrades are read from the save, which proves that each key bought its own upgrade
        // and not just that a button moved.
        Assert.Equal((1, 1), (play.Save.GetInt("HammerLevel"), play.Save.GetInt("HammerHealth")));

        // R is nothing until the give-up button is up, three stops into the attempt.
        Assert.True(play.Game.WaitUntilReady(600));
        play.Press(Key.DownArrow);
        Assert.True(play.Game.WaitUntilReady(600));
        play.Press(Key.R);
        // After the drop alone, R must leave the attempt running.
        Assert.Equal(GameManager.GameState.InGame, GameManager.Instance!.CurrentGameState);
        foreach (var key in (Key[])[Key.LeftArrow, Key.UpArrow, Key.RightArrow])
        {
            play.Press(key);
            Assert.True(play.Game.WaitUntilReady(600));
        }
        Assert.Equal("press R", Words(play, "KeyHint"));
        play.Press(Key.R);
        Assert.True(play.Game.WaitUntilReady(3000));
        Assert.Equal(1, play.Game.Read().AttemptsEnded);
    }

    [Fact]
    public void The_give_up_words_follow_the_device_and_the_pad_gives_up_with_y()
    {
        var play = new ControlsGame(hammerLevel: 1);
        var notice = "Sell the pile and try again: ";
        play.Press(PadButton.DPadDown);
        Assert.True(play.Game.WaitUntilReady(600));
        Assert.Equal(("press Y", notice + "press Y"), (Words(play, "KeyHint"), Words(play, "Way")));
        // The button is not up yet: a click where it will be does nothing, but the words turn to the mouse's.
        play.ClickAt(play.Named<Button>("Reload"));
        // The click changes both texts: the short hint goes to the keyboard's R, while the longer
        // notice tells a mouse user to click.
        Assert.Equal(("press R", notice + "click Sell & retry"), (Words(play, "KeyHint"), Words(play, "Way")));
        Assert.Equal(GameManager.GameState.InGame, GameManager.Instance!.CurrentGameState);

        foreach (var button in (PadButton[])[PadButton.DPadLeft, PadButton.DPadUp])
        {
            play.Press(button);
            Assert.True(play.Game.WaitUntilReady(600));
        }
        // FaceUp is the button the hints call Y.
        play.Press(PadButton.FaceUp);
        Assert.True(play.Game.WaitUntilReady(3000));
        Assert.Equal(1, play.Game.Read().AttemptsEnded);
    }

    [Fact]
    public void The_panel_help_hides_under_the_mouse_and_comes_back_with_a_key()
    {
        var play = new ControlsGame();
        play.Press(Key.Escape);
        // Other badges may hold arrows as well, so the opening arrows and the word "resume"
        // together pick out the one wanted.
        var help = play.Game.Host.Scenes.FindObjectsOfType<KeyBadge>(includeInactive: true)
            .Single(b => b.Caption!.Text.StartsWith("\u2191 \u2193 choose") && b.Caption.Text.Contains("resume"));
        play.Input.MoveMouse(new System.Numerics.Vector2(5, 5));
        // Press and release each get their own step, so the game sees the button go down and then
        // up.
        play.Input.SetMouseButton(true);
        play.Game.Step();
        play.Input.SetMouseButton(false);
        play.Game.Step();
        // The help is switched off through the caption's Enabled flag, so the check reads that and
        // not ActiveSelf.
        Assert.False(help.Caption!.Enabled);
        play.Press(Key.DownArrow);
        play.Game.Step();
        Assert.True(help.Caption.Enabled);
    }

    private static string BadgeOf(ControlsGame play, string button) =>
        play.Named<Button>(button).SceneObject.GetComponentInChildren<KeyBadge>(includeInactive: true)!.Caption!.Text;
}
