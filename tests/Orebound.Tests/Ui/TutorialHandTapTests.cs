/*
 * Checks the case in which the tutorial hand has no distance to cover: it must stay put and tap
 * again and again instead of gliding. The test steps frame by frame with the time scale at zero,
 * so the taps have to follow real time, and it notes each frame in which the Reset trigger is set.
 */
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>A hand asked to glide to where it already is, with the game paused.</summary>
public sealed class TutorialHandTapTests
{
    [Theory]
    [InlineData(300f, 700f, 300f, 700f)]
    [InlineData(0f, 0f, 0.000005f, 0f)]
    public void A_glide_between_points_that_count_as_one_taps_at_once_and_again_every_half_second(float fromX, float fromY, float toX, float toY)
    {
        var host = HeadlessHost.Create(new ScriptedInput(1080, 1920));
        var tutorial = host.CreateObject("Tutorial").AddComponent<TutorialCanvas>();
        var hand = tutorial.HandAnim = host.CreateObject("Hand", tutorial.Transform).AddComponent<Animator>();
        host.StepFrames(1);
        host.Clock.TimeScale = 0f;
        var from = new Vector2(fromX, fromY);

        tutorial.SetCanvasSpaceTutorialStatus(from, new Vector2(toX, toY));

        var tapFrames = new List<int>();
        // Each pass checks before it steps, so frame 0 is the state straight after the call, and
        // 93 passes reach just beyond the tap at frame 90.
        for (var frame = 0; frame < 93; frame++)
        {
            Assert.False(hand.GetBool("ActiveNoClick"));
            Assert.Equal(new Vector3(from, 0f), hand.Transform.Position);
            if (hand.IsTriggerSet("Reset"))
            {
                tapFrames.Add(frame);
                // The trigger is cleared once noted; otherwise a single tap would be counted again
                // in later frames.
                hand.ResetTrigger("Reset");
            }
            host.StepFrames(1);
        }

        // Frames of 1/60 s: the first tap at once, then one every 30 frames.
        Assert.Equal([0, 30, 60, 90], tapFrames);
        Assert.True(tutorial.IsHandMoving);
    }
}
