/*
 * Draw sizes a label in window pixels, has BreakIntoLines cut its runs into measured pieces, then
 * places them line by line from the stored widths. Lines end only at newline characters in the
 * text; nothing wraps at the rectangle's edge, so a long line runs past it. The line buffers and
 * lineCount are shared by all calls, so a layout must be drawn before the next one overwrites it.
 */
using System.Numerics;
using Orebound.Platform.Ui;
using Raylib_cs;
using GameColor = Orebound.Platform.Rendering.Color;

namespace Orebound.Desktop.Ui;

/// <summary>Lays a label's runs out in lines, aligns them in its rectangle and draws text and inline icons.</summary>
internal sealed class TextPainter(Font font)
{
    private const float LineHeight = 1.2f;
    private const float IconWidth = 1.05f;

    // Lines are kept between frames and refilled, so laying a label out allocates nothing.
    private readonly List<List<Piece>> lines = [];
    /// <summary>
    /// Buffers past this count may still hold pieces of an earlier label and must not be drawn.
    /// </summary>
    private int lineCount;

    public void Draw(TextLabel label, ScreenMap map, Shading shading)
    {
        var shade = shading.Plain;
        var shadeTagged = shading.Tagged;
        var size = label.FontSize * label.Transform.LossyScale.Y * map.Scale;
        if (size < 1f || label.Text.Length == 0)
        {
            return;
        }
        var area = map.ToWindow(label.Rect.ScreenRect);
        BreakIntoLines(label, size);
        var blockHeight = lineCount * size * LineHeight;
        // With an area 100 high and a block of 48, a Vertical() of 1 adds 0 (top) and a Vertical()
        // of 0 adds 52 (bottom).
        var y = area.Y + (area.Height - blockHeight) * (1f - label.Alignment.Vertical());
        for (var l = 0; l < lineCount; l++)
        {
            var line = lines[l];
            var width = 0f;
            foreach (var piece in line)
            {
                width += piece.Width;
            }
            var x = area.X + (area.Width - width) * label.Alignment.Horizontal();
            var top = y + size * (LineHeight - 1f) / 2;
            foreach (var piece in line)
            {
                if (piece.Sprite is { } sprite)
                {
                    IconPainter.Draw(sprite, new Rectangle(x + size * 0.05f, top + size * 0.05f, size * 0.95f, size * 0.95f), shade);
                }
                else
                {
                    var colour = piece.Colour is { } tagged ? shadeTagged(tagged) : shade(GameColor.White);
                    // Only the drawn position is rounded to whole pixels; x keeps its fraction, so
                    // rounding errors do not add up along the line.
                    Raylib.DrawTextEx(font, piece.Text, new Vector2(MathF.Round(x), MathF.Round(top)), size, 0f, colour);
                }
                x += piece.Width;
            }
            y += size * LineHeight;
        }
    }

    private void BreakIntoLines(TextLabel label, float size)
    {
        lineCount = 0;
        var line = NextLine();
        var runs = label.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.IsSprite)
            {
                // A sprite index past the end of the label's list is dropped and takes up no
                // width.
                if (run.SpriteIndex < label.InlineSprites.Count)
                {
                    line.Add(new Piece("", run.Color, label.InlineSprites[run.SpriteIndex], size * IconWidth));
                }
                continue;
            }
            if (!run.Text.Contains('\n'))
            {
                AddText(line, run.Text, run.Color, size);
                continue;
            }
            var parts = run.Text.Split('\n');
            // Empty parts still open a line, so "a\n\nb" takes three lines with the middle one
            // blank.
            for (var i = 0; i < parts.Length; i++)
            {
                if (i > 0)
                {
                    line = NextLine();
                }
                AddText(line, parts[i], run.Color, size);
            }
        }
    }

    private List<Piece> NextLine()
    {
        if (lineCount == lines.Count)
        {
            lines.Add([]);
        }
        var line = lines[lineCount++];
        line.Clear();
        return line;
    }

    private void AddText(List<Piece> line, string text, GameColor? colour, float size)
    {
        if (text.Length > 0)
        {
            // The font, size and zero spacing must match those of the draw call, or alignment and
            // the pieces that follow would be off.
            line.Add(new Piece(text, colour, null, Raylib.MeasureTextEx(font, text, size, 0f).X));
        }
    }

    private readonly record struct Piece(string Text, GameColor? Colour, string? Sprite, float Width);
}
