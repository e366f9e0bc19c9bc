using System.Buffers.Binary;

namespace Orebound.Platform.Ui;

/// <summary>
/// How wide the interface font's letters are and how tall its capitals stand, read from the font file's own
/// tables (head, hhea, hmtx, cmap, OS/2). Sizes are as the renderer gives them: a font drawn at size s has
/// s pixels from its highest ascent to its lowest descent, and each glyph advances by its width rounded down
/// to whole pixels at the size the glyphs are rasterised at, then scaled, so a width measured here is the
/// width drawn. Letters missing from <see cref="Codepoints"/> are drawn, and measured, as "?".
/// </summary>
public sealed class FontMetrics
{
    /// <summary>Glyph height the interface font is rasterised at.</summary>
    public const int AtlasSize = 128;

    /// <summary>An estimate for a host without the font: letters half an em wide, capitals six tenths of the size.</summary>
    public static readonly FontMetrics Estimated = new(new Dictionary<int, int>(), AtlasSize / 2, 0.8f, 0.6f);

    private readonly Dictionary<int, int> advances;
    private readonly int fallbackAdvance;

    private readonly HashSet<int> drawn;

    private FontMetrics(Dictionary<int, int> advances, int fallbackAdvance, float ascentShare, float capHeightShare, HashSet<int>? drawn = null)
    {
        this.drawn = drawn ?? [];
        this.advances = advances;
        this.fallbackAdvance = fallbackAdvance;
        AscentShare = ascentShare;
        CapHeightShare = capHeightShare;
    }

    /// <summary>The letters the interface font is rasterised with: printable ASCII and the few marks the game writes.</summary>
    public static IReadOnlyList<int> Codepoints { get; } =
        [.. Enumerable.Range(32, 95),
            // The Latin-1 letters and marks of the western languages with capitals for ÿ and ß, the Polish letters beyond them and the Russian alphabet.
            .. Enumerable.Range(0xA0, 96), 0x104, 0x105, 0x106, 0x107, 0x118, 0x119, 0x141, 0x142, 0x143, 0x144, 0x152, 0x153, 0x15A, 0x15B,
            0x178, 0x179, 0x17A, 0x17B, 0x17C, 0x401, .. Enumerable.Range(0x410, 64), 0x451, 0x1E9E,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193,
            // A PlayStation pad's circle, square and triangle (its cross is the times sign).
            0x25A1, 0x25B3, 0x25CB];

    /// <summary>True when the font file has a glyph of its own for the codepoint (one of <see cref="Codepoints"/>), not its blank box.</summary>
    public bool Draws(int codepoint) => drawn.Contains(codepoint);

    /// <summary>How far the highest letters reach above the baseline, as a share of the font size.</summary>
    public float AscentShare { get; }

    /// <summary>A capital letter's height as a share of the font size.</summary>
    public float CapHeightShare { get; }

    /// <summary>The height of a capital letter drawn at the size, in the size's units.</summary>
    public float CapHeight(float size) => size * CapHeightShare;

    /// <summary>The width of a line of plain text drawn at the size.</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        var total = 0;
        foreach (var c in text)
        {
            total += advances.TryGetValue(c, out var advance) ? advance : fallbackAdvance;
        }
        return total * (size / AtlasSize);
    }

    /// <summary>Reads an OpenType or TrueType font; null when the file is not one this reader knows.</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> file)
    {
        try
        {
            return ReadTables(file);
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    private static FontMetrics? ReadTables(ReadOnlySpan<byte> file)
    {
        var head = Table(file, "head");
        var hhea = Table(file, "hhea");
        var hmtx = Table(file, "hmtx");
        var cmap = Table(file, "cmap");
        var os2 = Table(file, "OS/2");
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
        {
            return null;
        }
        var ascent = I16(file, hhea + 4);
        var descent = I16(file, hhea + 6);
        var metricCount = U16(file, hhea + 34);
        var span = ascent - descent;
        if (span <= 0 || metricCount == 0)
        {
            return null;
        }
        var scale = (float)AtlasSize / span;
        // The capital height is in OS/2 from its version 2; older fonts get the usual seven tenths of an em.
        var capHeight = os2 >= 0 && U16(file, os2) >= 2 ? I16(file, os2 + 88) : 0.7f * U16(file, head + 18);
        var glyphOf = GlyphMap(file, cmap);
        if (glyphOf is null)
        {
            return null;
        }
        var advances = new Dictionary<int, int>();
        foreach (var codepoint in Codepoints)
        {
            var units = U16(file, hmtx + 4 * Math.Min(glyphOf[codepoint], metricCount - 1));
            advances[codepoint] = (int)(units * scale);
        }
        var drawn = glyphOf.Where(pair => pair.Value != 0).Select(pair => pair.Key).ToHashSet();
        return new FontMetrics(advances, advances['?'], (float)ascent / span, capHeight / span, drawn);
    }

    /// <summary>Where the named table starts, or -1.</summary>
    private static int Table(ReadOnlySpan<byte> file, string tag)
    {
        var count = U16(file, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (file[record] == tag[0] && file[record + 1] == tag[1] && file[record + 2] == tag[2] && file[record + 3] == tag[3])
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(file[(record + 8)..]);
            }
        }
        return -1;
    }

    /// <summary>The glyph of each wanted codepoint, from a Unicode subtable of format 4 or 12.</summary>
    private static Dictionary<int, int>? GlyphMap(ReadOnlySpan<byte> file, int cmap)
    {
        var subtables = U16(file, cmap + 2);
        var best = -1;
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(file, record);
            var encoding = U16(file, record + 2);
            var at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(file[(record + 4)..]);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (unicode && (best < 0 || U16(file, at) == 12))
            {
                best = at;
            }
        }
        if (best < 0)
        {
            return null;
        }
        var format = U16(file, best);
        var map = new Dictionary<int, int>();
        foreach (var codepoint in Codepoints)
        {
            var glyph = format switch
            {
                4 => Format4(file, best, codepoint),
                12 => Format12(file, best, codepoint),
                _ => -1,
            };
            if (glyph < 0)
            {
                return null;
            }
            map[codepoint] = glyph;
        }
        return map;
    }

    private static int Format4(ReadOnlySpan<byte> file, int at, int codepoint)
    {
        var segments = U16(file, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            if (codepoint > U16(file, ends + 2 * s))
            {
                continue;
            }
            var start = U16(file, starts + 2 * s);
            if (codepoint < start)
            {
                return 0;
            }
            var delta = I16(file, deltas + 2 * s);
            var offset = U16(file, offsets + 2 * s);
            if (offset == 0)
            {
                return (codepoint + delta) & 0xFFFF;
            }
            var glyph = U16(file, offsets + 2 * s + offset + 2 * (codepoint - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static int Format12(ReadOnlySpan<byte> file, int at, int codepoint)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(at + 12)..]);
        for (var g = 0; g < groups; g++)
        {
            var group = file[(at + 16 + 12 * g)..];
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            if (codepoint >= start && codepoint <= end)
            {
                return (int)(BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + (codepoint - start));
            }
        }
        return 0;
    }

    private static int U16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file[at..]);

    private static int I16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadInt16BigEndian(file[at..]);
}
