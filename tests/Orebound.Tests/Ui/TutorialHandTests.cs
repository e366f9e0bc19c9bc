/*
 * Checks the tutorial hand's glide, tap, rest and restart through its X position and two Animator
 * flags. The constructor builds a fresh host for each test; the test then starts the hand, steps
 * the time and compares positions. One cycle lasts 1.5 seconds, a glide of one second and a tap of
 * half a second, and the expected numbers follow from that.
 */
using System.Numerics;
using Orebound.Platform.Animation;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Ui;

namespace Orebound.Tests.Ui;

/// <summary>A hand on a 1080-pixel-wide screen, where it glides 162 pixels a second, with the game paused.</summary>
public sealed class TutorialHandTests
{
    /// <summary>
    /// The points lie 162 pixels apart at the same height, so one glide takes one second and X
    /// alone tells the progress.
    /// </summary>
    private static readonly Vector2 From = new(100, 500);
    private static readonly Vector2 To = new(262, 500);

    private readonly ScriptedInput input = new(1080, 1920);
    private readonly GameHost host;
    private readonly TutorialCanvas tutorial;
    private readonly Animator hand;

    public TutorialHandTests()
    {
        host = HeadlessHost.Create(input);
        tutorial = host.CreateObject("Tutorial").AddComponent<TutorialCanvas>();
        tutorial.HandAnim = hand = host.CreateObject("Hand", tutorial.Transform).AddComponent<Animator>();
        host.StepFrames(1);
        // Scaled time stops only after the first frame; from then on, the hand can move only by
        // real time.
        host.Clock.TimeScale = 0f;
    }

    private float HandX => hand.Transform.Position.X;

    [Fact]
    public void The_hand_glides_on_real_time_taps_at_the_end_for_half_a_second_and_starts_over()
    {
        tutorial.SetCanvasSpaceTutorialStatus(From, To);
        Assert.Equal(From.X, HandX, 3f);
        Assert.True(hand.GetBool("ActiveNoClick"));

        host.StepSeconds(0.5);
        // Half a second at 162 pixels a second: 100 + 81 = 181, give or take 3.
        Assert.Equal(181f, HandX, 3f);

        host.StepSeconds(0.55);
        Assert.Equal(To.X, HandX);
        Assert.False(hand.GetBool("ActiveNoClick"));
        host.StepSeconds(0.4);
        Assert.Equal(To.X, HandX);

        // At 1.65 s the second glide is 0.15 s old, about 24 pixels from the start.
        host.StepSeconds(0.2);
        Assert.InRange(HandX, From.X, From.X + 30f);
        Assert.True(hand.GetBool("ActiveNoClick"));
    }

    [Fact]
    public void Left_alone_the_hand_waits_at_its_start_after_four_glides_and_the_next_input_sets_it_off_again()
    {
        // A glide of a second and the half-second tap: the fifth glide would start at 6 s.
        tutorial.SetCanvasSpaceTutorialStatus(From, To);
        // A fifth glide would have brought the hand to about 149 by now, so standing exactly at
        // the start proves the rest.
        host.StepSeconds(6.3);
        Assert.Equal(From.X, HandX);
        Assert.True(hand.GetBool("Active") && !hand.GetBool("ActiveNoClick"), "the waiting hand taps in view");
        host.StepSeconds(3);
        Assert.Equal(From.X, HandX);

        input.MoveMouse(new Vector2(5, 5));
        host.StepSeconds(0.5);
        Assert.InRange(HandX, 170f, 190f);
        Assert.True(hand.GetBool("ActiveNoClick") && !hand.GetBool("Active"));

        // A move during the second glide makes the third the first again: the hand waits at 9 s, not at 6 s.
        host.StepSeconds(1.5);
        input.MoveMouse(new Vector2(9, 9));
        // This is 6.3 s after the waking move: 0.3 s into a fifth glide, near 149, which runs only
        // because the count restarted.
        host.StepSeconds(4.3);
        Assert.InRange(HandX, 130f, 170f);
        host.StepSeconds(3);
        Assert.Equal(From.X, HandX);
        // A resting hand still counts as moving; switching it off is what clears this.
        Assert.True(tutorial.IsHandMoving);
    }

    [Fact]
    public void Switching_the_hand_off_stops_its_glide_where_it_is()
    {
        tutorial.SetCanvasSpaceTutorialStatus(From, To);
        host.StepSeconds(0.3);

        tutorial.SetCanvasSpaceTutorialStatus(false);
        var stoppedAt = HandX;
        host.StepSeconds(2);

        Assert.Equal(stoppedAt, HandX);
        Assert.False(tutorial.IsHandMoving);
        Assert.False(hand.GetBool("Active"));
        Assert.False(hand.GetBool("ActiveNoClick"));
    }
}
