namespace Orebound.Custom;

/// <summary>How a play of a level apart from the main game ended: left, or cleared in some attempts.</summary>
public readonly record struct PlayOutcome(bool Cleared, int Attempts);
