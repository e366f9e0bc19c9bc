namespace Orebound.Mechanics;

/// <summary>What ended a hammer's attempt.</summary>
public enum HammerEnd
{
    None,
    OutOfHealth,
    Lava,
    GaveUp,
}
