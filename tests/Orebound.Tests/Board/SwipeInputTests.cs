/*
 * Checks how GameBoardInputController turns mouse drags and touches into slide requests on the
 * board. Started builds a level, attaches the controller and makes the first drop before it begins
 * to record, so the list holds only what the drags cause. A drag is measured from an anchor that
 * is set when the press begins, creeps after the pointer and moves up to it after a request. The
 * threshold of 135 pixels is an eighth of the screen width, so the tests use distances of 134 and
 * 140 around it.
 */
using System.Numerics;
using Orebound.Board;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Orebound.Platform.Ui;
using static Orebound.Board.GameBoardManager;

namespace Orebound.Tests.Board;

/// <summary>Drags on a 1080-pixel-wide screen, where a slide needs 135 pixels.</summary>
public sealed class SwipeInputTests
{
    private static (BoardFixture Level, List<SlideDirection> Slides) Started(bool isMobile = false)
    {
        // The hammer drops into the right column, where a slide to the right cannot move it.
        var level = BoardFixture.Create(2, 3, "0|N|N|N|N|N", start: 5, isMobile: isMobile);
        // Without this object the mouse and touch input of these tests would reach no board.
        level.Host.CreateObject("Input").AddComponent<GameBoardInputController>().GameBoardManager = level.Board;
        // The first move has to be down, so it is made here; otherwise the sideways and upward
        // requests of the tests would be refused.
        level.Slide(Key.DownArrow);
        var slides = new List<SlideDirection>();
        level.Board.OnSlide += slides.Add;
        return (level, slides);
    }

    /// <summary>
    /// The first call presses the button and sets the anchor; later calls only move the pointer, as
    /// the button stays down. One frame runs per call so that the controller sees each position. A
    /// test that wants a new press must release the button itself.
    /// </summary>
    private static void Drag(BoardFixture level, Vector2 position)
    {
        level.Input.MoveMouse(position);
        level.Input.SetMouseButton(true);
        level.Host.StepFrames(1);
    }

    [Fact]
    public void A_drag_requests_a_slide_at_the_threshold_and_re_anchors_so_it_can_request_again()
    {
        var (level, slides) = Started();
        Drag(level, new Vector2(300, 900));

        // From 300 to 434 is 134 pixels, one short. The step to 440 makes 140, which leaves a
        // little room for the creep of the anchor.
        Drag(level, new Vector2(434, 900));
        Assert.Empty(slides);

        Drag(level, new Vector2(440, 900));
        Assert.Equal([SlideDirection.Right], slides);

        // Measured from the new anchor at 440 this is 134 again. An anchor moved on by just the
        // threshold, to 435, would make it 139 and give a slide too early.
        Drag(level, new Vector2(574, 900));
        Assert.Single(slides);
        Drag(level, new Vector2(580, 900));
        Assert.Equal([SlideDirection.Right, SlideDirection.Right], slides);
    }

    [Fact]
    public void A_diagonal_drag_past_both_thresholds_requests_the_horizontal_slide_then_the_vertical_one()
    {
        var (level, slides) = Started();
        Drag(level, new Vector2(300, 900));

        // Both axes move 140 pixels in a single frame. The slide to the right is a bump that ends
        // at once, so the board is free to accept the upward one straight after it.
        Drag(level, new Vector2(440, 1040));

        Assert.Equal([SlideDirection.Right, SlideDirection.Up], slides);
    }

    [Fact]
    public void A_drag_slower_than_the_anchor_creeps_never_requests_anything()
    {
        var (level, slides) = Started();
        Drag(level, new Vector2(300, 900));

        // The pointer moves 3 pixels a second for 3600 frames, 180 in all. That is more than the
        // threshold, so only the creeping anchor keeps the distance too small.
        for (var frame = 1; frame <= 60 * 60; frame++)
        {
            Drag(level, new Vector2(300 + frame * 3f / 60f, 900));
        }

        Assert.Empty(slides);
    }

    [Fact]
    public void Touches_drive_slides_on_mobile_and_are_ignored_entirely_while_paused()
    {
        var (level, slides) = Started(isMobile: true);
        var panel = new object();
        level.Manager!.AddPause(panel);

        level.Input.SetTouch(new Touch(TouchPhase.Began, new Vector2(300, 900)));
        level.Host.StepFrames(1);
        // A move of 200 pixels would be plenty, so it is the pause alone that stops it. After the
        // pause a fresh touch begins, and its 140 pixels upward count.
        level.Input.SetTouch(new Touch(TouchPhase.Moved, new Vector2(300, 1100)));
        level.Host.StepFrames(1);
        Assert.Empty(slides);

        level.Manager.RemovePause(panel);
        level.Input.SetTouch(new Touch(TouchPhase.Began, new Vector2(300, 900)));
        level.Host.StepFrames(1);
        level.Input.SetTouch(new Touch(TouchPhase.Moved, new Vector2(300, 1040)));
        level.Host.StepFrames(1);

        Assert.Equal([SlideDirection.Up], slides);
    }

    [Fact]
    public void A_press_that_begins_on_the_interface_never_drags_the_board()
    {
        var (level, slides) = Started();
        var canvas = level.Host.CreateObject("Canvas").AddComponent<Canvas>();
        var button = RectTransform.Of(level.Host.CreateObject("Button", canvas.Transform));
        button.SizeDelta = new Vector2(400, 400);
        button.SceneObject.AddComponent<Image>();

        // The press lands on the button, and the moves that follow cover 160 pixels across and 240
        // up. Where the press began decides, so the board stays still until the button is released
        // and pressed again elsewhere.
        Drag(level, new Vector2(540, 960));
        Drag(level, new Vector2(700, 960));
        Drag(level, new Vector2(700, 1200));
        level.Input.SetMouseButton(false);
        level.Host.StepFrames(1);
        Assert.Empty(slides);

        Drag(level, new Vector2(300, 300));
        Drag(level, new Vector2(440, 300));
        Assert.Equal([SlideDirection.Right], slides);
    }
}
