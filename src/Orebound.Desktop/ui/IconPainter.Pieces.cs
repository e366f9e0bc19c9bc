/*
 * Holds the layered drawing steps for the pointing hand and for the resource icons, called from
 * the sprite switch in Draw. Both paint back to front in fractions of the icon's square, with y
 * growing downwards, so later shapes cover earlier ones. Resource derives a dark, a plain and a
 * light tone from one body colour and picks a silhouette by style name.
 */
using Raylib_cs;
using GameColor = Orebound.Platform.Rendering.Color;

namespace Orebound.Desktop.Ui;

internal static partial class IconPainter
{
    /// <summary>A pointing hand: the index finger up, the other fingers folded, in a dark outline.</summary>
    private static void Hand(Pen pen, Color skin, Color outline)
    {
        // The grown shape goes first; the skin then covers all but a 0.035 rim of it.
        DrawHandShape(pen, outline, 0.035f);
        DrawHandShape(pen, skin, 0f);
    }

    /// <summary>
    /// Growing moves each rectangle's corner back by grow and adds twice that to its size, so it
    /// spreads evenly on all sides: at 0.035 the index finger, 0.36 to 0.52 across, becomes 0.325
    /// to 0.555.
    /// </summary>
    private static void DrawHandShape(Pen pen, Color color, float grow)
    {
        pen.Rect(0.36f - grow, 0.04f - grow, 0.16f + 2 * grow, 0.56f + 2 * grow, color, 1f);
        pen.Rect(0.5f - grow, 0.34f - grow, 0.14f + 2 * grow, 0.3f + 2 * grow, color, 1f);
        pen.Rect(0.62f - grow, 0.38f - grow, 0.13f + 2 * grow, 0.28f + 2 * grow, color, 1f);
        pen.Rect(0.72f - grow, 0.43f - grow, 0.12f + 2 * grow, 0.25f + 2 * grow, color, 1f);
        pen.Rect(0.22f - grow, 0.44f - grow, 0.2f + 2 * grow, 0.14f + 2 * grow, color, 1f);
        pen.Rect(0.3f - grow, 0.5f - grow, 0.54f + 2 * grow, 0.42f + 2 * grow, color, 0.6f);
    }

    private static void Resource(Pen pen, string style, GameColor body, Func<GameColor, Color> shade)
    {
        var dark = shade(body * 0.65f);
        var mid = shade(body);
        var light = shade(GameColor.Lerp(body, GameColor.White, 0.5f));
        switch (style)
        {
            case "pebble":
                // The dark slab reaches down to 0.82 and the plain one only to 0.74, which leaves
                // a shadow along the bottom.
                pen.Rect(0.1f, 0.3f, 0.8f, 0.52f, dark, 1f);
                pen.Rect(0.12f, 0.28f, 0.76f, 0.46f, mid, 1f);
                pen.Rect(0.24f, 0.34f, 0.22f, 0.1f, light, 1f);
                break;
            case "lump":
                pen.Polygon([0.16f, 0.44f, 0.34f, 0.2f, 0.64f, 0.16f, 0.88f, 0.36f, 0.84f, 0.7f, 0.56f, 0.86f, 0.22f, 0.76f], dark);
                pen.Polygon([0.2f, 0.44f, 0.36f, 0.24f, 0.62f, 0.2f, 0.82f, 0.38f, 0.78f, 0.64f, 0.54f, 0.78f, 0.26f, 0.7f], mid);
                pen.Triangle(0.36f, 0.26f, 0.56f, 0.24f, 0.4f, 0.42f, light);
                break;
            case "nugget":
                pen.Polygon([0.1f, 0.6f, 0.24f, 0.3f, 0.5f, 0.2f, 0.78f, 0.28f, 0.92f, 0.56f, 0.74f, 0.8f, 0.32f, 0.82f], dark);
                pen.Polygon([0.14f, 0.58f, 0.27f, 0.33f, 0.5f, 0.24f, 0.76f, 0.32f, 0.86f, 0.54f, 0.7f, 0.74f, 0.34f, 0.76f], mid);
                pen.Circle(0.42f, 0.4f, 0.08f, light);
                break;
            case "ingot":
                pen.Polygon([0.06f, 0.78f, 0.24f, 0.32f, 0.76f, 0.32f, 0.94f, 0.78f], dark);
                pen.Polygon([0.26f, 0.36f, 0.74f, 0.36f, 0.8f, 0.52f, 0.2f, 0.52f], light);
                pen.Polygon([0.2f, 0.52f, 0.8f, 0.52f, 0.88f, 0.74f, 0.12f, 0.74f], mid);
                break;
            case "shard":
                pen.Polygon([0.5f, 0.04f, 0.74f, 0.34f, 0.62f, 0.94f, 0.38f, 0.94f, 0.26f, 0.34f], dark);
                // The plain and light facets meet along x = 0.5, so the shard looks folded down
                // its middle.
                pen.Polygon([0.5f, 0.1f, 0.68f, 0.36f, 0.58f, 0.88f, 0.5f, 0.88f], mid);
                pen.Polygon([0.5f, 0.1f, 0.5f, 0.88f, 0.42f, 0.88f, 0.32f, 0.36f], light);
                break;
            default:
                // A name with no case of its own is drawn as a gem in the body colour rather than
                // failing.
                Gem(pen, shade, body);
                break;
        }
    }
}
