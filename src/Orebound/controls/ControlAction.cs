namespace Orebound.Controls;

/// <summary>What the player asks for, whichever key, button or stick asked.</summary>
public enum ControlAction
{
    SlideLeft,
    SlideRight,
    SlideUp,
    SlideDown,
    /// <summary>Enter, Space or the pad's A: chooses the focused entry of a menu.</summary>
    Confirm,
    /// <summary>The pad's B: closes whatever is open on top.</summary>
    Back,
    /// <summary>Escape or the pad's Start: closes what is on top, or opens the pause menu.</summary>
    Menu,
    BuyHammerUpgrade,
    BuyHealthUpgrade,
    /// <summary>H or the pad's X: asks for the slide worth making.</summary>
    Hint,
    /// <summary>R or the pad's Y: sells the pile and starts a new hammer while the give-up button is up.</summary>
    GiveUp,
}
