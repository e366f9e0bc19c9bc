using System.Numerics;

namespace Orebound.Platform.Input;

/// <summary>
/// Input played from a script, for tests and bots: keys pressed for one frame, the mouse moved and its
/// button held, touches. Changes take effect at the next frame.
/// </summary>
public sealed class ScriptedInput(int screenWidth = 1080, int screenHeight = 1920, bool isMobile = false) : IInput
{
    private readonly HashSet<Key> keysPressed = [];
    private readonly HashSet<Key> keysHeld = [];
    private readonly HashSet<Key> nextPressed = [];
    private readonly HashSet<PadButton> padPressed = [];
    private readonly HashSet<PadButton> nextPadPressed = [];
    private Vector2 nextStick;
    private bool mouseHeld;
    private bool nextMouseHeld;
    private Vector2 nextMousePosition;
    private Touch? nextTouch;
    private string nextTyped = "";

    public int TouchCount { get; private set; }

    public Touch FirstTouch { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public float MouseWheel { get; private set; }

    public int ScreenWidth { get; set; } = screenWidth;

    public int ScreenHeight { get; set; } = screenHeight;

    public bool IsMobile { get; set; } = isMobile;

    /// <summary>Whether a pad is plugged in; pressing a pad button plugs one in.</summary>
    public bool IsPadConnected { get; set; }

    public string PadName { get; set; } = "";

    public Vector2 LeftStick { get; private set; }

    public bool MouseDownThisFrame { get; private set; }

    public bool MouseUpThisFrame { get; private set; }

    /// <summary>Presses the key for one frame.</summary>
    public void PressKey(Key key)
    {
        nextPressed.Add(key);
    }

    /// <summary>Presses the pad's button for one frame.</summary>
    public void PressPadButton(PadButton button)
    {
        IsPadConnected = true;
        nextPadPressed.Add(button);
    }

    /// <summary>Holds the left stick where it is put from the next frame on, until it is moved again.</summary>
    public void SetStick(Vector2 stick)
    {
        IsPadConnected = true;
        nextStick = stick;
    }

    public void MoveMouse(Vector2 position) => nextMousePosition = position;

    public void SetMouseButton(bool held) => nextMouseHeld = held;

    /// <summary>Sets the first touch for the next frame; none lifts the finger.</summary>
    public void SetTouch(Touch? touch) => nextTouch = touch;

    public bool GetMouseButtonDown(int button) => button == 0 && MouseDownThisFrame;

    public bool GetMouseButton(int button) => button == 0 && mouseHeld;

    public bool GetMouseButtonUp(int button) => button == 0 && MouseUpThisFrame;

    public bool GetKeyDown(Key key) => keysPressed.Contains(key);

    public bool GetKey(Key key) => keysHeld.Contains(key);

    public bool GetPadButtonDown(PadButton button) => IsPadConnected && padPressed.Contains(button);

    public bool GetPadButton(PadButton button) => GetPadButtonDown(button);

    public string TypedText { get; private set; } = "";

    /// <summary>Types the text in the next frame, as a keyboard would.</summary>
    public void Type(string text) => nextTyped += text;

    public void BeginFrame(int frame)
    {
        TypedText = nextTyped;
        nextTyped = "";
        keysPressed.Clear();
        keysHeld.Clear();
        foreach (var key in nextPressed)
        {
            keysPressed.Add(key);
            keysHeld.Add(key);
        }
        nextPressed.Clear();
        padPressed.Clear();
        padPressed.UnionWith(nextPadPressed);
        nextPadPressed.Clear();
        LeftStick = IsPadConnected ? nextStick : Vector2.Zero;
        MouseDownThisFrame = nextMouseHeld && !mouseHeld;
        MouseUpThisFrame = !nextMouseHeld && mouseHeld;
        mouseHeld = nextMouseHeld;
        MousePosition = nextMousePosition;
        if (nextTouch is { } touch)
        {
            TouchCount = 1;
            FirstTouch = touch;
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                nextTouch = null;
            }
            else if (touch.Phase == TouchPhase.Began)
            {
                nextTouch = touch with { Phase = TouchPhase.Stationary };
            }
        }
        else
        {
            TouchCount = 0;
        }
    }
}
