using System.Globalization;

namespace Orebound.Content.Data;

/// <summary>One cell of a layout string, read the way the board reads it.</summary>
public readonly record struct LayoutCell(LayoutCellKind Kind, int BlockKind, string Text)
{
    /// <summary>Reads one cell's text: "X", "K" and "N" exactly and case-sensitively, otherwise a 32-bit integer with optional white space and sign.</summary>
    public static LayoutCell Parse(string text) => text switch
    {
        "X" => new LayoutCell(LayoutCellKind.Wall, -1, text),
        "K" => new LayoutCell(LayoutCellKind.Key, -1, text),
        "N" or "" => new LayoutCell(LayoutCellKind.Nothing, -1, text),
        _ when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind) =>
            new LayoutCell(LayoutCellKind.Block, kind, text),
        _ => new LayoutCell(LayoutCellKind.Unrecognised, -1, text),
    };
}
