namespace Orebound.Stars;

/// <summary>
/// Marks a game played by a check rather than a player (the level check, the soak): its levels judge no stars,
/// so the solver is not kept busy beside it for nobody.
/// </summary>
public sealed record StarsSetAside;
