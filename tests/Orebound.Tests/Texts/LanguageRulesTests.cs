/*
 * Holds the language rules to fixed cases without starting a game. Plural forms and written
 * numbers are asked of a Language found by its code. The system's choice is tested in its two
 * halves: UnixLocale picks a raw locale string from the environment variables, and FromLocale
 * turns such a string into a language the game speaks.
 */
using Orebound.Texts;

namespace Orebound.Tests.Texts;

/// <summary>Counting, numbers and the system's choice, by each language's rules.</summary>
public sealed class LanguageRulesTests
{
    private static Language Of(string code) => Languages.ByCode(code)!;

    /// <summary>
    /// The last digits decide in Polish and Russian, except in the teens: 22 and 122 are Few, but
    /// 12 and 112 are Many. The two part at 21, which is Many in Polish and One in Russian.
    /// </summary>
    [Theory]
    [InlineData("en", "0:Other 1:One 2:Other 11:Other 21:Other")]
    [InlineData("de", "0:Other 1:One 2:Other 101:Other")]
    [InlineData("fr", "0:One 1:One 2:Other 21:Other")]
    [InlineData("pt-BR", "0:One 1:One 2:Other")]
    [InlineData("es", "0:Other 1:One 2:Other")]
    [InlineData("pl", "0:Many 1:One 2:Few 4:Few 5:Many 11:Many 12:Many 14:Many 21:Many 22:Few 24:Few 25:Many 101:Many 112:Many 122:Few")]
    [InlineData("ru", "0:Many 1:One 2:Few 4:Few 5:Many 11:Many 12:Many 21:One 22:Few 25:Many 101:One 111:Many 112:Many 121:One 122:Few")]
    public void A_count_takes_the_form_its_language_gives_it(string code, string cases)
    {
        foreach (var pair in cases.Split(' '))
        {
            // "21:One" becomes the number 21 and PluralForm.One. The name is parsed
            // case-sensitively, so a misspelt form throws instead of passing.
            var (n, form) = (long.Parse(pair.Split(':')[0]), Enum.Parse<PluralForm>(pair.Split(':')[1]));
            Assert.True(Of(code).PluralOf(n) == form, $"{code} {n}: {Of(code).PluralOf(n)}, not {form}");
        }
    }

    /// <summary>
    /// Spanish and Polish leave four digits ungrouped, so 1234 stays as it is while Spanish 12345
    /// becomes 12.345. French and Russian group with the no-break space U+00A0; an ordinary space
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData("en", 999, "999")]
    [InlineData("en", 1234567, "1,234,567")]
    [InlineData("de", 1234, "1.234")]
    [InlineData("fr", 1234, "1\u00A0234")]
    [InlineData("es", 1234, "1234")]
    [InlineData("es", 12345, "12.345")]
    [InlineData("pl", 1234, "1234")]
    [InlineData("ru", 12345, "12\u00A0345")]
    [InlineData("it", -1234, "-1.234")]
    public void A_whole_number_is_written_as_its_language_writes_it(string code, long value, string written) =>
        Assert.Equal(written, Of(code).Number(value));

    /// <summary>
    /// Region, encoding and modifier don't hinder a match, and in a colon list the first language
    /// spoken wins: "ja:pl:de" skips ja and gives pl. With no match the answer is English.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("de_DE", "de")]
    [InlineData("de_AT.UTF-8@euro", "de")]
    [InlineData("fr-CA", "fr")]
    [InlineData("ru", "ru")]
    [InlineData("C", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("ja_JP.UTF-8", "en")]
    [InlineData("ja:pl:de", "pl")]
    [InlineData("", "en")]
    public void A_locale_names_the_language_the_game_speaks_for_it(string locale, string code) =>
        Assert.Equal(code, LanguagePick.FromLocale(locale).Code);

    [Fact]
    public void On_a_unix_desktop_the_strongest_locale_variable_that_is_set_decides()
    {
        // LANGUAGE is present but empty and must count as unset, so LC_MESSAGES wins over LANG
        // here. The later steps add LC_ALL, then fill LANGUAGE, each outranking what came before.
        var set = new Dictionary<string, string> { ["LANG"] = "de_DE.UTF-8", ["LC_MESSAGES"] = "fr_FR", ["LANGUAGE"] = "" };
        Assert.Equal("fr_FR", LanguagePick.UnixLocale(set.GetValueOrDefault));
        set["LC_ALL"] = "it_IT";
        Assert.Equal("it_IT", LanguagePick.UnixLocale(set.GetValueOrDefault));
        set["LANGUAGE"] = "pl";
        Assert.Equal("pl", LanguagePick.UnixLocale(set.GetValueOrDefault));
        Assert.Equal("", LanguagePick.UnixLocale(_ => null));
    }
}
