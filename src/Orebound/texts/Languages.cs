namespace Orebound.Texts;

/// <summary>
/// The eight languages, English first. The plural rules are the common language data's rules for whole numbers;
/// Polish and Russian tell apart one, a few (2 to 4, not 12 to 14) and many.
/// </summary>
public static class Languages
{
    private const string NoBreakSpace = "\u00A0";

    private static readonly PluralForm[] OneOther = [PluralForm.One, PluralForm.Other];

    private static readonly PluralForm[] OneFewMany = [PluralForm.One, PluralForm.Few, PluralForm.Many];

    public static readonly Language English = new("en", "English", OneOther, n => n == 1 ? PluralForm.One : PluralForm.Other, ",", 4);

    public static IReadOnlyList<Language> All { get; } =
    [
        English,
        new("de", "Deutsch", OneOther, n => n == 1 ? PluralForm.One : PluralForm.Other, ".", 4),
        new("fr", "Français", OneOther, n => n is 0 or 1 ? PluralForm.One : PluralForm.Other, NoBreakSpace, 4),
        new("es", "Español", OneOther, n => n == 1 ? PluralForm.One : PluralForm.Other, ".", 5),
        new("pt-BR", "Português (Brasil)", OneOther, n => n is 0 or 1 ? PluralForm.One : PluralForm.Other, ".", 4),
        new("it", "Italiano", OneOther, n => n == 1 ? PluralForm.One : PluralForm.Other, ".", 4),
        new("pl", "Polski", OneFewMany, Slavic(oneOnlyAlone: true), NoBreakSpace, 5),
        new("ru", "Русский", OneFewMany, Slavic(oneOnlyAlone: false), NoBreakSpace, 5),
    ];

    /// <summary>The language of the code, as in "de" or "pt-BR"; null for one the game does not speak.</summary>
    public static Language? ByCode(string code) =>
        All.FirstOrDefault(language => string.Equals(language.Code, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Polish: one is 1 alone; Russian: one is every number ending in 1 but 11. Both: a few end in 2, 3 or 4
    /// but not 12, 13 or 14; the rest are many.
    /// </summary>
    private static Func<long, PluralForm> Slavic(bool oneOnlyAlone) => n =>
    {
        var last = Math.Abs(n) % 10;
        var lastTwo = Math.Abs(n) % 100;
        if (oneOnlyAlone ? n == 1 : last == 1 && lastTwo != 11)
        {
            return PluralForm.One;
        }
        return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? PluralForm.Few : PluralForm.Many;
    };
}
