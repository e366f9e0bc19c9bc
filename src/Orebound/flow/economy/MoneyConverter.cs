using System.Globalization;
using System.Text;

namespace Orebound.Flow.Economy;

/// <summary>
/// Writes an amount of money in its short form: up to three lead digits, a few digits after a point and a
/// letter for the thousands group (1.23K, 45.60M). Digits are cut, never rounded.
/// </summary>
public static class MoneyConverter
{
    private const int GroupSize = 3;

    public static string ReturnIdleMoneyString(int moneyValue, int decimalLength, string cashString, bool removeDecimalsIfZero) =>
        ReturnIdleMoneyString(moneyValue.ToString(CultureInfo.InvariantCulture), decimalLength, cashString, removeDecimalsIfZero);

    /// <summary>The fraction is dropped first: 1234.9 reads as 1234.</summary>
    public static string ReturnIdleMoneyString(float moneyValue, int decimalLength, string cashString, bool removeDecimalsIfZero)
    {
        // Adding 0 turns a negative zero into a plain one, which would otherwise print as "-0".
        var whole = (double)MathF.Floor(moneyValue) + 0d;
        var digits = whole.ToString("F0", CultureInfo.InvariantCulture);
        var cut = digits.IndexOfAny(['.', ',']);
        return ReturnIdleMoneyString(cut < 0 ? digits : digits[..cut], decimalLength, cashString, removeDecimalsIfZero);
    }

    /// <summary>
    /// Shortens a string of digits. With removeDecimalsIfZero the zeros after the point are left out, and the
    /// point too when nothing else remains (1500 gives 1.5K, 1000 gives 1K).
    /// </summary>
    public static string ReturnIdleMoneyString(string moneyString, int decimalLength, string cashString, bool removeDecimalsIfZero)
    {
        // A minus sign is no digit: shorten the magnitude and put the sign in front of it.
        if (moneyString.StartsWith('-'))
        {
            return cashString + "-" + ReturnIdleMoneyString(moneyString[1..], decimalLength, string.Empty, removeDecimalsIfZero);
        }
        var length = moneyString.Length;
        if (length <= GroupSize)
        {
            return cashString + moneyString;
        }
        var group = (length - 1) / GroupSize;
        var lead = ((length - 1) % GroupSize) + 1;
        var text = new StringBuilder(cashString).Append(moneyString, 0, lead);
        var windowEnd = decimalLength < 0 ? lead : Math.Min(length - 1, lead + decimalLength);
        if (windowEnd > lead && decimalLength > 0)
        {
            var window = moneyString[lead..windowEnd];
            if (removeDecimalsIfZero)
            {
                window = window.Replace("0", string.Empty, StringComparison.Ordinal);
            }
            if (window.Length > 0)
            {
                text.Append('.').Append(window);
            }
        }
        return text.Append(GroupLetter(group)).ToString();
    }

    private static char GroupLetter(int group) => group switch
    {
        1 => 'K',
        2 => 'M',
        3 => 'B',
        _ => 'X',
    };
}
