namespace Orebound.Platform.Input;

/// <summary>The buttons of a gamepad the game listens to, named by where they sit.</summary>
public enum PadButton
{
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    /// <summary>The lower face button: A on most pads.</summary>
    FaceDown,
    /// <summary>The right face button: B on most pads.</summary>
    FaceRight,
    /// <summary>The upper face button: Y on most pads.</summary>
    FaceUp,
    /// <summary>The left face button: X on most pads.</summary>
    FaceLeft,
    Start,
    LeftShoulder,
    RightShoulder,
}
