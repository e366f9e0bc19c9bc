namespace Orebound.Board;

/// <summary>What a cell is to a sliding hammer.</summary>
public enum SlideCellKind
{
    /// <summary>Nothing there: the hammer passes.</summary>
    Empty,

    /// <summary>A block or a key: mined in passing while the hammer's level and running health allow it.</summary>
    Mineable,

    /// <summary>Lava: the hammer stops on it, not in front of it.</summary>
    Lava,

    /// <summary>Anything else (a wall, another hammer, a power-up): the hammer stops in front of it.</summary>
    Obstacle,
}
