using System.Numerics;
using System.Text;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Input;
using Raylib_cs;

namespace Orebound.Desktop.Input;

/// <summary>
/// The mouse, keyboard and touch screen as the game reads them: positions in pixels of the game's view with
/// the origin at its bottom left, sampled once at the start of each frame.
/// </summary>
public sealed class RaylibInput : IInput
{
    /// <summary>The raylib key behind each of the game's keys.</summary>
    public static readonly IReadOnlyDictionary<Key, KeyboardKey> KeyMap = new Dictionary<Key, KeyboardKey>
    {
        [Key.LeftArrow] = KeyboardKey.Left,
        [Key.RightArrow] = KeyboardKey.Right,
        [Key.UpArrow] = KeyboardKey.Up,
        [Key.DownArrow] = KeyboardKey.Down,
        [Key.Escape] = KeyboardKey.Escape,
        [Key.Space] = KeyboardKey.Space,
        [Key.Enter] = KeyboardKey.Enter,
        [Key.R] = KeyboardKey.R,
        [Key.W] = KeyboardKey.W,
        [Key.A] = KeyboardKey.A,
        [Key.S] = KeyboardKey.S,
        [Key.D] = KeyboardKey.D,
        [Key.Q] = KeyboardKey.Q,
        [Key.E] = KeyboardKey.E,
        [Key.Backspace] = KeyboardKey.Backspace,
        [Key.H] = KeyboardKey.H,
    };

    /// <summary>The raylib button behind each of the game's pad buttons.</summary>
    public static readonly IReadOnlyDictionary<PadButton, GamepadButton> PadMap = new Dictionary<PadButton, GamepadButton>
    {
        [PadButton.DPadUp] = GamepadButton.LeftFaceUp,
        [PadButton.DPadDown] = GamepadButton.LeftFaceDown,
        [PadButton.DPadLeft] = GamepadButton.LeftFaceLeft,
        [PadButton.DPadRight] = GamepadButton.LeftFaceRight,
        [PadButton.FaceDown] = GamepadButton.RightFaceDown,
        [PadButton.FaceRight] = GamepadButton.RightFaceRight,
        [PadButton.FaceUp] = GamepadButton.RightFaceUp,
        [PadButton.FaceLeft] = GamepadButton.RightFaceLeft,
        [PadButton.Start] = GamepadButton.MiddleRight,
        [PadButton.LeftShoulder] = GamepadButton.LeftTrigger1,
        [PadButton.RightShoulder] = GamepadButton.RightTrigger1,
    };

    /// <summary>raylib numbers the pads from 0; the first one plugged in plays.</summary>
    private const int MostPads = 4;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Dictionary<int, Key> KeyOfRaylibKey = KeyMap.ToDictionary(pair => (int)pair.Value, pair => pair.Key);
    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();

    private readonly bool[] keyDown = new bool[Keys.Length];
    private readonly bool[] keyHeld = new bool[Keys.Length];
    private readonly bool[] padDown = new bool[PadButtons.Length];
    private readonly bool[] padHeld = new bool[PadButtons.Length];
    private readonly StringBuilder typed = new();
    private bool mouseDown;
    private bool mouseHeld;
    private bool mouseUp;
    private bool touching;
    private bool activeBefore;
    private Vector2 mouseBefore;

    /// <summary>Every press and release of the button as it happened, where the display can tell them; none by default.</summary>
    public IButtonEdgeSource? ButtonEdges { get; set; }

    /// <summary>The view the positions are measured in; the program sets it before every frame.</summary>
    public Viewport Viewport { get; set; } = Viewport.Fit(1080, 1920);

    public int TouchCount { get; private set; }

