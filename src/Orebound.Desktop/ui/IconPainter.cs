/*
 * Turns an icon's name into a few flat shapes, with no images and nothing kept between calls. Draw
 * splits an optional colour off the name, fits a centred square Pen into the area and hands both
 * to the method for that icon. Those methods give positions and sizes as shares of the square,
 * with angles in degrees running clockwise from the right. Shapes are painted over each other in
 * call order, so rims and bodies must come before glints and details. Palette colours pass through
 * the shade callback, which applies the tint and fade of the graphic being drawn.
 */
using Orebound.Platform.Ui;
using Raylib_cs;
using GameColor = Orebound.Platform.Rendering.Color;

namespace Orebound.Desktop.Ui;

/// <summary>
/// Draws the game's icons with shapes, each in its own square: one flat palette with a darker rim and a
/// light highlight, so the icons look alike at every size.
/// </summary>
internal static partial class IconPainter
{
    private static readonly GameColor Gold = GameColor.FromHex("#ffc83d");
    private static readonly GameColor GoldDark = GameColor.FromHex("#c98a12");
    private static readonly GameColor GemBlue = GameColor.FromHex("#4fd1ff");
    private static readonly GameColor Ink = GameColor.White;
    /// <summary>
    /// Partly clear, so the screen drawn over the phone's body shows as a darker tone of it instead
    /// of a solid black.
    /// </summary>
    private static readonly GameColor PhoneScreen = GameColor.Black.WithAlpha(90 / 255f);
    private static readonly GameColor Outline = GameColor.FromHex("#2b2f3a");

    /// <summary>Draws the named icon into the rectangle (window pixels) through the graphic's shading.</summary>
    public static void Draw(string sprite, Rectangle area, Func<GameColor, Color> shade)
    {
        // A name may carry its own colour after a '#': "name#ff0000" splits into "name" and
        // "#ff0000", the slice keeping the '#' for FromHex. Only the gem, the key and the fallback
        // use that colour; other icons ignore it.
        var hash = sprite.IndexOf('#');
        var name = hash < 0 ? sprite : sprite[..hash];
        GameColor? own = hash < 0 ? null : GameColor.FromHex(sprite[hash..]);
        // The shorter side sets the square and the rest is split evenly, so icons are never
        // stretched: an area 100 wide and 40 high gives a square of 40, moved 30 to the right.
        var side = MathF.Min(area.Width, area.Height);
        var pen = new Pen(new Rectangle(area.X + (area.Width - side) / 2, area.Y + (area.Height - side) / 2, side, side));
        switch (name)
        {
            case UiSprites.Coin: Coin(pen, shade); break;
            case UiSprites.Gem: Gem(pen, shade, own ?? GemBlue); break;
            case UiSprites.Key: Key(pen, shade(own ?? Gold), shade(GoldDark)); break;
            // An empty slot is the key's own shape in one half-clear colour, so it lines up
            // exactly with the key that fills it.
            case UiSprites.KeySlot: Key(pen, shade(Outline.WithAlpha(0.55f)), shade(Outline.WithAlpha(0.55f))); break;
            case UiSprites.Settings: Gear(pen, shade(Ink)); break;
            case UiSprites.Sound: Speaker(pen, shade(Ink), true); break;
            // The stroke goes on after the icon, here and in the other "off" cases, because it
            // must lie on top.
            case UiSprites.SoundOff: Speaker(pen, shade(Ink), false); Slash(pen, shade(Ink)); break;
            case UiSprites.Music: Notes(pen, shade(Ink)); break;
            case UiSprites.MusicOff: Notes(pen, shade(Ink)); Slash(pen, shade(Ink)); break;
            case UiSprites.Movement: Arrows(pen, shade(Ink)); break;
            case UiSprites.MovementOff: Arrows(pen, shade(Ink)); Slash(pen, shade(Ink)); break;
            case UiSprites.Haptics: Phone(pen, shade(Ink), shade(PhoneScreen), true); break;
            case UiSprites.HapticsOff: Phone(pen, shade(Ink), shade(PhoneScreen), false); Slash(pen, shade(Ink)); break;
            case UiSprites.Reload: Reload(pen, shade(Ink)); break;
            case UiSprites.Hand: Hand(pen, shade(Ink), shade(Outline)); break;
            case UiSprites.Close: Cross(pen, shade(Ink)); break;
            case UiSprites.Pause: PauseBars(pen, shade(Ink)); break;
            // Whatever follows the prefix names the arm to light, and PadCross matches it exactly.
            case var pad when pad.StartsWith(UiSprites.PadPrefix, StringComparison.Ordinal):
                PadCross(pen, pad[UiSprites.PadPrefix.Length..], shade(Outline), shade(Ink), shade(Gold));
                break;
            case UiSprites.Star: Star(pen, shade(Gold), shade(GoldDark), shade(GameColor.White.WithAlpha(0.55f))); break;
            case UiSprites.StarHollow: Star(pen, shade(Outline), shade(GameColor.Black.WithAlpha(0.35f)), shade(GameColor.White.WithAlpha(0.08f))); break;
            case UiSprites.Lock: Padlock(pen, shade(Ink), shade(Outline)); break;
            case UiSprites.Hint: Bulb(pen, shade(Gold), shade(GoldDark), shade(Ink)); break;
            // Each arrow is the upward one with its corners turned about the square's middle. For
            // the right arrow (x, y) becomes (1 - y, x), which takes the tip from (0.5, 0.06) to
            // (0.94, 0.5).
            case UiSprites.ArrowUp: Pointer(pen, (x, y) => (x, y), shade(Gold), shade(Outline)); break;
            case UiSprites.ArrowRight: Pointer(pen, (x, y) => (1 - y, x), shade(Gold), shade(Outline)); break;
            case UiSprites.ArrowDown: Pointer(pen, (x, y) => (1 - x, 1 - y), shade(Gold), shade(Outline)); break;
            case UiSprites.ArrowLeft: Pointer(pen, (x, y) => (y, 1 - x), shade(Gold), shade(Outline)); break;
            // Names not matched above go to Resource without their colour suffix, and in grey when
            // they had none.
            default: Resource(pen, name, own ?? GameColor.FromHex("#b0b0b0"), shade); break;
        }
    }

