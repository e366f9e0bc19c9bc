using Orebound.Board;

namespace Orebound.Mechanics;

/// <summary>A tile the hammer strikes on its way and the health the strike costs, as the slide's rules decided it.</summary>
public readonly record struct HammerStrike(GameBoardTile Tile, float Cost);
