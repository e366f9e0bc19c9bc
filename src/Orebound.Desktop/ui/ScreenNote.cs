using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Ui;
using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>
/// A short line over the game's view for a few real seconds, for what the program itself must tell the player, in
/// the interface's font and made smaller where a narrow window would cut it off: at the foot of the view, or
/// where the interface and the board's pieces leave it room. Each line shown is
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
    private (Vector2 Corner, Vector2 Size, float TextSize) placed;
    private readonly ToastSpot spot = new();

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
        var box = line.Length == 0 ? default : Box(host, viewport, line);
        var changed = line != prepared || box != placed;
        (prepared, placed) = (line, box);
        if (changed)
        {
            damage.AddWhole();
        }
        return changed;
    }

    public void Draw(GameHost host, Viewport viewport, PixelBox? clip)
    {
        if (prepared.Length == 0)
        {
            return;
        }
        var (corner, box, size) = placed;
        Raylib.DrawRectangleRounded(new Rectangle(corner, box), 0.4f, 8, new Color(20, 20, 24, 220));
        Raylib.DrawTextEx(font, prepared, corner + new Vector2(size * 0.6f, size * 0.4f), size, 0f, Color.RayWhite);
    }

    /// <summary>
    /// The note's box in draw units and its text size: made smaller where a narrow window would cut it off, and
    /// set where it covers none of the interface's words and controls, no hammer and not the door.
    /// </summary>
    private (Vector2 Corner, Vector2 Size, float TextSize) Box(GameHost host, Viewport viewport, string line)
    {
        var (_, _, width, height) = viewport.DrawBounds;
        var margin = height * MarginShare;
        var size = Math.Max(MinTextSize, height * TextShare);
        var measured = Raylib.MeasureTextEx(font, line, size, 0f).X;
        var room = width - 2 * margin - size * 1.2f;
        if (measured > room && measured > 0f)
        {
            size = Math.Max(MinTextSize, size * room / measured);
            measured = Raylib.MeasureTextEx(font, line, size, 0f).X;
        }
        var drawn = new Vector2(measured + size * 1.2f, size * 1.8f);
        // The game's screen is measured in pixels from its lower left; drawing in draw units from the window's top left.
        var spot = this.spot.Place(host, drawn / viewport.DrawScale, margin / viewport.DrawScale);
        return (viewport.ScreenToWindow(new Vector2(spot.X, spot.Max.Y)), drawn, size);
    }
}