    private static void Coin(Pen pen, Func<GameColor, Color> shade)
    {
        pen.Circle(0.5f, 0.5f, 0.46f, shade(GoldDark));
        // The face is smaller than the rim and sits 0.03 higher, which leaves 0.07 of rim showing
        // below but only 0.01 above, so the coin seems to have thickness.
        pen.Circle(0.5f, 0.47f, 0.42f, shade(Gold));
        pen.Ring(0.5f, 0.47f, 0.3f, 0.34f, 0, 360, shade(GoldDark));
        pen.Rect(0.44f, 0.28f, 0.12f, 0.38f, shade(GoldDark), 0.6f);
        pen.Ring(0.5f, 0.47f, 0.36f, 0.4f, 200, 250, shade(GameColor.White.WithAlpha(0.7f)));
    }

    private static void Gem(Pen pen, Func<GameColor, Color> shade, GameColor body)
    {
        // Both other tones are worked out from the body colour, so a gem with its own colour keeps
        // its facets.
        var dark = shade(body * 0.7f);
        var light = shade(GameColor.Lerp(body, GameColor.White, 0.45f));
        var mid = shade(body);
        pen.Polygon([0.08f, 0.38f, 0.26f, 0.16f, 0.74f, 0.16f, 0.92f, 0.38f], light);
        pen.Triangle(0.08f, 0.38f, 0.92f, 0.38f, 0.5f, 0.9f, mid);
        // Covers the right half of the triangle just drawn, leaving the middle tone on the left
        // only.
        pen.Triangle(0.5f, 0.38f, 0.92f, 0.38f, 0.5f, 0.9f, dark);
        pen.Triangle(0.26f, 0.16f, 0.5f, 0.38f, 0.74f, 0.16f, shade(GameColor.White.WithAlpha(0.5f)));
    }

