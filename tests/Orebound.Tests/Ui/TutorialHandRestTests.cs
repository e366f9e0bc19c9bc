using Orebound.Bots;
using Orebound.Tests.Bots;
using Orebound.Platform.Preferences;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>The first level on a fresh save, its tutorial hand gliding over the waiting hammer, left alone.</summary>
public sealed class TutorialHandRestTests
{
    [Fact]
    public void Left_alone_the_hand_lets_the_ambient_loops_rest_and_stands_still_until_the_mouse_wakes_it()
    {
        var game = new HeadlessGame(ShippedSetup.Game, new MemoryPreferenceStore());
        Assert.True(game.WaitUntilReady(600));
        var hand = UICanvasManager.Instance!.TutorialCanvas!.HandAnim!;
        Assert.True(hand.SceneObject.ActiveInHierarchy);

        // Twenty seconds with nothing pressed: the hand glides and taps on its own all the while.
        game.Step(20 * 60);
        Assert.True(game.Host.AmbientRest.IsResting);
        var still = (hand.Transform.Position, hand.Transform.LocalScale, hand.CurrentStateName());
        game.Step(3 * 60);
        Assert.Equal(still, (hand.Transform.Position, hand.Transform.LocalScale, hand.CurrentStateName()));

        game.Input.MoveMouse(new System.Numerics.Vector2(40, 40));
        game.Step(30);
        Assert.False(game.Host.AmbientRest.IsResting);
        Assert.NotEqual(still.Position, hand.Transform.Position);
    }
}
