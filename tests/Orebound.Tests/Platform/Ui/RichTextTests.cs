using Orebound.Platform.Rendering;
using Orebound.Platform.Ui;

namespace Orebound.Tests.Platform.Ui;

public sealed class RichTextTests
{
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

    [Fact]
    public void A_label_reads_its_markup_unless_rich_text_is_off()
    {
        var label = new UiScene().Add<TextLabel>("label", default, new(200, 50));
        label.Text = "<color=red>x</color>";
        Assert.Equal("x", Assert.Single(label.Runs).Text);

        label.RichTextEnabled = false;
        Assert.Equal("<color=red>x</color>", Assert.Single(label.Runs).Text);
        Assert.Equal("x", RichText.PlainText(label.Text));
    }

    private static string Describe(RichTextRun run)
    {
        var body = run.IsSprite ? $"[{run.SpriteIndex}]" : run.Text;
        return $"{body}|{(run.Color is { } c ? Hex(c) : "-")}";
    }

    private static string Hex(Color c) =>
        $"#{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(int)MathF.Round(c.A * 255):x2}";
}
