namespace Orebound.Flow.Economy;

/// <summary>
/// The one price list every upgrade of a game shares, as the upgrades file sets it: entry L is the price of
/// going from level L to L + 1. Levels outside the list take its nearest end; an empty list (the file could
/// not be read) prices every level out of reach.
/// </summary>
public sealed class UpgradeCostTable
{
    private readonly float[] costs;

    public UpgradeCostTable(IReadOnlyList<float> costs) => this.costs = [.. costs];

    /// <summary>Number of levels the table prices.</summary>
    public int Count => costs.Length;

    public float this[int level] => costs.Length == 0 ? float.PositiveInfinity : costs[Math.Clamp(level, 0, costs.Length - 1)];
}
