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

    private readonly List<List<Piece>> lines = [];

    public void Draw(TextLabel label, ScreenMap map, Func<GameColor, Color> shade)
    {
        Draw(label, map, shade, c => UiPass.ToRaylib(label.Shade(c, replacesOwnColour: true)));
    }

    private void Draw(TextLabel label, ScreenMap map, Func<GameColor, Color> shade, Func<GameColor, Color> shadeTagged)
    {
        var size = label.FontSize * label.Transform.LossyScale.Y * map.Scale;
        if (size < 1f || label.Text.Length == 0)
        {
            return;
        }
        var area = map.ToWindow(label.Rect.ScreenRect);
        BreakIntoLines(label, size);
        var blockHeight = lines.Count * size * LineHeight;
        var y = area.Y + (area.Height - blockHeight) * (1f - label.Alignment.Vertical());
        foreach (var line in lines)
        {
            var width = line.Sum(static p => p.Width);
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
                    Raylib.DrawTextEx(font, piece.Text, new Vector2(MathF.Round(x), MathF.Round(top)), size, 0f, colour);
                }
                x += piece.Width;
            }
            y += size * LineHeight;
        }
    }

    private void BreakIntoLines(TextLabel label, float size)
    {
        lines.Clear();
        var line = new List<Piece>();
        lines.Add(line);
        foreach (var run in label.Runs)
        {
            if (run.IsSprite)
            {
                if (run.SpriteIndex < label.InlineSprites.Count)
                {
                    line.Add(new Piece("", run.Color, label.InlineSprites[run.SpriteIndex], size * IconWidth));
                }
                continue;
            }
            var parts = run.Text.Split('\n');
            for (var i = 0; i < parts.Length; i++)
            {
                if (i > 0)
                {
                    line = [];
                    lines.Add(line);
                }
                if (parts[i].Length > 0)
                {
                    line.Add(new Piece(parts[i], run.Color, null, Raylib.MeasureTextEx(font, parts[i], size, 0f).X));
                }
            }
        }
    }

    private readonly record struct Piece(string Text, GameColor? Colour, string? Sprite, float Width);
}
