/*
 * Checks how label text with colour and sprite tags is split into runs, and how foreign text is
 * escaped so that it cannot act as markup. Parse returns a list of runs, which Describe and Hex
 * turn into short strings, so that expected results can be written as plain text. A label applies
 * the same parsing through its Runs, unless rich text is switched off.
 */
using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Platform.Ui;

public sealed class RichTextTests
{
    /// <summary>
    /// Results read as "text|colour", with "-" for no colour and "[n]" for sprite n. Closing an
    /// inner colour returns to the outer one, and an unclosed tag lasts to the end. An unknown
    /// colour, a stray closing tag or a bad sprite number stays as letters in the surrounding run,
    /// and empty text gives no runs.
    /// </summary>
    public static TheoryData<string, string[]> Markup => new()
    {
        { "NEED <color=white>LEVEL 3", ["NEED |-", "LEVEL 3|#ffffffff"] },
        { "12.50<sprite=0>", ["12.50|-", "[0]|-"] },
        { "<color=#ff000080>a<color=\"blue\">b</color>c</color>d", ["a|#ff000080", "b|#0000ffff", "c|#ff000080", "d|-"] },
        { "a < b <b>bold</b> <color=nope>x", ["a < b <b>bold</b> <color=nope>x|-"] },
        { "</color>tail<sprite=x>", ["</color>tail<sprite=x>|-"] },
        { "<sprite index=2>", ["[2]|-"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void Colour_tags_nest_icons_stand_alone_and_other_markup_stays_as_written(string text, string[] expected)
    {
        var runs = RichText.Parse(text).Select(Describe);

        Assert.Equal(expected, runs);
    }

    /// <summary>Every form of markup the labels read, and the form that escaping writes.</summary>
    public static TheoryData<string> Outside => new()
    {
        "<color=red>Red</color> row",
        "<COLOR=#00ff00>Green <color='blue'>in blue</color></color>",
        "<color=#ff000080>half",
        "Cash <sprite=0> and <sprite index=1>",
        "</color><lt> as written",
        "a < b > c <<color=red>>",
    };

    [Theory]
    [MemberData(nameof(Outside))]
    public void Escaped_text_reads_as_its_own_letters_uncoloured_and_without_icons(string text)
    {
        var runs = RichText.Parse(RichText.Escape(text));

        // One single uncoloured run is expected, so escaping must neither lose letters nor split
        // the text, even where the input already contains "<lt>".
        Assert.Equal([$"{text}|-"], runs.Select(Describe));
        // Beside the game's own markup it stays itself, and the markup still works.
        Assert.Equal(["NEED |-", $"{text}|#ffffffff", "[0]|-"], RichText.Parse($"NEED <color=white>{RichText.Escape(text)}</color><sprite=0>").Select(Describe));
    }

    [Fact]
    public void A_label_reads_its_markup_unless_rich_text_is_off()
    {
        var label = new UiScene().Add<TextLabel>("label", default, new(200, 50));
        label.Text = "<color=red>x</color>";
        Assert.Equal("x", Assert.Single(label.Runs).Text);

        // Only the flag changes here, not the text, so the runs must not be kept from the earlier
        // read.
        label.RichTextEnabled = false;
        Assert.Equal("<color=red>x</color>", Assert.Single(label.Runs).Text);
        // PlainText strips the tags regardless of the label's setting, since it sees only the
        // string.
        Assert.Equal("x", RichText.PlainText(label.Text));
    }

    private static string Describe(RichTextRun run)
    {
        var body = run.IsSprite ? $"[{run.SpriteIndex}]" : run.Text;
        return $"{body}|{(run.Color is { } c ? Hex(c) : "-")}";
    }

    /// <summary>
    /// Writes red, green, blue and alpha as two hex digits each. Rounding rather than cutting off
    /// matters: 80 in hex is 128, and 128 / 255 * 255 in floats could land just under 128.
    /// </summary>
    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(int)MathF.Round(c.A * 255):x2}";
}
