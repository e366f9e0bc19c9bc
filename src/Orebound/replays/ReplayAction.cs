namespace Orebound.Replays;

/// <summary>Something done to the game between two frames that no input shows, kept with the frame that follows it.</summary>
public enum ReplayAction : byte
{
    None = 0,

    /// <summary>The attempt was given up as the give-up button does, without the button being clicked.</summary>
    GiveUp = 1,
}
