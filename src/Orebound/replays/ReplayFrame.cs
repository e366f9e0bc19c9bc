using System.Numerics;
using Orebound.Platform.Input;

namespace Orebound.Replays;

/// <summary>
/// One frame of a recording: the real seconds it was given, everything the input answered in it and whether
/// the window was in the background, with the action done just before it, if any. Keys are bits in the order
/// of <see cref="Key"/>, pad buttons in the order of <see cref="PadButton"/>; the mouse's bits are pressed,
/// held and released.
/// </summary>
public readonly record struct ReplayFrame(
    double Seconds,
    ushort KeysDown,
    ushort KeysHeld,
    Vector2 Mouse,
    byte MouseButtons,
    float Wheel,
    int TouchCount,
    Touch Touch,
    int ScreenWidth,
    int ScreenHeight,
    bool IsMobile,
    ReplayAction Action,
    ushort PadDown = 0,
    ushort PadHeld = 0,
    Vector2 Stick = default,
    bool PadConnected = false,
    bool Unfocused = false)
{
    public const byte MousePressed = 1;
    public const byte MouseHeld = 2;
    public const byte MouseReleased = 4;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    static ReplayFrame()
    {
        if (Keys.Length > 16 || PadButtons.Length > 16)
        {
            throw new InvalidOperationException("A replay frame keeps up to 16 keys and 16 pad buttons.");
        }
    }

    /// <summary>What the input answers in the frame it has just begun, and whether the game has the focus.</summary>
    public static ReplayFrame Capture(IInput input, double seconds, ReplayAction action, bool hasFocus = true)
    {
        ushort down = 0;
        ushort held = 0;
        foreach (var key in Keys)
        {
            if (input.GetKeyDown(key))
            {
                down |= (ushort)(1 << (int)key);
            }
            if (input.GetKey(key))
            {
                held |= (ushort)(1 << (int)key);
            }
        }
        ushort padDown = 0;
        ushort padHeld = 0;
        foreach (var button in PadButtons)
        {
            if (input.GetPadButtonDown(button))
            {
                padDown |= (ushort)(1 << (int)button);
            }
            if (input.GetPadButton(button))
            {
                padHeld |= (ushort)(1 << (int)button);
            }
        }
        var buttons = (byte)((input.GetMouseButtonDown(0) ? MousePressed : 0) | (input.GetMouseButton(0) ? MouseHeld : 0)
            | (input.GetMouseButtonUp(0) ? MouseReleased : 0));
        var touches = input.TouchCount;
        return new ReplayFrame(seconds, down, held, input.MousePosition, buttons, input.MouseWheel, touches,
            touches > 0 ? input.FirstTouch : default, input.ScreenWidth, input.ScreenHeight, input.IsMobile, action,
            padDown, padHeld, input.LeftStick, input.IsPadConnected, !hasFocus);
    }

    /// <summary>A frame with no input on a screen of the given size, with the pad there or not, for the frames before a recording starts.</summary>
    public static ReplayFrame Idle(ReplayFrame like) =>
        new(like.Seconds, 0, 0, like.Mouse, 0, 0f, 0, default, like.ScreenWidth, like.ScreenHeight, like.IsMobile, ReplayAction.None,
            PadConnected: like.PadConnected);

    public bool IsKeyDown(Key key) => (KeysDown & (1 << (int)key)) != 0;

    public bool IsKeyHeld(Key key) => (KeysHeld & (1 << (int)key)) != 0;

    public bool IsPadButtonDown(PadButton button) => (PadDown & (1 << (int)button)) != 0;

    public bool IsPadButtonHeld(PadButton button) => (PadHeld & (1 << (int)button)) != 0;
}
