namespace Orebound.Ui;

/// <summary>A panel entry with places inside it that the arrows move between, such as a grid of cells.</summary>
public interface ISteeredEntry
{
    /// <summary>Moves by one place (x right, y up); false when that leads out of the entry, so the focus moves on instead.</summary>
    bool Steer(int x, int y);
}
