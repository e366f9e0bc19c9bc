namespace Orebound.Controls;

/// <summary>What the player last played with; hints and key badges speak its language.</summary>
public enum InputDevice
{
    /// <summary>Nothing used yet: hints name the keys and the mouse both.</summary>
    None,
    Keyboard,
    Mouse,
    Touch,
    Gamepad,
}
