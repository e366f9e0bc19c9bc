namespace Orebound.Bots;

/// <summary>How one attempt ended, as the player saw it.</summary>
public enum AttemptEnding
{
    /// <summary>It stored the level's last key, so the next hammer flew through the door.</summary>
    Door,

    /// <summary>The hammer wore out: its health ran to nothing.</summary>
    Health,

    /// <summary>The hammer slid onto lava.</summary>
    Lava,

    /// <summary>Given up with the reload button while health was left, since no slide gained anything.</summary>
    GivenUp,
}
