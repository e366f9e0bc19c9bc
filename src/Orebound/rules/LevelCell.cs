namespace Orebound.Rules;

/// <summary>
/// One cell of a level as the rules see it: its kind, the strength of a block or key (0-based), the cash a block
/// yields, whether a coin is set into it, the share of the maximum health a heart restores, the block kind number
/// the layout gave it (-1 when none) and, for a key, its number in layout order.
/// </summary>
public readonly record struct LevelCell(CellKind Kind, int Level = 0, float Value = 0f, bool Coin = false,
    float HealShare = 0f, int BlockKind = -1, int KeyNumber = -1)
{
    /// <summary>A key or a block: what a passing hammer may mine.</summary>
    public bool IsMineable => Kind is CellKind.Key or CellKind.Block;

    public bool IsPowerup => Kind is CellKind.HealthPowerup or CellKind.ExplodePowerup;
}
