namespace Orebound.Content.Data;

/// <summary>Splits a layout string into its cells: cell k is grid index k, every bar-separated piece counts, empty ones too.</summary>
public static class LevelLayout
{
    public const char Separator = '|';

    public static IReadOnlyList<LayoutCell> Parse(string layout) =>
        [.. layout.Split(Separator).Select(LayoutCell.Parse)];
}
