using System.Numerics;
using Orebound.Platform.Ui;
using Orebound.Ui;

namespace Orebound.Custom.Screens;

/// <summary>
/// The editor's grid as one entry for the keys and the pad: the arrows move a cursor over the cells, choose
/// paints the cell under it, and an arrow past the grid's edge moves on to the next entry. The ring shown
/// under the cursor's cell is the entry's focus ring.
/// </summary>
public sealed class GridCursor : Selectable, ISteeredEntry
{
    private int width = 1;
    private int height = 1;
    private float side;

    /// <summary>The ring under the cursor's cell; the panel shows it while the grid has the focus.</summary>
    public RectTransform? Ring { get; set; }

    /// <summary>Paints the cell of that index; the cursor's cell when chosen.</summary>
    public Action<int>? Paint { get; set; }

    public int X { get; private set; }

    public int Y { get; private set; }

    /// <summary>Cells run from the bottom row, left to right, as on the board.</summary>
    public int Index => Y * width + X;

    /// <summary>Takes the grid's size and cell side after it is built; the cursor stays on its cell, or the nearest one left.</summary>
    public void Fit(int gridWidth, int gridHeight, float cellSide)
    {
        width = gridWidth;
        height = gridHeight;
        side = cellSide;
        (X, Y) = (Math.Min(X, width - 1), Math.Min(Y, height - 1));
        Place();
    }

    public void MoveTo(int index)
    {
        (X, Y) = (index % width, index / width);
        Place();
    }

    public bool Steer(int x, int y)
    {
        var (toX, toY) = (X + x, Y + y);
        if (toX < 0 || toX >= width || toY < 0 || toY >= height)
        {
            return false;
        }
        (X, Y) = (toX, toY);
        Place();
        return true;
    }

    internal override void OnClick() => Paint?.Invoke(Index);

    private void Place()
    {
        if (Ring is null)
        {
            return;
        }
        Ring.AnchoredPosition = new Vector2((X - (width - 1) / 2f) * side, (Y - (height - 1) / 2f) * side);
        Ring.SizeDelta = new Vector2(side + 14, side + 14);
    }
}
