using Orebound.Stars;

namespace Orebound.Map;

/// <summary>One board on the map: its number from 1, its name, where it stands and the stars it holds in the round shown.</summary>
public readonly record struct MapBoard(int Number, string Name, MapStop Stop, StarSet Stars)
{
    /// <summary>A board reached in the main game, which practice may replay.</summary>
    public bool IsReached => Stop != MapStop.Locked;
}
