/*
 * Plays a short game with pad buttons and stick only: the shoulder buttons buy upgrades, Start and
 * the right face button open and close the pause menu, then the D-pad and the stick each make a
 * slide. All steps share one game, so each slide waits until the board is ready again.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Input;
using Orebound.Ui;
using static Orebound.Board.GameBoardManager.SlideDirection;

namespace Orebound.Tests.Controls;

public sealed class PadPlayTests
{
    [Fact]
    public void A_pad_drops_and_steers_the_hammer_buys_upgrades_and_works_the_menu()
    {
        var play = new ControlsGame(cash: 500f);
        var slides = new List<GameBoardManager.SlideDirection>();
        GameBoardManager.Instance!.OnSlide += slides.Add;
        var menu = play.Game.Host.Scenes.FindObjectOfType<PauseMenu>(includeInactive: true)!;
        var badge = play.Named<Orebound.Platform.Ui.Button>("HammerUpgrade").SceneObject.GetComponentInChildren<KeyBadge>()!;

        play.Press(PadButton.LeftShoulder);
        play.Press(PadButton.RightShoulder);
        Assert.Equal((1, 1), (play.Save.GetInt("HammerLevel"), play.Save.GetInt("HammerHealth")));
        Assert.Equal("LB", badge.Caption!.Text);

        play.Press(PadButton.Start);
        Assert.True(menu.IsOpen && play.Paused);
        play.Press(PadButton.FaceRight);
        Assert.False(menu.IsOpen || play.Paused);

        Assert.True(play.Game.WaitUntilReady(600));
        play.Press(PadButton.DPadDown);
        Assert.True(play.Game.WaitUntilReady(600));
        // The stick leans 0.9 one way and 0.1 the other and stays held through the wait, yet only
        // one Left may be recorded.
        play.Input.SetStick(new Vector2(-0.9f, 0.1f));
        play.Game.Step(2);
        Assert.True(play.Game.WaitUntilReady(600));
        play.Input.SetStick(Vector2.Zero);
        play.Game.Step();
        Assert.Equal([Down, Left], slides);
    }
}
