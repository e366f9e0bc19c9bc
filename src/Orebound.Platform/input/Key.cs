namespace Orebound.Platform.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    Escape,
    Space,
    Enter,
    R,
    W,
    A,
    S,
    D,
    Q,
    E,
    Backspace,

    /// <summary>Asks for a hint.</summary>
    H,
}
