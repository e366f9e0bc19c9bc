namespace Orebound.Rules;

/// <summary>What a cell of a level holds before anything is mined.</summary>
public enum CellKind : byte
{
    Empty,

    /// <summary>Stops the hammer in front of it, for good.</summary>
    Wall,

    /// <summary>Mined like a level-0 block and stored at once.</summary>
    Key,

    /// <summary>A plain block: mined in passing, by the drop onto it and by a blast.</summary>
    Block,

    /// <summary>The hammer ends on it with no health left.</summary>
    Lava,

    /// <summary>Stops the hammer in front of it; the first stop there heals it by a share of its maximum.</summary>
    HealthPowerup,

    /// <summary>Stops the hammer in front of it; the first stop there mines the plain blocks of a growing cross.</summary>
    ExplodePowerup,
}
