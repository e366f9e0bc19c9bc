/*
 * Lays out real labels in a headless scene and compares their lines, widths and ink with what the
 * interface font measures. Label builds a scene with one label and lays it out, the test asks the
 * label for its TextLayout, and Lines turns that into one string per line. Expected breaks depend
 * on the font's letter widths at size 40, so a change of font or size moves them. Later tests
 * cover lines cut with an ellipsis, alignment and text scale, and laying out a label a second
 * time.
 */
using System.Globalization;
using System.Numerics;
using Orebound.Content.Boot;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Platform.Ui;

/// <summary>How a label breaks its text into lines and where its letters stand, measured with the interface's font.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// Each call makes its own scene, so labels in one test share no layout. The font and text
    /// scale are set before the label is added, and the layout pass runs last, once every property
    /// has its value. A maxLines of 0 sets no limit.
    /// </summary>
    private static TextLabel Label(string text, float width, bool wrap = true, int maxLines = 0, float textScale = 1f)
    {
        var scene = new UiScene();
        scene.Ui.Font = InterfaceFont.Metrics!;
        scene.Ui.TextScale = textScale;
        var label = scene.Add<TextLabel>("label", Vector2.Zero, new Vector2(width, 300));
        label.FontSize = 40;
        label.Text = text;
        label.Wrap = wrap;
        label.MaxLines = maxLines;
        scene.Ui.Layout();
        return label;
    }

    /// <summary>
    /// A line is a list of pieces, split for instance where a colour begins, so the pieces are
    /// joined to get the text a player sees.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        [.. Enumerable.Range(0, layout.LineCount).Select(i => string.Concat(layout.Line(i).Select(p => p.Text)))];

    [Theory]
    [InlineData("PRACTICE · LEVEL 20 · Heart of the Mountain", 400f, new[] { "PRACTICE · LEVEL 20 ·", "Heart of the Mountain" })]
    [InlineData("Swipe down\nto drop the hammer", 2000f, new[] { "Swipe down", "to drop the hammer" })]
    [InlineData("Unbreakable", 240f, new[] { "Unbreakable" })]
    [InlineData("Dig Unbreakable", 240f, new[] { "Dig", "Unbreakable" })]
    // A key's name at the end never stands alone: the word before it goes down with it.
    [InlineData("Sell the pile and try again: press R", 520f, new[] { "Sell the pile and try again:", "press R" })]
    [InlineData("Sell the pile and try again: press R", 600f, new[] { "Sell the pile and try again: press R" })]
    public void A_wrapping_label_breaks_at_spaces_and_line_breaks_and_keeps_a_word_that_fits_a_line_whole(string text, float width, string[] expected)
    {
        var label = Label(text, width);

        var lines = label.Lines();

        Assert.Equal(expected, Lines(lines));
        // Only lines with a space in them are measured here: they hold several words, so the label
        // could have broken them earlier.
        Assert.All(Enumerable.Range(0, lines.LineCount).Where(i => lines.Line(i).Count > 0 && Lines(lines)[i].Contains(' ')),
            i => Assert.True(lines.LineWidth(i) <= width, $"line {i} is {lines.LineWidth(i)} wide"));
    }

    /// <summary>Words wider than their line, with what each line shows.</summary>
    public static TheoryData<string, float, string[]> LongWords => new()
    {
        { "Unbreakable", 50f, ["Un", "br", "ea", "ka", "ble"] },
        { "Unbreakable", 10f, ["U", "n", "b", "r", "e", "a", "k", "a", "b", "l", "e"] },
        { "Go " + new string('a', 40) + " now", 300f, ["Go", new string('a', 15), new string('a', 15), new string('a', 10) + " now"] },
        // Tags break no word: the tinted letters break as the others do and keep their colour.
        { "Dig aaaaaaaaaa<color=red>bbbbbbbbbb</color>cccccccccc", 200f, ["Dig", "aaaaaaaaaa", "bbbbbbbbb", "bccccccccc", "c"] },
        // A letter and the marks over it stay together.
        { string.Concat(Enumerable.Repeat("e\u0301\u0323", 12)), 400f, [string.Concat(Enumerable.Repeat("e\u0301\u0323", 7)), string.Concat(Enumerable.Repeat("e\u0301\u0323", 5))] },
        { "Достопримечательности", 250f, ["Достопримеча", "тельности"] },
        { "Ein Donaudampfschifffahrtsgesellschaftskapitän", 400f, ["Ein", "Donaudampfschifffahrts", "gesellschaftskapitän"] },
    };

    [Theory]
    [MemberData(nameof(LongWords))]
    public void A_word_wider_than_its_line_breaks_after_the_last_letter_that_fits(string text, float width, string[] expected)
    {
        var label = Label(text, width);

        var lines = label.Lines();

        var metrics = InterfaceFont.Metrics!;
        var letters = RichText.PlainText(text);
        // Position in the plain text, without tags, of the first letter not yet accounted for by
        // the lines read so far.
        var at = 0;
        for (var i = 0; i < lines.LineCount; i++)
        {
            var line = Lines(lines)[i];
            // The space a line breaks at is on neither line, so it is counted here with the line
            // that follows. For "Dig aaaaaaaaaa…", the line "Dig" moves the position to 3, where
            // the space stands, and the ten letters of the next line move it by 11 to 14.
            at += letters[at] == ' ' ? line.Length + 1 : line.Length;
            // A single letter with its marks cannot be split, so it alone may be wider than the
            // line, as at width 10.
            Assert.True(lines.LineWidth(i) <= width || StringInfo.ParseCombiningCharacters(line).Length == 1, $"line {i} is {lines.LineWidth(i)} wide");
            // The layout's own width must equal a fresh measurement of the visible text, which
            // also shows that no dropped space is counted in it.
            Assert.Equal(metrics.Width(line, 40), lines.LineWidth(i), 3);
            // A broken line holds all it can: its next letter would not have fitted.
            if (i + 1 < lines.LineCount && letters[at] != ' ')
            {
                // Takes a whole text element, so a letter is measured together with its marks.
                // Breaks at a space are left out, because there the next word moved down whole and
                // its first letter might well have fitted.
                var next = StringInfo.GetNextTextElement(Lines(lines)[i + 1]);
                Assert.True(lines.LineWidth(i) + metrics.Width(next, 40) > width, $"line {i} had room for \"{next}\"");
            }
        }
        Assert.Equal(expected, Lines(lines));
    }

    [Fact]
    public void A_tinted_part_of_a_long_word_keeps_its_colour_on_every_line_it_breaks_over()
    {
        var label = Label("aaaaaaaaaa<color=red>bbbbbbbbbbbbbbbbbbbb</color>cc", 200f);

        var lines = label.Lines();

        var pieces = Enumerable.Range(0, lines.LineCount).SelectMany(lines.Line).Where(p => p.Text.Length > 0).ToList();
        // A piece must be coloured exactly when it holds a b, which catches a colour lost after a
        // break.
        Assert.All(pieces, p => Assert.Equal(p.Text.Contains('b'), p.Colour is not null));
        // The sum catches the opposite slip: a coloured piece that also took in a neighbouring a
        // or c would bring the count above 20.
        Assert.Equal(20, pieces.Where(p => p.Colour is not null).Sum(p => p.Text.Length));
        Assert.True(lines.LineCount >= 3);
    }

    [Theory]
    [InlineData("Hint: ", 2)]
    [InlineData("", 1)]
    [InlineData("", 3)]
    public void A_long_word_kept_to_its_lines_ends_in_an_ellipsis_that_fits(string before, int maxLines)
    {
        const float width = 300f;
        var label = Label(before + new string('a', 60), width, maxLines: maxLines);

        var lines = label.Lines();

        Assert.Equal(maxLines, lines.LineCount);
        Assert.True(lines.IsCut);
        // The ellipsis must follow a letter directly. At this width about 15 letters fit a line,
        // so 60 overflow even three lines and the cut falls inside the word.
        Assert.EndsWith("a\u2026", Lines(lines)[^1]);
        Assert.True(lines.LineWidth(maxLines - 1) <= width);
    }

    [Fact]
    public void An_ellipsis_takes_a_whole_letter_off_never_half_of_a_pair()
    {
        var label = Label("Dig " + string.Concat(Enumerable.Repeat("\U0001F600", 30)), 300f, maxLines: 1);

        var line = Lines(label.Lines())[0];

        Assert.EndsWith("\u2026", line);
        // Each of these symbols takes two chars. A high surrogate just before the ellipsis would
        // mean that only the second half of a pair was removed.
        Assert.False(char.IsHighSurrogate(line[^2]), "the ellipsis follows half a pair");
    }

    [Fact]
    public void A_label_kept_to_its_lines_ends_in_an_ellipsis_that_fits()
    {
        var label = Label("The Long and Winding Tunnel Under the Old Mountain", 300f, maxLines: 2);

        var lines = label.Lines();

        Assert.Equal(2, lines.LineCount);
        Assert.True(lines.IsCut);
        Assert.EndsWith("\u2026", Lines(lines)[1]);
        Assert.True(lines.LineWidth(1) <= 300f);
    }

    [Fact]
    public void The_letters_stand_where_the_alignment_puts_them_and_grow_with_the_text_size()
    {
        var plain = Label("LEVEL 1", 800f, wrap: false);
        plain.Alignment = UiAlignment.Left;
        var ink = plain.InkRect;
        var area = plain.Rect.ScreenRect;
        var metrics = InterfaceFont.Metrics!;
        Assert.Equal(area.X, ink.X, 3);
        Assert.Equal(metrics.Width("LEVEL 1", 40), ink.Width, 3);
        // One line of 48 pixels centred in the label; its letters reach from the capitals' top to the descenders' foot.
        Assert.Equal(area.Center.Y - 24f + 4f, ink.Y, 3);
        // The height is the capitals' height above the baseline plus the share of the 40 pixel
        // size that lies below it.
        Assert.Equal(metrics.CapHeight(40) + 40f * (1f - metrics.AscentShare), ink.Height, 3);

        var large = Label("LEVEL 1", 800f, wrap: false, textScale: 1.5f);
        // 40 times the scale of 1.5 gives 60 pixels, and the ink width must grow by the same
        // factor.
        Assert.Equal(60f, large.PixelSize, 3);
        Assert.Equal(1.5f * ink.Width, large.InkRect.Width, 2);
    }

    [Theory]
    [InlineData("PRACTICE · LEVEL 20 · Heart of the Mountain", "LEVEL 2", 0)]
    [InlineData("A B C D E F G H I J K L M N O P", "CASH 1,250\nA B", 0)]
    [InlineData("The Long and Winding Tunnel Under the Old Mountain", "The Long Tunnel", 2)]
    [InlineData("CASH 950", "CASH 1,250 · The Long and Winding Tunnel Under the Old Mountain", 2)]
    [InlineData("Go aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa now", "CASH 5 aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 0)]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaab", 2)]
    public void A_layout_laid_again_shows_the_new_text_as_a_fresh_one_does(string before, string after, int maxLines)
    {
        var fresh = Label(after, 300f, maxLines: maxLines);
        var reused = Label(before, 300f, maxLines: maxLines);
        // Lays out the old text first, so that the new text goes into a layout already filled. The
        // cases go from long to short, short to long and cut to uncut, where leftover lines or
        // pieces would show.
        _ = reused.Lines();

        reused.Text = after;

        Assert.Equal(Lines(fresh.Lines()), Lines(reused.Lines()));
        // Widths are compared as well, since a stale width could hide behind correct text.
        Assert.Equal(Enumerable.Range(0, fresh.Lines().LineCount).Select(fresh.Lines().LineWidth),
            Enumerable.Range(0, reused.Lines().LineCount).Select(reused.Lines().LineWidth));
    }
}
