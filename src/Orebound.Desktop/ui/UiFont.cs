using Raylib_cs;

namespace Orebound.Desktop.Ui;

/// <summary>
/// The interface font: Inter Bold rasterised once at a large size and filtered with mipmaps, so labels
/// stay sharp from small captions to big counters. Falls back to raylib's own font when the file is missing.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Glyph height in the atlas; the largest labels are drawn at about this size.</summary>
    public const int AtlasSize = 128;

    private const string FileName = "Inter-Bold.otf";

    private UiFont(Font font, bool owned)
    {
        Font = font;
        IsOwned = owned;
    }

    public Font Font { get; }

    /// <summary>True when the shipped font loaded; false for raylib's fallback.</summary>
    public bool IsOwned { get; }

    /// <summary>Loads the shipped font; needs an open window.</summary>
    public static UiFont Load(Action<string> log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FileName);
        if (!File.Exists(path))
        {
            log($"Interface font {FileName} not found; using the built-in font.");
            return new UiFont(Raylib.GetFontDefault(), false);
        }
        var codepoints = Enumerable.Range(32, 95).Concat([0xA0, 0xB7, 0xD7, 0x2014, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193]).ToArray();
        var font = Raylib.LoadFontFromMemory(".otf", File.ReadAllBytes(path), AtlasSize, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            log($"Interface font {FileName} could not be read; using the built-in font.");
            return new UiFont(Raylib.GetFontDefault(), false);
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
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
