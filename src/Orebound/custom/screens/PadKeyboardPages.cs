namespace Orebound.Custom.Screens;

/// <summary>
/// The pages of letters the keys on the screen show in each language, each as the name its tab carries and
/// four rows of capitals (an empty row stays blank). The first page is the one the keyboard opens on: Latin
/// for the western languages and Polish, their own accented letters a tab away; Cyrillic for Russian, Latin
/// a tab away.
/// </summary>
public static class PadKeyboardPages
{
    public static readonly PadKeyboardPage Latin = new("ABC", ["1234567890", "QWERTYUIOP", "ASDFGHJKL'", "ZXCVBNM-.!"]);

    // Eleven to a row for the alphabet's thirty-three letters; the marks wait on the Latin page.
    private static readonly PadKeyboardPage Cyrillic = new("АБВ", ["1234567890-", "ЙЦУКЕНГШЩЗХ", "ФЫВАПРОЛДЖЭ", "ЁЯЧСМИТЬБЮЪ"]);

    private static readonly Dictionary<string, string> Accents = new(StringComparer.OrdinalIgnoreCase)
    {
        ["de"] = "ÄÖÜẞ",
        ["fr"] = "ÀÂÆÇÉÈÊËÎÏÔŒÙÛÜŸ",
        ["es"] = "ÁÉÍÑÓÚÜ¿¡",
        ["pt-BR"] = "ÁÂÃÀÇÉÊÍÓÔÕÚ",
        ["it"] = "ÀÈÉÌÒÙ",
        ["pl"] = "ĄĆĘŁŃÓŚŹŻ",
    };

    /// <summary>The pages of the language of the code, in the order the tab turns them; English has Latin alone.</summary>
    public static IReadOnlyList<PadKeyboardPage> Of(string code)
    {
        if (string.Equals(code, "ru", StringComparison.OrdinalIgnoreCase))
        {
            return [Cyrillic, Latin];
        }
        if (!Accents.TryGetValue(code, out var accents))
        {
            return [Latin];
        }
        // The digits stay on top; the accented letters fill the rows under them ten at a time.
        var rows = Enumerable.Range(0, 3).Select(i => new string([.. accents.Skip(i * PadKeyboard.Columns).Take(PadKeyboard.Columns)]));
        return [Latin, new(accents[..3], [Latin.Rows[0], .. rows])];
    }
}
