namespace Orebound.IconMaker;

/// <summary>A square of premultiplied RGBA pixels that shapes are filled into, each pixel sampled 4 x 4 times for smooth edges.</summary>
public sealed class Canvas
{
    private const int Samples = 4;
    private readonly float[] pixels;

    public Canvas(int size)
    {
        Size = size;
        pixels = new float[size * size * 4];
    }

    public int Size { get; }

    /// <summary>Covers the shape (given in a unit square, y downwards) with the colour, over what is already there.</summary>
    public void Fill(IShape shape, Rgba color)
    {
        var (left, top, right, bottom) = shape.Bounds;
        var x0 = Math.Max(0, (int)MathF.Floor(left * Size));
        var y0 = Math.Max(0, (int)MathF.Floor(top * Size));
        var x1 = Math.Min(Size, (int)MathF.Ceiling(right * Size));
        var y1 = Math.Min(Size, (int)MathF.Ceiling(bottom * Size));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var coverage = Coverage(shape, x, y);
                if (coverage > 0)
                {
                    Blend(x, y, color, coverage);
                }
            }
        }
    }

    /// <summary>The pixels as straight (not premultiplied) 8-bit RGBA rows, top row first.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            for (var c = 0; c < 3; c++)
            {
                bytes[i + c] = alpha > 0 ? ToByte(pixels[i + c] / alpha) : (byte)0;
            }
            bytes[i + 3] = ToByte(alpha);
        }
        return bytes;
    }

    private float Coverage(IShape shape, int x, int y)
    {
        var inside = 0;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                if (shape.Contains((x + (sx + 0.5f) / Samples) / Size, (y + (sy + 0.5f) / Samples) / Size))
                {
                    inside++;
                }
            }
        }
        return inside / (float)(Samples * Samples);
    }

    private void Blend(int x, int y, Rgba color, float coverage)
    {
        var i = (y * Size + x) * 4;
        var alpha = color.A * coverage;
        pixels[i] = color.R * alpha + pixels[i] * (1 - alpha);
        pixels[i + 1] = color.G * alpha + pixels[i + 1] * (1 - alpha);
        pixels[i + 2] = color.B * alpha + pixels[i + 2] * (1 - alpha);
        pixels[i + 3] = alpha + pixels[i + 3] * (1 - alpha);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
}
