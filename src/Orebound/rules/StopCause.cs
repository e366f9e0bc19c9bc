namespace Orebound.Rules;

/// <summary>What ended a slide.</summary>
public enum StopCause : byte
{
    None,

    /// <summary>The board's edge: nothing stopped the hammer but the end of the line.</summary>
    Edge,

    Wall,

    /// <summary>A power-up, used or not: it stops the hammer in front of it.</summary>
    Powerup,

    /// <summary>A block or key of a higher level than the hammer's.</summary>
    TooStrong,

    /// <summary>A block or key met with no health left for it.</summary>
    NoHealth,

    /// <summary>The hammer ran onto lava and ends there.</summary>
    Lava,
}
