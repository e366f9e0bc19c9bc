using static Orebound.IconMaker.Shapes;

namespace Orebound.IconMaker;

/// <summary>
/// The game's icon: a hammer swinging down onto a block of earth with gold in it, on the dark tile of the
/// board's background. Few, large shapes, so it still reads at 16 pixels.
/// </summary>
public static class OreboundIcon
{
    private static readonly Rgba Backdrop = Rgba.Hex("#262a38");
    private static readonly Rgba BackdropRim = Rgba.Hex("#3a3f52");
    private static readonly Rgba Earth = Rgba.Hex("#8a5a2e");
    private static readonly Rgba EarthLight = Rgba.Hex("#a87240");
    private static readonly Rgba EarthDark = Rgba.Hex("#5e3b1c");
    private static readonly Rgba Gold = Rgba.Hex("#ffc83d");
    private static readonly Rgba GoldDark = Rgba.Hex("#c98a12");
    private static readonly Rgba Steel = Rgba.Hex("#a9b1bf");
    private static readonly Rgba SteelDark = Rgba.Hex("#5b6270");
    private static readonly Rgba Wood = Rgba.Hex("#b07a44");
    private static readonly Rgba WoodDark = Rgba.Hex("#7a4f28");
    private static readonly Rgba White = new(1, 1, 1);

    public static Canvas Draw(int size)
    {
        var canvas = new Canvas(size);
        canvas.Fill(Box(0.5f, 0.5f, 0.92f, 0.92f, 0.2f), BackdropRim);
        canvas.Fill(Box(0.5f, 0.5f, 0.86f, 0.86f, 0.17f), Backdrop);
        Block(canvas);
        Hammer(canvas);
        return canvas;
    }

    private static void Block(Canvas canvas)
    {
        canvas.Fill(Box(0.5f, 0.66f, 0.64f, 0.4f, 0.06f), EarthDark);
        canvas.Fill(Box(0.5f, 0.645f, 0.64f, 0.37f, 0.06f), Earth);
        canvas.Fill(Box(0.5f, 0.485f, 0.6f, 0.04f, 0.02f), EarthLight);
        // A crack from where the hammer lands.
        canvas.Fill(Polygon(0.47f, 0.465f, 0.53f, 0.465f, 0.5f, 0.56f, 0.56f, 0.64f, 0.535f, 0.65f, 0.48f, 0.57f), EarthDark);
        Nugget(canvas, 0.33f, 0.66f, 0.075f);
        Nugget(canvas, 0.66f, 0.73f, 0.06f);
        Nugget(canvas, 0.7f, 0.57f, 0.045f);
    }

    private static void Nugget(Canvas canvas, float x, float y, float radius)
    {
        canvas.Fill(Circle(x, y, radius), GoldDark);
        canvas.Fill(Circle(x - radius * 0.12f, y - radius * 0.12f, radius * 0.8f), Gold);
        canvas.Fill(Circle(x - radius * 0.35f, y - radius * 0.35f, radius * 0.25f), White.WithAlpha(0.75f));
    }

    private static void Hammer(Canvas canvas)
    {
        // Handle up and to the right, head down on the block, turned 30 degrees as it swings.
        const float tilt = 30;
        canvas.Fill(Box(0.6f, 0.24f, 0.085f, 0.36f, 0.035f, tilt), WoodDark);
        canvas.Fill(Box(0.595f, 0.235f, 0.05f, 0.34f, 0.025f, tilt), Wood);
        canvas.Fill(Box(0.5f, 0.39f, 0.38f, 0.17f, 0.035f, tilt), SteelDark);
        canvas.Fill(Box(0.495f, 0.38f, 0.34f, 0.125f, 0.025f, tilt), Steel);
        canvas.Fill(Box(0.47f, 0.345f, 0.28f, 0.03f, 0.015f, tilt), White.WithAlpha(0.6f));
    }
}
