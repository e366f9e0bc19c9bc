namespace Orebound.Texts;

/// <summary>
/// A language the game speaks: its table's file name, its name in its own words, the plural forms its counts
/// take and how it writes a whole number (the mark between groups of three digits, and from how many digits on).
/// </summary>
public sealed record Language(string Code, string Name, IReadOnlyList<PluralForm> Forms, Func<long, PluralForm> PluralOf,
    string GroupMark, int GroupsFrom)
{
    /// <summary>The number as the language writes it: 12,345 in English, 12.345 in German, 12 345 in Russian.</summary>
    public string Number(long value)
    {
        var digits = Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (digits.Length < GroupsFrom)
        {
            return value < 0 ? "-" + digits : digits;
        }
        var text = new System.Text.StringBuilder(digits.Length + digits.Length / 3 + 1);
        if (value < 0)
        {
            text.Append('-');
        }
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                text.Append(GroupMark);
            }
            text.Append(digits[i]);
        }
        return text.ToString();
    }
}