    /// <summary>A padlock: the shackle as a half ring over the body, with a keyhole.</summary>
    private static void Padlock(Pen pen, Color ink, Color hole)
    {
        pen.Ring(0.5f, 0.42f, 0.16f, 0.24f, 180, 360, ink);
        // These two stubs carry the half ring's ends down into the body. They are 0.08 wide, the
        // ring's own thickness (0.24 - 0.16), and end at 0.48, just below the body's top edge at
        // 0.46.
        pen.Rect(0.26f, 0.4f, 0.08f, 0.08f, ink);
        pen.Rect(0.66f, 0.4f, 0.08f, 0.08f, ink);
        pen.Rect(0.2f, 0.46f, 0.6f, 0.42f, ink, 0.25f);
        pen.Circle(0.5f, 0.62f, 0.06f, hole);
        pen.Rect(0.47f, 0.62f, 0.06f, 0.14f, hole);
    }

    /// <summary>A five-pointed star: a dark rim, the body, and a glint on the upper left arm.</summary>
    private static void Star(Pen pen, Color body, Color rim, Color glint)
    {
        // Rim and body share a centre, so the difference in radius is what shows as the rim.
        StarShape(pen, 0.5f, 0.53f, 0.48f, rim);
        StarShape(pen, 0.5f, 0.53f, 0.4f, body);
        pen.Triangle(0.3f, 0.42f, 0.44f, 0.34f, 0.41f, 0.47f, glint);
    }

    /// <summary>The star as a pentagon with a triangle on each side; the points reach <paramref name="radius"/>.</summary>
    private static void StarShape(Pen pen, float x, float y, float radius, Color color)
    {
        var inner = radius * 0.45f;
        Span<float> pentagon = stackalloc float[10];
        for (var i = 0; i < 5; i++)
        {
            // With y down, -90 degrees points straight up. Points follow every 72 degrees, and the
            // inner corners lie 36 to either side: the first point is at -90, between corners at
            // -126 and -54.
            var outerAngle = (-90f + i * 72f) * MathF.PI / 180f;
            var innerLeft = (-90f + i * 72f - 36f) * MathF.PI / 180f;
            var innerRight = (-90f + i * 72f + 36f) * MathF.PI / 180f;
            pen.Triangle(x + radius * MathF.Cos(outerAngle), y + radius * MathF.Sin(outerAngle),
                x + inner * MathF.Cos(innerRight), y + inner * MathF.Sin(innerRight),
                x + inner * MathF.Cos(innerLeft), y + inner * MathF.Sin(innerLeft), color);
            // One corner per point is enough, since the right corner of one point is the left
            // corner of the next (-54 = -90 + 72 - 36). The five come out in order round a convex
            // shape, as Polygon needs.
            pentagon[i * 2] = x + inner * MathF.Cos(innerRight);
            pentagon[i * 2 + 1] = y + inner * MathF.Sin(innerRight);
        }
        pen.Polygon(pentagon, color);
    }

    private static void Key(Pen pen, Color body, Color dark)
    {
        pen.Ring(0.3f, 0.5f, 0.1f, 0.22f, 0, 360, body);
        // The shaft starts at 0.48, inside the ring's outer edge at 0.52, so no gap shows between
        // them.
        pen.Rect(0.48f, 0.45f, 0.44f, 0.1f, body);
        pen.Rect(0.74f, 0.55f, 0.08f, 0.16f, body);
        pen.Rect(0.86f, 0.55f, 0.06f, 0.12f, body);
        pen.Ring(0.3f, 0.5f, 0.1f, 0.13f, 200, 280, dark);
    }

