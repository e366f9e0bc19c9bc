using System.Numerics;
using Orebound.Platform.Host;
using Orebound.Platform.Input;

namespace Orebound.Controls;

/// <summary>
/// The player's keys, pad buttons and stick turned into actions once a frame, right after the input is read,
/// and the device the player used last. The stick slides once per push: it must come back near the middle
/// before it slides again. A handler that acts on an action consumes it, so one press does one thing.
/// </summary>
public sealed class GameControls
{
    /// <summary>How far the stick must be pushed to count, as a share of its reach.</summary>
    public const float StickDeadZone = 0.5f;

    /// <summary>How near the middle the stick must come back before its next push counts.</summary>
    public const float StickRelease = 0.3f;

    private static readonly (Key Key, ControlAction Action)[] KeyBindings =
    [
        (Key.LeftArrow, ControlAction.SlideLeft), (Key.A, ControlAction.SlideLeft),
        (Key.RightArrow, ControlAction.SlideRight), (Key.D, ControlAction.SlideRight),
        (Key.UpArrow, ControlAction.SlideUp), (Key.W, ControlAction.SlideUp),
        (Key.DownArrow, ControlAction.SlideDown), (Key.S, ControlAction.SlideDown),
        (Key.Enter, ControlAction.Confirm), (Key.Space, ControlAction.Confirm),
        (Key.Escape, ControlAction.Menu),
        (Key.Q, ControlAction.BuyHammerUpgrade), (Key.E, ControlAction.BuyHealthUpgrade),
        (Key.H, ControlAction.Hint),
        (Key.R, ControlAction.GiveUp),
    ];

    private static readonly (PadButton Button, ControlAction Action)[] PadBindings =
    [
        (PadButton.DPadLeft, ControlAction.SlideLeft), (PadButton.DPadRight, ControlAction.SlideRight),
        (PadButton.DPadUp, ControlAction.SlideUp), (PadButton.DPadDown, ControlAction.SlideDown),
        (PadButton.FaceDown, ControlAction.Confirm), (PadButton.FaceRight, ControlAction.Back),
        (PadButton.Start, ControlAction.Menu),
        (PadButton.LeftShoulder, ControlAction.BuyHammerUpgrade), (PadButton.RightShoulder, ControlAction.BuyHealthUpgrade),
        (PadButton.FaceLeft, ControlAction.Hint),
        (PadButton.FaceUp, ControlAction.GiveUp),
    ];

    private readonly GameHost host;
    private readonly bool[] pressed = new bool[Enum.GetValues<ControlAction>().Length];
    private int sampledFrame = -1;
    private bool stickPushed;

    private GameControls(GameHost host)
    {
        this.host = host;
        LastDevice = host.Input.IsMobile ? InputDevice.Touch : InputDevice.None;
        host.InputPolled += Sample;
    }

    /// <summary>The device the player used last; on a computer nothing is known until the first press.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The make of the pad plugged in (or the last one), whose marks the words for the pad use.</summary>
    public PadFamily PadFamily { get; private set; }

    /// <summary>Raised in the frame the player picks up another device.</summary>
    public event Action<InputDevice>? DeviceChanged;

    /// <summary>The controls of the host, made on first use.</summary>
    public static GameControls For(GameHost host)
    {
        if (host.GetService<GameControls>() is { } existing)
        {
            return existing;
        }
        var created = new GameControls(host);
        host.SetService(created);
        return created;
    }

    /// <summary>True when the action was asked for this frame and nothing has acted on it yet.</summary>
    public bool WasPressed(ControlAction action)
    {
        Sample();
        return pressed[(int)action];
    }

    /// <summary>Acts on the action: true (once a frame) when it was asked for; later readers see it as not pressed.</summary>
    public bool Consume(ControlAction action)
    {
        if (!WasPressed(action))
        {
            return false;
        }
        pressed[(int)action] = false;
        return true;
    }

    /// <summary>Forgets this frame's actions, so a panel that closes takes the press with it.</summary>
    public void ConsumeAll()
    {
        Sample();
        Array.Clear(pressed);
    }

    /// <summary>How many slides one frame may ask for: one each way.</summary>
    public const int MostSlidesAFrame = 4;

    /// <summary>
    /// Every slide asked for this frame, consumed, into <paramref name="asked"/> (room for
    /// <see cref="MostSlidesAFrame"/>) in the order the board tries them: up, down, right, left. Returns how many.
    /// </summary>
    public int ConsumeSlides(Span<ControlAction> asked)
    {
        var count = 0;
        foreach (var action in (ReadOnlySpan<ControlAction>)[ControlAction.SlideUp, ControlAction.SlideDown, ControlAction.SlideRight, ControlAction.SlideLeft])
        {
            if (Consume(action))
            {
                asked[count++] = action;
            }
        }
        return count;
    }

    private void Sample()
    {
        var frame = host.Clock.FrameCount;
        if (sampledFrame == frame)
        {
            return;
        }
        sampledFrame = frame;
        Array.Clear(pressed);
        var input = host.Input;
        var used = (InputDevice?)null;
        if (input.IsPadConnected)
        {
            PadFamily = PadGlyphs.FamilyOf(input.PadName);
        }
        foreach (var (key, action) in KeyBindings)
        {
            if (input.GetKeyDown(key))
            {
                pressed[(int)action] = true;
                used = InputDevice.Keyboard;
            }
        }
        foreach (var (button, action) in PadBindings)
        {
            if (input.GetPadButtonDown(button))
            {
                pressed[(int)action] = true;
                used = InputDevice.Gamepad;
            }
        }
        if (ReadStick(input.LeftStick) is { } push)
        {
            pressed[(int)push] = true;
            used = InputDevice.Gamepad;
        }
        if (input.TouchCount > 0 && input.FirstTouch.Phase == TouchPhase.Began)
        {
            used = InputDevice.Touch;
        }
        else if (!input.IsMobile && input.GetMouseButtonDown(0))
        {
            used = InputDevice.Mouse;
        }
        if (used is { } device && device != LastDevice)
        {
            LastDevice = device;
            DeviceChanged?.Invoke(device);
        }
    }

    /// <summary>The slide of a fresh push past the dead zone along the stick's main axis; none while held or near the middle.</summary>
    private ControlAction? ReadStick(Vector2 stick)
    {
        var reach = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (stickPushed)
        {
            stickPushed = reach > StickRelease;
            return null;
        }
        if (reach < StickDeadZone)
        {
            return null;
        }
        stickPushed = true;
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? stick.X > 0 ? ControlAction.SlideRight : ControlAction.SlideLeft
            : stick.Y > 0 ? ControlAction.SlideUp : ControlAction.SlideDown;
    }
}
