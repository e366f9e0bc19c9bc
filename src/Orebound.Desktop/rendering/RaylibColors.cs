namespace Orebound.Desktop.Rendering;

/// <summary>The game's colours (0 to 1 a component) as raylib's bytes.</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color From(Platform.Rendering.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float component) => (byte)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f);
}
