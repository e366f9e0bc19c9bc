using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>
/// A font's glyphs and their atlas image, made in memory and not yet uploaded (raylib owns the memory), or
/// why they could not be made.
/// </summary>
internal readonly unsafe struct RasterisedFont(Image atlas, GlyphInfo* glyphs, Rectangle* recs, int count, string? problem)
{
    public Image Atlas { get; } = atlas;

    public GlyphInfo* Glyphs { get; } = glyphs;

    public Rectangle* Recs { get; } = recs;

    public int Count { get; } = count;

    public string? Problem { get; } = problem;

    /// <summary>How far the glyph at the index advances the pen, in pixels at the atlas's size.</summary>
    public int Advance(int index) => Glyphs[index].AdvanceX;

    /// <summary>Where the glyph at the index lies in the atlas, its ink only.</summary>
    public Rectangle Rec(int index) => Recs[index];

    /// <summary>Frees the glyphs' measures and rectangles, for a font that will not be uploaded.</summary>
    public void FreeGlyphs()
    {
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
    }

    public static RasterisedFont Failed(string problem) => new(default, null, null, 0, problem);
}
