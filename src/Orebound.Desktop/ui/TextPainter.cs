/*
 * Walks a label's laid-out lines and pieces, scaling their measures to window pixels and moving x
 * along each line and y down the block. Text goes to raylib and icons to IconPainter. The caller
 * must point the shading at this label first, since both callbacks read its graphic.
 */
using System.Numerics;
using Orebound.Platform.Ui;
using Raylib_cs;
using GameColor = Orebound.Platform.Rendering.Color;

namespace Orebound.Desktop.Ui;

/// <summary>Draws a label's lines, as the label lays them out, aligned in its rectangle: text and inline icons.</summary>
internal sealed class TextPainter(Font font)
{
    public void Draw(TextLabel label, ScreenMap map, Shading shading)
    {
        var shade = shading.Plain;
        var shadeTagged = shading.Tagged;
        var scale = map.Scale;
        var size = label.PixelSize * scale;
        if (size < 1f || label.Text.Length == 0)
        {
            return;
        }
        var lines = label.Lines();
        var area = map.ToWindow(label.Rect.ScreenRect);
        var blockHeight = lines.Height * scale;
        // Vertical() is 1 for the top: with 60 pixels to spare, 0.5 moves the block down 30.
        var y = area.Y + (area.Height - blockHeight) * (1f - label.Alignment.Vertical());
        for (var l = 0; l < lines.LineCount; l++)
        {
            var line = lines.Line(l);
            var x = area.X + (area.Width - lines.LineWidth(l) * scale) * label.Alignment.Horizontal();
            // Splits the line's extra height evenly above and below the glyphs.
            var top = y + size * (TextLayout.LineHeight - 1f) / 2;
            // Indexed: a foreach over the read-only list would box its enumerator for every label every frame.
            for (var p = 0; p < line.Count; p++)
            {
                var piece = line[p];
                if (piece.Sprite is { } sprite)
                {
                    IconPainter.Draw(sprite, new Rectangle(x + size * 0.05f, top + size * 0.05f, size * 0.95f, size * 0.95f), shade);
                }
                else
                {
                    var colour = piece.Colour is { } tagged ? shadeTagged(tagged) : shade(GameColor.White);
                    // Only the drawn position is rounded to whole pixels; x itself stays exact, so
                    // rounding errors don't add up along the line.
                    Raylib.DrawTextEx(font, piece.Text, new Vector2(MathF.Round(x), MathF.Round(top)), size, 0f, colour);
                }
                x += piece.Width * scale;
            }
            y += size * TextLayout.LineHeight;
        }
    }
}
