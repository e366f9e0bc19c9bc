namespace Orebound.Platform.Ui;

public static class UiAlignments
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this UiAlignment alignment) => (int)alignment % 3 / 2f;

    /// <summary>0 bottom, 0.5 middle, 1 top (screen y points up).</summary>
    public static float Vertical(this UiAlignment alignment) => 1f - (int)alignment / 3 / 2f;
}
