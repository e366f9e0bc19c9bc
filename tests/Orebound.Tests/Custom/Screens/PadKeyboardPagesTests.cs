/*
 * Checks the keys that PadKeyboardPages.Of gives for a language code, flattening its pages into
 * rows and the rows into characters. One test walks the whole of Languages.All for small forms and
 * font coverage; the other checks chosen letters for eight languages.
 */
using Orebound.Custom.Screens;
using Orebound.Content.Boot;
using Orebound.Texts;

namespace Orebound.Tests.Custom.Screens;

public sealed class PadKeyboardPagesTests
{
    [Fact]
    public void Every_letter_of_every_language_s_keys_has_a_small_form_and_the_font_draws_both()
    {
        var font = InterfaceFont.Metrics;
        Assert.NotNull(font);
        var faults = new List<string>();
        foreach (var language in Languages.All)
        {
            foreach (var key in PadKeyboardPages.Of(language.Code).SelectMany(page => page.Rows).SelectMany(row => row))
            {
                var small = char.ToLowerInvariant(key);
                // The keys are expected in capitals: 'Q' differs from 'q' and passes, while a
                // letter equal to its own lower case is a fault. Signs such as '¿' are not letters
                // and are excused.
                if (char.IsLetter(key) && small == key)
                {
                    faults.Add($"{language.Code} '{key}' has no small form");
                }
                faults.AddRange(new[] { key, small }.Where(c => !font.Draws(c)).Select(c => $"{language.Code} '{c}' is not drawn"));
            }
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Theory]
    [InlineData("en", "Q Z", "Ą Ж")]
    [InlineData("pl", "Ą Ł Ź Ż Q", "Ä Ж")]
    [InlineData("de", "Ä Ö Ü ẞ", "Ą")]
    [InlineData("fr", "Ç Œ Ÿ É", "Ą")]
    [InlineData("es", "Ñ ¿ ¡", "Ą")]
    [InlineData("pt-BR", "Ã Õ Ç", "Ą")]
    [InlineData("it", "Ì Ò", "Ą")]
    [InlineData("ru", "Ё Ж Ъ Q", "Ą")]
    public void A_language_s_keys_hold_its_own_letters_each_once(string code, string has, string hasNot)
    {
        var pages = PadKeyboardPages.Of(code);
        var keys = pages.SelectMany(page => page.Rows).SelectMany(row => row).ToHashSet();
        Assert.All(has.Split(' '), letter => Assert.Contains(letter[0], keys));
        Assert.All(hasNot.Split(' '), letter => Assert.DoesNotContain(letter[0], keys));
        // The count is taken page by page: a character repeated within one page fails, the same
        // one on two pages does not.
        Assert.All(pages, page => Assert.Equal(page.Rows.Sum(row => row.Length), page.Rows.SelectMany(row => row).Distinct().Count()));
    }
}
