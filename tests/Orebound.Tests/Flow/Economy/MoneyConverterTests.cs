/*
 * Pins how MoneyConverter shortens amounts given as digit strings, integers or floats, calling
 * ReturnIdleMoneyString with a decimal count, a prefix and a switch for dropping zeros. Digits are
 * cut, never rounded up: 1999 gives 1.99K.
 */
using Orebound.Flow.Economy;

namespace Orebound.Tests.Flow.Economy;

public sealed class MoneyConverterTests
{
    /// <summary>
    /// The suffixes are K, M and B, then X for everything from a trillion up, so 13 and 16 digits
    /// both end in X. A decimal count of -1 acts like 0.
    /// </summary>
    [Theory]
    [InlineData("0", 2, "0")]
    [InlineData("999", 2, "999")]
    [InlineData("1000", 2, "1.00K")]
    [InlineData("1234", 2, "1.23K")]
    [InlineData("1999", 2, "1.99K")]
    [InlineData("5000", 2, "5.00K")]
    [InlineData("12345", 2, "12.34K")]
    [InlineData("123456", 2, "123.45K")]
    [InlineData("1234567", 2, "1.23M")]
    [InlineData("1000000000", 2, "1.00B")]
    [InlineData("1234567890123", 2, "1.23X")]
    [InlineData("9876543210987654", 2, "9.87X")]
    [InlineData("1234", 0, "1K")]
    [InlineData("123456", 0, "123K")]
    [InlineData("1234", -1, "1K")]
    [InlineData("1234", 3, "1.23K")]
    [InlineData("1234567", 5, "1.23456M")]
    [InlineData("-5", 2, "-5")]
    [InlineData("-1234", 2, "-1.23K")]
    public void Digit_strings_shorten_by_cutting(string digits, int decimals, string expected) =>
        Assert.Equal(expected, MoneyConverter.ReturnIdleMoneyString(digits, decimals, "", false));

    /// <summary>
    /// The prefix goes before the minus sign.
    /// </summary>
    [Theory]
    [InlineData(60, "<sprite=0>60")]
    [InlineData(26000, "<sprite=0>26.00K")]
    [InlineData(-1234, "<sprite=0>-1.23K")]
    [InlineData(int.MaxValue, "<sprite=0>2.14B")]
    public void Integers_follow_the_prefix(int amount, string expected) =>
        Assert.Equal(expected, MoneyConverter.ReturnIdleMoneyString(amount, 2, "<sprite=0>", false));

    /// <summary>
    /// Fractions are floored, not truncated, so -0.5 becomes -1, and 999.99 stays 999 instead of
    /// reaching 1.00K. Negative zero shows no sign.
    /// </summary>
    [Theory]
    [InlineData(1234.9f, "1.23K")]
    [InlineData(999.99f, "999")]
    [InlineData(0.5f, "0")]
    [InlineData(-0f, "0")]
    [InlineData(-0.5f, "-1")]
    [InlineData(1e20f, "100.00X")]
    [InlineData(float.MaxValue, "340.28X")]
    public void Reals_drop_their_fraction_before_shortening(float amount, string expected) =>
        Assert.Equal(expected, MoneyConverter.ReturnIdleMoneyString(amount, 2, "", false));

    /// <summary>
    /// With the last argument true, 1000 loses its decimal point along with both zeros.
    /// </summary>
    [Theory]
    [InlineData("1500", "1.5K")]
    [InlineData("1000", "1K")]
    [InlineData("1050", "1.5K")]
    [InlineData("1234", "1.23K")]
    public void Zeros_after_the_point_can_be_left_out(string digits, string expected) =>
        Assert.Equal(expected, MoneyConverter.ReturnIdleMoneyString(digits, 2, "", true));
}
