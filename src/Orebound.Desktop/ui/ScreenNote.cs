using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>
/// A short line at the foot of the game's view for a few real seconds, for what the program itself must tell the
/// player, in the interface's font and made smaller where a narrow window would cut it off. Each line shown is
/// written to the log too, so what the player was told can be read afterwards.
/// </summary>
public sealed class ScreenNote(Font font, Action<string> logged) : IScreenPass
{
    public const double ShownSeconds = 3.0;

    /// <summary>A note that only confirms what the player did goes sooner.</summary>
    public const double BriefSeconds = 1.6;

    private const float TextShare = 0.028f;
    private const float MarginShare = 0.03f;
    private const float MinTextSize = 10f;

    private string text = "";
    private double until = double.NegativeInfinity;
    private string prepared = "";

    /// <summary>The line shown now; empty when none is.</summary>
    public string Text => Raylib.GetTime() < until ? text : "";

    public void Show(string line, double seconds = ShownSeconds)
    {
        text = line;
        until = Raylib.GetTime() + seconds;
        logged($"Note shown: {line}");
    }

    public bool Prepare(GameHost host, Viewport viewport, FrameDamage damage)
    {
        var line = Text;
        var changed = line != prepared;
        prepared = line;
        if (changed)
        {
            damage.AddWhole();
        }
        return changed;
    }

    public void Draw(GameHost host, Viewport viewport, PixelBox? clip)
    {
        var line = prepared;
        if (line.Length == 0)
        {
            return;
        }
        var (x, y, width, height) = viewport.DrawBounds;
        var margin = height * MarginShare;
        var size = Math.Max(MinTextSize, height * TextShare);
        var measured = Raylib.MeasureTextEx(font, line, size, 0f).X;
        var room = width - 2 * margin - size * 1.2f;
        if (measured > room && measured > 0f)
        {
            size = Math.Max(MinTextSize, size * room / measured);
            measured = Raylib.MeasureTextEx(font, line, size, 0f).X;
        }
        var box = new Rectangle(x + (width - measured) / 2 - size * 0.6f, y + height - margin - size * 1.8f, measured + size * 1.2f, size * 1.8f);
        Raylib.DrawRectangleRounded(box, 0.4f, 8, new Color(20, 20, 24, 220));
        Raylib.DrawTextEx(font, line, new System.Numerics.Vector2(box.X + size * 0.6f, box.Y + size * 0.4f), size, 0f, Color.RayWhite);
    }
}
