using System.Globalization;

namespace Orebound.IconMaker;

/// <summary>A straight colour with channels from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    /// <summary>A colour from "#rrggbb".</summary>
    public static Rgba Hex(string hex)
    {
        var value = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(((value >> 16) & 0xff) / 255f, ((value >> 8) & 0xff) / 255f, (value & 0xff) / 255f);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };
}
