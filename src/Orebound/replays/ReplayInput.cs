using System.Numerics;
using Orebound.Platform.Input;

namespace Orebound.Replays;

/// <summary>The input of a replay: it answers exactly as the recorded frame it is given.</summary>
public sealed class ReplayInput(ReplayFrame first) : IInput
{
    private ReplayFrame frame = ReplayFrame.Idle(first);

    public int TouchCount => frame.TouchCount;

    public Touch FirstTouch => frame.Touch;

    public Vector2 MousePosition => frame.Mouse;

    public float MouseWheel => frame.Wheel;

    public int ScreenWidth => frame.ScreenWidth;

    public int ScreenHeight => frame.ScreenHeight;

    public bool IsMobile => frame.IsMobile;

    /// <summary>The frame the next frame of the game answers with.</summary>
    public void Play(ReplayFrame next) => frame = next;

    /// <summary>No input, on the screen of the frame last played.</summary>
    public void Idle() => frame = ReplayFrame.Idle(frame);

    public bool GetMouseButtonDown(int button) => button == 0 && (frame.MouseButtons & ReplayFrame.MousePressed) != 0;

    public bool GetMouseButton(int button) => button == 0 && (frame.MouseButtons & ReplayFrame.MouseHeld) != 0;

    public bool GetMouseButtonUp(int button) => button == 0 && (frame.MouseButtons & ReplayFrame.MouseReleased) != 0;

    public bool GetKeyDown(Key key) => frame.IsKeyDown(key);

    public bool GetKey(Key key) => frame.IsKeyHeld(key);

    public bool IsPadConnected => frame.PadConnected;

    public bool GetPadButtonDown(PadButton button) => frame.IsPadButtonDown(button);

    public bool GetPadButton(PadButton button) => frame.IsPadButtonHeld(button);

    public Vector2 LeftStick => frame.Stick;

    public void BeginFrame(int frameNumber)
    {
    }
}
