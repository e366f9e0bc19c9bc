using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>A short line at the foot of the game's view for a few real seconds, for what the program itself must tell the player.</summary>
public sealed class ScreenNote : IScreenPass
{
    public const double ShownSeconds = 3.0;

    private const float TextShare = 0.028f;
    private const float MarginShare = 0.03f;

    private string text = "";
    private double until = double.NegativeInfinity;

    /// <summary>The line shown now; empty when none is.</summary>
    public string Text => Raylib.GetTime() < until ? text : "";

    public void Show(string line)
    {
        text = line;
        until = Raylib.GetTime() + ShownSeconds;
    }

    public void Draw(GameHost host, Viewport viewport)
    {
        var line = Text;
        if (line.Length == 0)
        {
            return;
        }
        var (x, y, width, height) = viewport.DrawBounds;
        var size = Math.Max(10, (int)(height * TextShare));
        var margin = height * MarginShare;
        var textWidth = Math.Min(Raylib.MeasureText(line, size), (int)(width - 2 * margin));
        var box = new Rectangle(x + (width - textWidth) / 2 - size * 0.6f, y + height - margin - size * 1.8f, textWidth + size * 1.2f, size * 1.8f);
        Raylib.DrawRectangleRounded(box, 0.4f, 8, new Color(20, 20, 24, 220));
        Raylib.DrawText(line, (int)(box.X + size * 0.6f), (int)(box.Y + size * 0.4f), size, Color.RayWhite);
    }
}
