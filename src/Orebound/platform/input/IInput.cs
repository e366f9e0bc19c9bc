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

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>True on phones and tablets, where the finger replaces the mouse.</summary>
    bool IsMobile { get; }

    /// <summary>Called by the frame loop at the start of every frame.</summary>
    void BeginFrame(int frame);
}
