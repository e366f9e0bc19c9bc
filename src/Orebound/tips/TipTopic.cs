namespace Orebound.Tips;

/// <summary>What a tip is about. The kinds of things a level can bring are flags, so a level's new ones are one value.</summary>
[Flags]
public enum TipTopic
{
    None = 0,
    Keys = 1,
    Walls = 2,
    Lava = 4,
    Heart = 8,
    Blast = 16,
    Coins = 32,

    /// <summary>The call to drop the hammer in.</summary>
    Drop = 64,

    /// <summary>A block on the board the hammer is not strong enough for yet.</summary>
    Hammer = 128,

    /// <summary>The level's own words.</summary>
    Level = 256,
}
