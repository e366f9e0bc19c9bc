/*
 * Feeds scripted keys, pad buttons, stick and mouse into a headless host and checks which actions
 * the controls report. Input is set first and then a frame is stepped, because the controls are
 * asked about the frame just run. The tests cover the key and button tables, the stick's
 * push-and-return rule, the announcing of the device last used and the consuming of an action.
 */
using System.Numerics;
using Orebound.Controls;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using static Orebound.Controls.ControlAction;

namespace Orebound.Tests.Controls;

public sealed class GameControlsTests
{
    private readonly ScriptedInput input = new();
    private readonly GameHost host;
    private readonly GameControls controls;

    public GameControlsTests()
    {
        host = HeadlessHost.Create(input);
        controls = GameControls.For(host);
    }

    /// <summary>
    /// Asks about each action there is, so comparing with a single one also proves that the key
    /// sets off no other.
    /// </summary>
    private ControlAction[] Pressed() => [.. Enum.GetValues<ControlAction>().Where(controls.WasPressed)];

    [Theory]
    [InlineData(Key.LeftArrow, SlideLeft)]
    [InlineData(Key.A, SlideLeft)]
    [InlineData(Key.D, SlideRight)]
    [InlineData(Key.W, SlideUp)]
    [InlineData(Key.S, SlideDown)]
    [InlineData(Key.Enter, Confirm)]
    [InlineData(Key.Space, Confirm)]
    [InlineData(Key.Escape, Menu)]
    [InlineData(Key.Q, BuyHammerUpgrade)]
    [InlineData(Key.E, BuyHealthUpgrade)]
    [InlineData(Key.H, Hint)]
    [InlineData(Key.R, GiveUp)]
    public void Each_key_asks_for_its_action(Key key, ControlAction action)
    {
        input.PressKey(key);
        host.StepFrames(1);

        Assert.Equal([action], Pressed());
        Assert.Equal(InputDevice.Keyboard, controls.LastDevice);
    }

    /// <summary>
    /// Back is reached here by the right face button, apart from Menu on Start; in the key table,
    /// Escape gives Menu.
    /// </summary>
    [Theory]
    [InlineData(PadButton.DPadLeft, SlideLeft)]
    [InlineData(PadButton.DPadRight, SlideRight)]
    [InlineData(PadButton.DPadUp, SlideUp)]
    [InlineData(PadButton.DPadDown, SlideDown)]
    [InlineData(PadButton.FaceDown, Confirm)]
    [InlineData(PadButton.FaceRight, Back)]
    [InlineData(PadButton.Start, Menu)]
    [InlineData(PadButton.LeftShoulder, BuyHammerUpgrade)]
    [InlineData(PadButton.RightShoulder, BuyHealthUpgrade)]
    [InlineData(PadButton.FaceLeft, Hint)]
    [InlineData(PadButton.FaceUp, GiveUp)]
    public void Each_pad_button_asks_for_its_action(PadButton button, ControlAction action)
    {
        input.PressPadButton(button);
        host.StepFrames(1);

        Assert.Equal([action], Pressed());
        Assert.Equal(InputDevice.Gamepad, controls.LastDevice);
    }

    [Fact]
    public void The_stick_slides_once_per_push_past_its_dead_zone_along_its_main_axis()
    {
        var slides = new List<ControlAction>();
        // Holds the stick in one place and collects the slides after each frame. The call fills
        // the array and returns how many it wrote, and only that part is kept.
        void Hold(float x, float y, int frames = 3)
        {
            input.SetStick(new Vector2(x, y));
            for (var i = 0; i < frames; i++)
            {
                host.StepFrames(1);
                var asked = new ControlAction[GameControls.MostSlidesAFrame];
                slides.AddRange(asked[..controls.ConsumeSlides(asked)]);
            }
        }

        Hold(0.3f, 0.1f);
        // Twenty frames held give one slide, to the right because x is the larger part.
        Hold(0.9f, 0.4f, frames: 20);
        // Falling back to 0.4 does not end the push, so the return to 0.9 adds nothing. The later
        // 0.1 does end it, and the next push, mostly along negative y, slides down.
        Hold(0.4f, 0f);
        Hold(0.9f, 0f);
        Hold(0.1f, 0f);
        Hold(-0.2f, -0.7f);
        // After the pad is unplugged with the stick at rest and plugged in again, a push up counts
        // as a new one.
        input.IsPadConnected = false;
        Hold(0f, 0f);
        input.IsPadConnected = true;
        Hold(0f, 0.8f);

        // Short of the dead zone nothing; a held push once; a push that never came back near the middle not again.
        Assert.Equal([SlideRight, SlideDown, SlideUp], slides);
    }

    [Fact]
    public void The_device_last_used_is_tracked_and_announced()
    {
        var heard = new List<InputDevice>();
        // Subscribed before any input, so the first change, from None to Keyboard, is heard as
        // well.
        controls.DeviceChanged += heard.Add;

        Assert.Equal(InputDevice.None, controls.LastDevice);
        input.PressKey(Key.DownArrow);
        host.StepFrames(1);
        input.SetMouseButton(true);
        host.StepFrames(1);
        // The release shares a frame with the pad press, and that frame announces the pad alone.
        input.SetMouseButton(false);
        input.PressPadButton(PadButton.FaceDown);
        host.StepFrames(1);
        input.PressKey(Key.Q);
        host.StepFrames(1);

        // Keyboard stands twice because going back to an earlier device is a change too.
        Assert.Equal([InputDevice.Keyboard, InputDevice.Mouse, InputDevice.Gamepad, InputDevice.Keyboard], heard);
    }

    [Fact]
    public void An_action_acted_on_is_gone_for_the_rest_of_the_frame()
    {
        input.PressKey(Key.Escape);
        host.StepFrames(1);

        // No frame is stepped between these calls. The first takes the press, and after it neither
        // a second taker nor a plain query sees it.
        Assert.True(controls.Consume(Menu));
        Assert.False(controls.Consume(Menu));
        Assert.False(controls.WasPressed(Menu));
    }
}