    private static void Gear(Pen pen, Color ink)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var radians = angle * MathF.PI / 180f;
            // Each tooth is turned by its own angle to face outwards. It reaches from 0.28 to 0.44
            // from the middle, so the ring, 0.34 in radius, covers its root.
            pen.Bar(0.5f + 0.36f * MathF.Cos(radians), 0.5f + 0.36f * MathF.Sin(radians), 0.16f, 0.16f, angle, ink);
        }
        pen.Ring(0.5f, 0.5f, 0.14f, 0.34f, 0, 360, ink);
    }

    private static void Speaker(Pen pen, Color ink, bool waves)
    {
        pen.Rect(0.12f, 0.38f, 0.16f, 0.24f, ink, 0.3f);
        pen.Polygon([0.22f, 0.38f, 0.46f, 0.18f, 0.46f, 0.82f, 0.22f, 0.62f], ink);
        if (waves)
        {
            // The waves are arcs about the square's middle, 50 degrees to either side of straight
            // right.
            pen.Ring(0.5f, 0.5f, 0.14f, 0.2f, -50, 50, ink);
            pen.Ring(0.5f, 0.5f, 0.28f, 0.34f, -50, 50, ink);
        }
    }

    private static void Notes(Pen pen, Color ink)
    {
        pen.Circle(0.3f, 0.74f, 0.11f, ink);
        pen.Circle(0.72f, 0.66f, 0.11f, ink);
        pen.Rect(0.35f, 0.2f, 0.07f, 0.55f, ink);
        pen.Rect(0.77f, 0.12f, 0.07f, 0.55f, ink);
        // The beam's upper edge runs from the top of one stem to the top of the other, and spans
        // both stems' full widths.
        pen.Polygon([0.35f, 0.2f, 0.84f, 0.12f, 0.84f, 0.26f, 0.35f, 0.34f], ink);
    }

    private static void Arrows(Pen pen, Color ink)
    {
        pen.Rect(0.46f, 0.2f, 0.08f, 0.6f, ink);
        pen.Rect(0.2f, 0.46f, 0.6f, 0.08f, ink);
        // Each head's base lies 0.04 inside the end of its shaft, so the two overlap and no seam
        // shows.
        pen.Triangle(0.5f, 0.06f, 0.36f, 0.24f, 0.64f, 0.24f, ink);
        pen.Triangle(0.5f, 0.94f, 0.36f, 0.76f, 0.64f, 0.76f, ink);
        pen.Triangle(0.06f, 0.5f, 0.24f, 0.36f, 0.24f, 0.64f, ink);
        pen.Triangle(0.94f, 0.5f, 0.76f, 0.36f, 0.76f, 0.64f, ink);
    }

    /// <summary>A bold arrow with a dark rim, drawn pointing up and turned by <paramref name="turn"/>.</summary>
    /// <summary>A lit bulb: the glass with its glint and filament, the neck, and the screw base in two bands.</summary>
    private static void Bulb(Pen pen, Color glass, Color dark, Color ink)
    {
        pen.Circle(0.5f, 0.4f, 0.3f, glass);
        // The neck starts inside the round glass and narrows to the base, so both read as one
        // outline.
        pen.Polygon([0.33f, 0.56f, 0.67f, 0.56f, 0.61f, 0.72f, 0.39f, 0.72f], glass);
        pen.Line(0.42f, 0.62f, 0.46f, 0.42f, 0.035f, dark);
        pen.Line(0.58f, 0.62f, 0.54f, 0.42f, 0.035f, dark);
        pen.Line(0.46f, 0.42f, 0.54f, 0.42f, 0.035f, dark);
        pen.Ring(0.5f, 0.4f, 0.19f, 0.24f, 200, 255, ink);
        pen.Rect(0.37f, 0.74f, 0.26f, 0.07f, ink, 0.5f);
        pen.Rect(0.39f, 0.83f, 0.22f, 0.07f, ink, 0.5f);
    }

    /// <summary>
    /// Draws an arrow that points up in its own coordinates and passes each corner through turn.
    /// Any turn must keep the corners' order round the shaft, while Pen.Triangle sorts out the
    /// winding itself.
    /// </summary>
    private static void Pointer(Pen pen, Func<float, float, (float X, float Y)> turn, Color body, Color rim)
    {
        // A positive grow pushes the outline outwards: at 0.05 the tip rises from 0.06 to 0.01 and
        // the shaft's right edge moves from 0.66 to 0.71.
        void Shape(float grow, Color colour)
        {
            var (ax, ay) = turn(0.5f, 0.06f - grow);
            var (bx, by) = turn(0.1f - grow, 0.5f + grow * 0.5f);
            var (cx, cy) = turn(0.9f + grow, 0.5f + grow * 0.5f);
            pen.Triangle(ax, ay, bx, by, cx, cy, colour);
            var (dx, dy) = turn(0.34f - grow, 0.45f);
            var (ex, ey) = turn(0.66f + grow, 0.45f);
            var (fx, fy) = turn(0.66f + grow, 0.94f + grow);
            var (gx, gy) = turn(0.34f - grow, 0.94f + grow);
            pen.Polygon([dx, dy, ex, ey, fx, fy, gx, gy], colour);
        }
        // The larger shape goes first; the other way round it would hide the body.
        Shape(0.05f, rim);
        Shape(0f, body);
    }

    private static void Phone(Pen pen, Color ink, Color screen, bool buzzing)
    {
        pen.Rect(0.32f, 0.14f, 0.36f, 0.72f, ink, 0.35f);
        pen.Rect(0.38f, 0.24f, 0.24f, 0.48f, screen, 0.2f);
        if (buzzing)
        {
            pen.Line(0.2f, 0.32f, 0.2f, 0.68f, 0.06f, ink);
            pen.Line(0.08f, 0.4f, 0.08f, 0.6f, 0.06f, ink);
            pen.Line(0.8f, 0.32f, 0.8f, 0.68f, 0.06f, ink);
            pen.Line(0.92f, 0.4f, 0.92f, 0.6f, 0.06f, ink);
        }
    }

    private static void Reload(Pen pen, Color ink)
    {
        // The arc covers 280 degrees, leaving a gap of 80 at the upper right.
        pen.Ring(0.5f, 0.5f, 0.26f, 0.36f, -30, 250, ink);
        var tip = -30f * MathF.PI / 180f;
        // 0.31 is midway between the ring's radii of 0.26 and 0.36, so the arrowhead is centred on
        // the band at the arc's start.
        var cx = 0.5f + 0.31f * MathF.Cos(tip);
        var cy = 0.5f + 0.31f * MathF.Sin(tip);
        pen.Triangle(cx - 0.16f, cy, cx + 0.16f, cy, cx, cy + 0.18f, ink);
    }

    private static void Slash(Pen pen, Color ink)
    {
        // A wider dark line beneath keeps the stroke apart from an icon of the same ink. This
        // colour skips the shade callback, so it takes the ink's alpha to fade along with the
        // icon.
        pen.Line(0.14f, 0.86f, 0.86f, 0.14f, 0.1f, new Color((byte)40, (byte)40, (byte)48, ink.A));
        pen.Line(0.14f, 0.86f, 0.86f, 0.14f, 0.06f, ink);
    }

    private static void PauseBars(Pen pen, Color ink)
    {
        pen.Rect(0.26f, 0.2f, 0.16f, 0.6f, ink, 0.4f);
        pen.Rect(0.58f, 0.2f, 0.16f, 0.6f, ink, 0.4f);
    }

    /// <summary>The pad's cross from above, the arm of the named way lit.</summary>
    private static void PadCross(Pen pen, string way, Color rim, Color body, Color lit)
    {
        // Both rim bars come before both body bars; otherwise the second rim would cut across the
        // first body.
        pen.Rect(0.33f, 0.02f, 0.34f, 0.96f, rim, 0.3f);
        pen.Rect(0.02f, 0.33f, 0.96f, 0.34f, rim, 0.3f);
        pen.Rect(0.37f, 0.06f, 0.26f, 0.88f, body, 0.3f);
        pen.Rect(0.06f, 0.37f, 0.88f, 0.26f, body, 0.3f);
        // A way other than these four lights no arm, leaving the plain cross.
        switch (way)
        {
            case "up": pen.Rect(0.37f, 0.06f, 0.26f, 0.3f, lit, 0.3f); break;
            case "down": pen.Rect(0.37f, 0.64f, 0.26f, 0.3f, lit, 0.3f); break;
            case "left": pen.Rect(0.06f, 0.37f, 0.3f, 0.26f, lit, 0.3f); break;
            case "right": pen.Rect(0.64f, 0.37f, 0.3f, 0.26f, lit, 0.3f); break;
        }
    }

    private static void Cross(Pen pen, Color ink)
    {
        pen.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.12f, ink);
        pen.Line(0.22f, 0.78f, 0.78f, 0.22f, 0.12f, ink);
    }
}
