namespace Orebound.Map;

/// <summary>Where a board stands on the map in the round shown.</summary>
public enum MapStop
{
    /// <summary>Not reached yet in the main game: nothing to play.</summary>
    Locked,

    /// <summary>The board the main game plays now.</summary>
    Current,

    /// <summary>Cleared in this round.</summary>
    Cleared,

    /// <summary>Cleared in an earlier round, still ahead in this one.</summary>
    Ahead,
}