    public Touch FirstTouch { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public float MouseWheel { get; private set; }

    public bool IsPadConnected { get; private set; }

    public string PadName { get; private set; } = "";

    public Vector2 LeftStick { get; private set; }

    public int ScreenWidth => Viewport.Width;

    public int ScreenHeight => Viewport.Height;

    public bool IsMobile => false;

    /// <summary>
    /// The player did something in this frame or the one before (a key, button or finger down, pressed or let
    /// go, the mouse moved, the wheel turned, the stick pushed): the frame may answer it, so it is worked out
    /// in full at once.
    /// </summary>
    public bool IsActive { get; private set; }

    /// <summary>The window has the focus and the pointer is over it: a click heard anywhere on the screen now is the game's.</summary>
    public static bool WindowHasThePointer() => Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();

    public bool GetMouseButtonDown(int button) => button == 0 && mouseDown;

    public bool GetMouseButton(int button) => button == 0 && mouseHeld;

    public bool GetMouseButtonUp(int button) => button == 0 && mouseUp;

    public bool GetKeyDown(Key key) => keyDown[(int)key];

    public bool GetKey(Key key) => keyHeld[(int)key];

    public bool GetPadButtonDown(PadButton button) => padDown[(int)button];

    public bool GetPadButton(PadButton button) => padHeld[(int)button];

    public void BeginFrame(int frame)
    {
        foreach (var key in Keys)
        {
            var raylibKey = KeyMap[key];
            keyDown[(int)key] = Raylib.IsKeyPressed(raylibKey);
            keyHeld[(int)key] = Raylib.IsKeyDown(raylibKey);
        }
        // A tap pressed and let go between two frames leaves the key up in both, so raylib's queue of the
        // frame's presses is read too: no quick press is lost, even when a frame runs long.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (KeyOfRaylibKey.TryGetValue(pressed, out var key))
            {
                keyDown[(int)key] = true;
            }
        }
        mouseDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        mouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        mouseUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        // raylib compares the button at two frames: pressed and let go between them, it was up at both and the
        // click is gone. The edges heard as they happened still have it: it comes whole in this frame, down and up.
        var edges = ButtonEdges?.Take() ?? default;
        if (!mouseDown && !mouseHeld && !mouseUp && edges.Presses > 0 && edges.Releases > 0)
        {
            mouseDown = mouseUp = true;
        }
        MousePosition = Viewport.WindowToScreen(Raylib.GetMousePosition());
        MouseWheel = Raylib.GetMouseWheelMove();
        ReadTyped();
        ReadTouch();
        ReadPad();
        var active = mouseDown || mouseHeld || mouseUp || MouseWheel != 0f || MousePosition != mouseBefore || TouchCount > 0
            || LeftStick.LengthSquared() > AmbientRest.StickRestSquared || Array.IndexOf(keyHeld, true) >= 0 || Array.IndexOf(keyDown, true) >= 0
            || Array.IndexOf(padHeld, true) >= 0 || Array.IndexOf(padDown, true) >= 0;
        IsActive = active || activeBefore;
        activeBefore = active;
        mouseBefore = MousePosition;
    }

    public string TypedText { get; private set; } = "";

    /// <summary>The characters raylib queued since the last frame, the whole queue each frame.</summary>
    private void ReadTyped()
    {
        typed.Clear();
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (Rune.TryCreate(codepoint, out var rune) && !Rune.IsControl(rune))
            {
                typed.Append(rune.ToString());
            }
        }
        // Most frames type nothing, and they make no string for it.
        TypedText = typed.Length == 0 ? "" : typed.ToString();
    }

    /// <summary>Reads the first pad plugged in, looked for again every frame so that plugging in or out just works.</summary>
    private void ReadPad()
    {
        var pad = -1;
        for (var i = 0; i < MostPads && pad < 0; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                pad = i;
            }
        }
        IsPadConnected = pad >= 0;
        // Asked only when a pad comes or goes: the name is the same for as long as it stays.
        if (IsPadConnected != (PadName.Length > 0))
        {
            PadName = IsPadConnected ? Raylib.GetGamepadName_(pad) ?? "pad" : "";
        }
        foreach (var button in PadButtons)
        {
            var raylibButton = PadMap[button];
            padDown[(int)button] = IsPadConnected && Raylib.IsGamepadButtonPressed(pad, raylibButton);
            padHeld[(int)button] = IsPadConnected && Raylib.IsGamepadButtonDown(pad, raylibButton);
        }
        // raylib's stick y grows downwards; the game's screen y grows upwards.
        LeftStick = IsPadConnected
            ? new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY))
            : Vector2.Zero;
    }

    /// <summary>Follows the first finger through its phases; its last frame is reported as Ended.</summary>
    private void ReadTouch()
    {
        var count = Raylib.GetTouchPointCount();
        if (count > 0)
        {
            var position = Viewport.WindowToScreen(Raylib.GetTouchPosition(0));
            var phase = !touching ? TouchPhase.Began : position == FirstTouch.Position ? TouchPhase.Stationary : TouchPhase.Moved;
            FirstTouch = new Touch(phase, position);
            TouchCount = count;
            touching = true;
        }
        else if (touching)
        {
            FirstTouch = FirstTouch with { Phase = TouchPhase.Ended };
            TouchCount = 1;
            touching = false;
        }
        else
        {
            TouchCount = 0;
        }
    }
}
