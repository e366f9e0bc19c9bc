namespace Orebound.Platform.Ui;

public enum LayoutAxis
{
    /// <summary>A row, first child on the left.</summary>
    Horizontal,

    /// <summary>A column, first child at the top.</summary>
    Vertical,
}
