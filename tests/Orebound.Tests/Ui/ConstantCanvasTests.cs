/*
 * Checks the upgrade notification with its tutorial pointer, and the reload button. The first test
 * needs only a bare canvas with two child objects, while the second runs on a full level because
 * reloading acts on the hammers of the board and on the health bar that follows one of them.
 */
using Orebound.Mechanics;
using Orebound.Platform.Host;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

public sealed class ConstantCanvasTests
{
    /// <summary>
    /// The pointer shows only for status and tutorial together. The third row asks for the tutorial
    /// without an upgrade and must show neither object.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    public void The_upgrade_notification_follows_the_status_and_its_pointer_needs_the_tutorial_too(
        bool status, bool activateTutorial, bool notificationShown, bool pointerShown)
    {
        var host = HeadlessHost.Create();
        var canvas = host.CreateObject("Constant").AddComponent<ConstantCanvas>();
        canvas.ReturnNotificationObject = host.CreateObject("Notification", canvas.Transform);
        canvas.ReturnTutorialObject = host.CreateObject("Pointer", canvas.Transform);
        // Start from the opposite of what is expected, so that each object has to be switched.
        canvas.ReturnNotificationObject.SetActive(!notificationShown);
        canvas.ReturnTutorialObject.SetActive(!pointerShown);

        canvas.SetHasUpgrade(status, activateTutorial);

        Assert.Equal(notificationShown, canvas.ReturnNotificationObject.ActiveSelf);
        Assert.Equal(pointerShown, canvas.ReturnTutorialObject.ActiveSelf);
    }

    [Fact]
    public void A_reload_kills_every_hammer_on_the_board_after_the_health_bar_let_go_of_the_one_it_follows()
    {
        var (level, ui) = InterfaceLevel.Create();
        level.Board.SpawnExtraHammerBlocks(6);
        level.Board.SpawnExtraHammerBlocks(8);
        level.Host.StepFrames(1);
        var hammers = level.Host.Scenes.FindObjectsOfType<HammerTile>();
        // Without this count the check on all hammers below would also pass on an empty list.
        Assert.Equal(3, hammers.Count);
        var bar = ui.Constant.HealthBar!;

        ui.Constant.OnReloadButtonPressed();

        Assert.All(hammers, h => Assert.Equal((false, 0f), (h.Alive, h.CurrentHealth)));
        // The followed hammer ends at zero health, yet the bar stays full. That holds only if it
        // is detached before the hammers are killed.
        Assert.Equal(1f, bar.ForegroundFill!.FillAmount);
        Assert.Equal(1f, bar.TargetHealthFill);
    }
}
