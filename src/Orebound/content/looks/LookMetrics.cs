namespace Orebound.Content.Looks;

/// <summary>Sizes the looks are made to: the board's cells are 1.08 apart and a tile fills 0.96 of one.</summary>
public static class LookMetrics
{
    public const float CellSize = 1.08f;
    public const float TileSize = CellSize * 0.96f;
    public const float HalfTile = TileSize / 2f;

    /// <summary>The camera looks along +z, so a tile's face towards the player lies at -z.</summary>
    public const float Front = -HalfTile;
}
