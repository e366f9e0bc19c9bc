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

    /// <summary>Lays the interface out and collects what it shows; true when any of it looks different from the last frame.</summary>
    public bool Prepare(GameHost host, Viewport viewport)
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
        return changed;
    }

    public void Draw(GameHost host, Viewport viewport)
    {
        var (x, y, width, height) = viewport.DrawBounds;
        Draw(host, new Rectangle(x, y, width, height));
    }

    /// <summary>Draws the interface as prepared into the game's screen, given in window draw units.</summary>
    public void Draw(GameHost host, Rectangle viewport)
    {
        var map = new ScreenMap(viewport, host.Input.ScreenWidth, host.Input.ScreenHeight);
        foreach (var graphic in graphics)
        {
            // Hidden panels stay in the list at zero alpha; the rasteriser would still blend every pixel of them.
            if (ToRaylib(graphic.EffectiveColor).A == 0)
            {
                continue;
            }
            shading.Graphic = graphic;
            switch (graphic)
            {
                case Image image:
                    DrawImage(image, map, shading.Plain);
                    break;
                case TextLabel label:
                    text.Draw(label, map, shading);
                    break;
            }
        }
        shading.Graphic = null;
    }

    public void Dispose() => font.Dispose();

    internal static Color ToRaylib(GameColor c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * 255), 0, 255));

    private static void DrawImage(Image image, ScreenMap map, Func<GameColor, Color> shade)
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
                Raylib.DrawRectangleRounded(filled, roundness, ArcSegments.For(roundness * shortest / 2f, 90f), shade(GameColor.White));
            }
            return;
        }
        var clipped = image.FillAmount < 1f;
        if (clipped)
        {
            Raylib.BeginScissorMode((int)filled.X, (int)filled.Y, (int)MathF.Ceiling(filled.Width), (int)MathF.Ceiling(filled.Height));
        }
        IconPainter.Draw(image.Sprite, whole, shade);
        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }
}
