/*
 * Works out the place, colour and label of 120 cubes from the index alone, plus the time for the
 * place, so both ways of drawing get the same scene.
 */
using System.Numerics;

namespace Orebound.BareLoop;

/// <summary>The same grid of labelled cubes for both ways of drawing, bobbing so every frame differs.</summary>
public static class CubeGrid
{
    public const int Columns = 10;
    public const int Rows = 12;
    public const int Count = Columns * Rows;
    public const float Size = 0.8f;
    public static readonly Vector3 CameraPosition = new(0, 0, -14);

    public static readonly string[] Labels = Enumerable.Range(0, Count).Select(i => $"#{i}").ToArray();

    public static Vector3 Position(int index, double time)
    {
        var column = index % Columns;
        var row = index / Columns;
        var bob = 0.15f * MathF.Sin((float)time * 3f + index * 0.37f);
        // Subtracting half the span centres the grid on the origin: columns run from -4.5 to 4.5,
        // rows from -5.5 to 5.5 before the bob.
        return new Vector3(column - (Columns - 1) / 2f, row - (Rows - 1) / 2f + bob, 0);
    }

    public static Raylib_cs.Color Colour(int index) =>
        Raylib_cs.Raylib.ColorFromHSV(index * 360f / Count, 0.7f, 0.9f);
}
