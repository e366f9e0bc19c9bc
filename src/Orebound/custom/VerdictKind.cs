namespace Orebound.Custom;

public enum VerdictKind
{
    Checking,

    /// <summary>The solver found a line that takes the door.</summary>
    Winnable,

    /// <summary>Proven: no line of play takes the door.</summary>
    CannotBeWon,

    /// <summary>The solver's budget ran out first; it may look again for longer.</summary>
    NotDecided,

    /// <summary>The file cannot be offered.</summary>
    Fault,
}
