using System.Numerics;

namespace Orebound.Platform.Input;

/// <summary>
/// What the player does this frame. Screen positions are in pixels of the game's screen with the origin at
/// the bottom left and y pointing up.
/// </summary>
public interface IInput
{
    int TouchCount { get; }

    /// <summary>The first touch; only meaningful while <see cref="TouchCount"/> is above 0.</summary>
    Touch FirstTouch { get; }

    Vector2 MousePosition { get; }

    /// <summary>The mouse wheel's movement this frame, in notches.</summary>
    float MouseWheel { get; }

    bool GetMouseButtonDown(int button);

    bool GetMouseButton(int button);

    bool GetMouseButtonUp(int button);

    bool GetKeyDown(Key key);

    bool GetKey(Key key);

    /// <summary>True while a gamepad is plugged in; a pad plugged in or out during play is picked up at the next frame.</summary>
    bool IsPadConnected => false;

    /// <summary>The name the pad gives itself, which tells its make; empty without a pad.</summary>
    string PadName => "";

    /// <summary>True in the frame the pad's button went down.</summary>
    bool GetPadButtonDown(PadButton button) => false;

    bool GetPadButton(PadButton button) => false;

    /// <summary>The pad's left stick, each axis from -1 to 1, x to the right and y up; zero without a pad.</summary>
    Vector2 LeftStick => Vector2.Zero;

    /// <summary>The characters typed this frame, in order, as the keyboard's layout makes them; no control characters.</summary>
    string TypedText => "";

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>True on phones and tablets, where the finger replaces the mouse.</summary>
    bool IsMobile { get; }

    /// <summary>Called by the frame loop at the start of every frame.</summary>
    void BeginFrame(int frame);
}
