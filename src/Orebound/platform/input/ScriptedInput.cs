/*
 * Buffers scripted keys, mouse and touch and publishes them once per frame, so every reader in a
 * frame sees the same state. PressKey, MoveMouse, SetMouseButton and SetTouch only fill the fields
 * whose names begin with next; BeginFrame copies those into what the getters return. A key press
 * is used up by one frame, while the mouse button, the mouse position and an unfinished touch
 * carry over.
 */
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
    private bool mouseHeld;
    private bool nextMouseHeld;
    private Vector2 nextMousePosition;
    private Touch? nextTouch;

    public int TouchCount { get; private set; }

    public Touch FirstTouch { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public float MouseWheel { get; private set; }

    public int ScreenWidth { get; set; } = screenWidth;

    public int ScreenHeight { get; set; } = screenHeight;

    public bool IsMobile { get; set; } = isMobile;

    public bool MouseDownThisFrame { get; private set; }

    public bool MouseUpThisFrame { get; private set; }

    /// <summary>Presses the key for one frame.</summary>
    public void PressKey(Key key)
    {
        nextPressed.Add(key);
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

    public void BeginFrame(int frame)
    {
        keysPressed.Clear();
        keysHeld.Clear();
        foreach (var key in nextPressed)
        {
            keysPressed.Add(key);
            keysHeld.Add(key);
        }
        nextPressed.Clear();
        // Both edges compare the new button state with the previous frame's, so they must be
        // worked out before mouseHeld is overwritten. A press and release between two frames
        // leaves no trace.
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
                // The end of a touch shows for one frame; the next one reports a count of 0.
                nextTouch = null;
            }
            else if (touch.Phase == TouchPhase.Began)
            {
                // Began shows for one frame, then the finger rests as Stationary at the same
                // position until SetTouch is called again.
                nextTouch = touch with { Phase = TouchPhase.Stationary };
            }
        }
        else
        {
            TouchCount = 0;
        }
    }
}
