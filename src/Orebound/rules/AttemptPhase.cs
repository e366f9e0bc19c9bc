namespace Orebound.Rules;

/// <summary>Where an attempt stands.</summary>
public enum AttemptPhase : byte
{
    /// <summary>The hammer waits one cell above its start for the drop; upgrades may be bought.</summary>
    Waiting,

    /// <summary>The hammer is on the board and slides.</summary>
    InPlay,

    /// <summary>The hammer is gone; the next attempt sells the pile.</summary>
    Over,

    /// <summary>Every key the door needs is stored and it opened: the level is won.</summary>
    DoorOpen,
}
