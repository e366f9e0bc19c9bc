using System.Runtime.InteropServices;
using System.Numerics;
using Orebound.Desktop.Rendering;
using Orebound.Platform.Host;
using Orebound.Platform.Ui;
using Raylib_cs;
using GameColor = Orebound.Platform.Rendering.Color;
using Image = Orebound.Platform.Ui.Image;

namespace Orebound.Desktop.Ui;

/// <summary>
/// Draws every active canvas of the game, back to front, over the 3D picture: panels, filled bars, icons
/// and labels, inside the game's view.
/// </summary>
public sealed class UiPass : IScreenPass, IDisposable
{
    private readonly List<Graphic> graphics = [];
    private List<GraphicLook> looks = [];
    private List<GraphicLook> lastLooks = [];
    private Rectangle lastViewport;
    private ScreenMap map;
    private readonly Dictionary<Graphic, int> lastIndex = [];
    private readonly Shading shading = new();
    private readonly UiFont font;
    private readonly TextPainter text;

    /// <summary>Uploads the interface font, rasterised by <see cref="UiFont.Rasterise"/>; make it once the window is open.</summary>
    internal UiPass(in RasterisedFont rasterised, Action<string> log)
    {
        font = UiFont.Load(rasterised, log);
        text = new TextPainter(font.Font);
    }

    /// <summary>The interface font, for the program's own lines drawn beside the game's canvases.</summary>
    public Font Font => font.Font;

    /// <summary>
    /// Lays the interface out and collects what it shows; true when any of it looks different from the last
    /// frame. Each graphic that changed adds where it was and where it is to the damage.
    /// </summary>
    public bool Prepare(GameHost host, Viewport viewport, FrameDamage damage)
    {
        var ui = UiSystem.For(host);
        ui.Layout();
        graphics.Clear();
        ui.CollectGraphics(graphics);
        (looks, lastLooks) = (lastLooks, looks);
        looks.Clear();
        foreach (var graphic in graphics)
        {
            looks.Add(GraphicLook.Of(graphic));
        }
        var (x, y, width, height) = viewport.DrawBounds;
        var place = new Rectangle(x, y, width, height);
        var moved = place.X != lastViewport.X || place.Y != lastViewport.Y || place.Width != lastViewport.Width || place.Height != lastViewport.Height;
        var changed = moved || !CollectionsMarshal.AsSpan(looks).SequenceEqual(CollectionsMarshal.AsSpan(lastLooks));
        lastViewport = place;
        map = new ScreenMap(place, host.Input.ScreenWidth, host.Input.ScreenHeight);
        if (changed)
        {
            AddDamage(damage, moved);
        }
        return changed;
    }

    public void Draw(GameHost host, Viewport viewport, PixelBox? clip)
    {
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            // Hidden panels stay in the list at zero alpha; the rasteriser would still blend every pixel of them.
            if (ToRaylib(graphic.EffectiveColor).A == 0 || (clip is { } only && !Covers(looks[i]).Overlaps(only)))
            {
                continue;
            }
            shading.Graphic = graphic;
            switch (graphic)
            {
                case Image image:
                    DrawImage(image, map, shading.Plain, clip);
                    break;
                case TextLabel label:
                    text.Draw(label, map, shading);
                    break;
            }
        }
        shading.Graphic = null;
    }

    /// <summary>
    /// Where the graphics that changed, came or went were and are. The graphics that stay must keep their order,
    /// since one drawn over another shows differently the other way round: when two swapped, or the view
    /// moved, everything is damaged.
    /// </summary>
    private void AddDamage(FrameDamage damage, bool moved)
    {
        if (moved)
        {
            damage.AddWhole();
            return;
        }
        lastIndex.Clear();
        for (var i = 0; i < lastLooks.Count; i++)
        {
            lastIndex[lastLooks[i].Graphic] = i;
        }
        var previous = -1;
        foreach (var look in looks)
        {
            if (!lastIndex.Remove(look.Graphic, out var was))
            {
                damage.Add(Covers(look));
                continue;
            }
            if (was < previous)
            {
                damage.AddWhole();
                return;
            }
            previous = was;
            if (look != lastLooks[was])
            {
                damage.Add(Covers(look));
                damage.Add(Covers(lastLooks[was]));
            }
        }
        foreach (var (_, was) in lastIndex)
        {
            damage.Add(Covers(lastLooks[was]));
        }
    }

    /// <summary>
    /// The window pixels a graphic may touch: its rectangle with room for icons that reach past it, and for a
    /// label the view's whole width, since a long word or a wide line may run past its rectangle.
    /// </summary>
    private PixelBox Covers(in GraphicLook look)
    {
        var area = map.ToWindow(look.Rect);
        if (look.Text is not null)
        {
            var size = look.PixelSize * map.Scale;
            var above = MathF.Max(area.Height, 2f * size);
            return Box(lastViewport.X, area.Y - above, lastViewport.Width, area.Height + 2f * above);
        }
        var pad = 0.1f * MathF.Max(area.Width, area.Height) + 4f;
        return Box(area.X - pad, area.Y - pad, area.Width + 2f * pad, area.Height + 2f * pad);
    }

    private static PixelBox Box(float x, float y, float width, float height) => new(
        (int)MathF.Floor(x), (int)MathF.Floor(y), (int)MathF.Ceiling(x + width), (int)MathF.Ceiling(y + height));

    public void Dispose() => font.Dispose();

    internal static Color ToRaylib(GameColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * 255), 0, 255));

    private static void DrawImage(Image image, ScreenMap map, Func<GameColor, Color> shade, PixelBox? clip)
    {
        if (image.FillAmount <= 0f)
        {
            return;
        }
        var whole = map.ToWindow(image.Rect.ScreenRect);
        var filled = map.ToWindow(image.FilledRect);
        if (string.IsNullOrEmpty(image.Sprite))
        {
            var radius = image.CornerRadius * image.Transform.LossyScale.X * map.Scale;
            var shortest = MathF.Min(filled.Width, filled.Height);
            if (radius <= 0f || shortest <= 0f)
            {
                Raylib.DrawRectangleRec(filled, shade(GameColor.White));
            }
            else
            {
                var roundness = MathF.Min(1f, 2f * radius / shortest);
                Raylib.DrawRectangleRounded(filled, roundness, ArcSegments.ForCorner(roundness * shortest / 2f), shade(GameColor.White));
            }
            return;
        }
        var clipped = image.FillAmount < 1f;
        if (clipped)
        {
            Scissor.Set(Box(filled.X, filled.Y, filled.Width, filled.Height), within: clip);
        }
        IconPainter.Draw(image.Sprite, whole, shade);
        if (clipped)
        {
            Scissor.Restore(clip);
        }
    }
}
