using Orebound.Content.Boot;
using Orebound.Desktop.Ui;
using Orebound.Platform.Ui;
using Raylib_cs;

namespace Orebound.Tests.Desktop.Ui;

/// <summary>The font's measures the interface is laid out with, against the glyphs the renderer draws.</summary>
public sealed class FontMetricsTests
{
    private static readonly FontMetrics Metrics = InterfaceFont.Metrics!;

    [Fact]
    public void Every_letter_is_measured_as_wide_as_the_renderer_advances_it()
    {
        var font = UiFont.Rasterise();
        Assert.Null(font.Problem);
        try
        {
            var codepoints = FontMetrics.Codepoints;
            Assert.Equal(codepoints.Count, font.Count);
            for (var i = 0; i < font.Count; i++)
            {
                var letter = ((char)codepoints[i]).ToString();
                Assert.True(font.Advance(i) == Metrics.Width(letter, FontMetrics.AtlasSize), $"U+{codepoints[i]:X4}: {font.Advance(i)} drawn, {Metrics.Width(letter, FontMetrics.AtlasSize)} measured");
            }
        }
        finally
        {
            Raylib.UnloadImage(font.Atlas);
            font.FreeGlyphs();
        }
    }

    [Fact]
    public void A_line_is_as_wide_as_its_letters_at_the_size_and_an_unknown_letter_as_a_question_mark()
    {
        Assert.Equal(Metrics.Width("L", 30) + Metrics.Width("v", 30) + Metrics.Width("l", 30), Metrics.Width("Lvl", 30), 3);
        Assert.Equal(2f * Metrics.Width("Lvl", 30), Metrics.Width("Lvl", 60), 3);
        Assert.Equal(Metrics.Width("?", 40), Metrics.Width("\u4e2d", 40));
        // Inter's capitals stand about six tenths of the size the renderer draws at.
        Assert.InRange(Metrics.CapHeight(20), 11.9f, 12.1f);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused()
    {
        Assert.Null(FontMetrics.Read([]));
        Assert.Null(FontMetrics.Read(new byte[64]));
        Assert.Null(FontMetrics.Read(File.ReadAllBytes(InterfaceFont.FilePath).AsSpan(0, 4096)));
    }
}
