using Orebound.Content.Boot;
using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>
/// The interface font: Inter Bold rasterised once at a large size and filtered with mipmaps, so labels
/// stay sharp from small captions to big counters. Falls back to raylib's own font when the file is missing.
/// The glyphs and their atlas are pure pixels made on a worker thread while the window opens
/// (<see cref="Rasterise"/>); only the atlas's upload waits for the window.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Glyph height in the atlas; the largest labels are drawn at about this size.</summary>
    public const int AtlasSize = Platform.Ui.FontMetrics.AtlasSize;

    /// <summary>Pixels round each glyph drawn with it, as raylib's own loader keeps them: the edge of its blur at small sizes.</summary>
    public const int DrawnPadding = 4;

    /// <summary>
    /// Pixels kept clear round each glyph in the atlas, more than are drawn: a small caption reads the atlas's
    /// coarse mipmaps, where the neighbour's ink would otherwise show as a faint line beside a letter (after
    /// the Russian "А" in a narrow window). Ten still packs the letters into one 2048 x 2048 atlas.
    /// </summary>
    public const int AtlasPadding = 10;

    private const string FileName = InterfaceFont.FileName;

    private static readonly int[] Codepoints = [.. Platform.Ui.FontMetrics.Codepoints];

    private UiFont(Font font, bool owned)
    {
        Font = font;
        IsOwned = owned;
    }

    public Font Font { get; }

    /// <summary>True when the shipped font loaded; false for raylib's fallback.</summary>
    public bool IsOwned { get; }

    /// <summary>Rasterises the shipped font's glyphs into an atlas image; needs no window, so it may run on any thread.</summary>
    public static unsafe RasterisedFont Rasterise()
    {
        var path = InterfaceFont.FilePath;
        if (!File.Exists(path))
        {
            return RasterisedFont.Failed($"Interface font {FileName} not found; using the built-in font.");
        }
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* codepoints = Codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, AtlasSize, codepoints, Codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return RasterisedFont.Failed($"Interface font {FileName} could not be read; using the built-in font.");
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, AtlasSize, AtlasPadding, 0);
        // The glyphs' own images are only needed to build the atlas; what is drawn comes from the texture.
        // A glyph with no ink (the no-break space) is given no advance by the library, which would then step
        // by its empty image; it takes the font's own advance, as the layout measures it.
        var metrics = Platform.Ui.FontMetrics.Read(data);
        for (var i = 0; i < Codepoints.Length; i++)
        {
            if (glyphs[i].AdvanceX == 0 && metrics is not null)
            {
                glyphs[i].AdvanceX = (int)metrics.Width(((char)Codepoints[i]).ToString(), AtlasSize);
            }
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        // The mipmaps too: made here on the processor, they cost the window's thread nothing but their upload,
        // where a software driver would take a tenth of a second to make them there.
        Raylib.ImageMipmaps(&atlas);
        return new RasterisedFont(atlas, glyphs, recs, Codepoints.Length, null);
    }

    /// <summary>Makes the font from its rasterised atlas, or the built-in one when there is none; needs an open window.</summary>
    public static unsafe UiFont Load(in RasterisedFont made, Action<string> log)
    {
        if (made.Problem is { } problem)
        {
            log(problem);
            return new UiFont(Raylib.GetFontDefault(), false);
        }
        var texture = Raylib.LoadTextureFromImage(made.Atlas);
        Raylib.UnloadImage(made.Atlas);
        if (texture.Id == 0)
        {
            made.FreeGlyphs();
            log($"Interface font {FileName} could not be uploaded; using the built-in font.");
            return new UiFont(Raylib.GetFontDefault(), false);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = made.Count,
            GlyphPadding = DrawnPadding,
            Texture = texture,
            Recs = made.Recs,
            Glyphs = made.Glyphs,
        };
        return new UiFont(font, true);
    }

    public void Dispose()
    {
        if (IsOwned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
