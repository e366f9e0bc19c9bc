namespace Orebound.Texts;

/// <summary>
/// Which language a system asks for, from its locale names: "pt_BR.UTF-8", "de_DE@euro", "fr-CA", a list
/// such as "pl:en" (the first the game speaks wins), "C" or "POSIX" for English.
/// </summary>
public static class LanguagePick
{
    /// <summary>The variables a Unix desktop names its language in, the strongest first.</summary>
    public static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The locale a Unix desktop names: the first of the variables that is set, or "" when none is.</summary>
    public static string UnixLocale(Func<string, string?> variable)
    {
        foreach (var name in LocaleVariables)
        {
            if (variable(name) is { Length: > 0 } value)
            {
                return value;
            }
        }
        return "";
    }

    /// <summary>The language of one locale name or a colon-separated list of them; English when none matches.</summary>
    public static Language FromLocale(string locale)
    {
        foreach (var entry in locale.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Match(entry) is { } language)
            {
                return language;
            }
        }
        return Languages.English;
    }

    private static Language? Match(string locale)
    {
        var name = locale.Split('.', '@')[0].Replace('_', '-');
        var primary = name.Split('-')[0];
        if (primary.Equals("C", StringComparison.OrdinalIgnoreCase) || primary.Equals("POSIX", StringComparison.OrdinalIgnoreCase))
        {
            return Languages.English;
        }
        // Portuguese is spoken in its Brazilian words wherever it is asked for.
        return primary.Equals("pt", StringComparison.OrdinalIgnoreCase) ? Languages.ByCode("pt-BR") : Languages.ByCode(primary);
    }
}
