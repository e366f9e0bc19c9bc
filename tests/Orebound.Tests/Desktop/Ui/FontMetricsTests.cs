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

    /// <summary>
    /// A caption of a dozen pixels is drawn from the mipmap where one texel holds 16 x 16 of the atlas's pixels:
    /// what a glyph draws must stay that far from every other glyph's ink, or the neighbour shows as a faint
    /// line beside the letter. Every glyph must also have found room in the atlas, which packs them silently.
    /// </summary>
    [Fact]
    public void Every_glyph_is_packed_in_the_atlas_a_coarse_texel_clear_of_its_neighbours()
    {
        const int coarseTexel = 16;
        var font = UiFont.Rasterise();
        Assert.Null(font.Problem);
        try
        {
            var inked = Enumerable.Range(0, font.Count).Select(i => (Index: i, Rec: font.Rec(i))).Where(g => g.Rec.Width > 0 && g.Rec.Height > 0).ToList();
            Assert.All(inked, g => Assert.True(g.Rec.X + g.Rec.Width <= font.Atlas.Width && g.Rec.Y + g.Rec.Height <= font.Atlas.Height,
                $"U+{FontMetrics.Codepoints[g.Index]:X4} lies outside the atlas"));
            Assert.Equal(inked.Count, inked.Select(g => (g.Rec.X, g.Rec.Y)).Distinct().Count());
            var faults = new List<string>();
            foreach (var (i, drawn) in inked)
            {
                var (left, top) = (drawn.X - UiFont.DrawnPadding, drawn.Y - UiFont.DrawnPadding);
                var (right, bottom) = (drawn.X + drawn.Width + UiFont.DrawnPadding, drawn.Y + drawn.Height + UiFont.DrawnPadding);
                foreach (var (j, ink) in inked.Where(g => g.Index != i))
                {
                    var apart = MathF.Max(MathF.Max(ink.X - right, left - (ink.X + ink.Width)), MathF.Max(ink.Y - bottom, top - (ink.Y + ink.Height)));
                    if (apart < coarseTexel)
                    {
                        faults.Add($"U+{FontMetrics.Codepoints[i]:X4} draws {apart} px from the ink of U+{FontMetrics.Codepoints[j]:X4}");
                    }
                }
            }
            Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Take(20)));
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
