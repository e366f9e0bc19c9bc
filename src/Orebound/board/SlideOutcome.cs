namespace Orebound.Board;

/// <summary>
/// Where one hammer's slide ends: the cell it comes to rest on (its own when it cannot move), the cells it mines
/// on the way in walking order, the cell that stopped it (none at the board's edge), and whether it ends in lava.
/// </summary>
public sealed record SlideOutcome(int Stop, IReadOnlyList<int> Mined, int? StoppedBy, bool IntoLava);
