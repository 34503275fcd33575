/*
 * Checks how numbers become short display texts: abbreviated with a suffix, or with their digits
 * grouped in threes. The expected texts fix the exact separators, which differ between the plain
 * and the abbreviated form.
 */
using ZendoTools.Core.Extensions;

namespace ZendoTools.Tests.Extensions;

public sealed class StringXTests
{
    /// <summary>
    /// Digits past the second decimal are cut, not rounded: 123456 gives 123.45K, where rounding
    /// would give 123.46K. Below a thousand the decimal sign is a comma, with a suffix it is a dot,
    /// and empty text counts as 0.
    /// </summary>
    [Theory]
    [InlineData("1234", "1.23K")]
    [InlineData("1000", "1K")]
    [InlineData("12345", "12.34K")]
    [InlineData("123456", "123.45K")]
    [InlineData("1234567", "1.23M")]
    [InlineData("1234567.89", "1.23M")]
    [InlineData("999.5", "999,5")]
    [InlineData(".5", "0,5")]
    [InlineData("", "0")]
    [InlineData("42", "42")]
    public void Format_abbreviates_number_texts(string input, string expected) => Assert.Equal(expected, StringX.Format(input));

    /// <summary>
    /// Each full five adds a Q behind the rest: 6 = 5 + 1 gives KQ and 11 = 5 + 5 + 1 gives KQQ.
    /// </summary>
    [Theory]
    [InlineData(1, "K")]
    [InlineData(5, "Q")]
    [InlineData(6, "KQ")]
    [InlineData(11, "KQQ")]
    public void Suffixes_repeat_Q_past_five(int n, string expected) => Assert.Equal(expected, StringX.GetSuffix(n));

    [Fact]
    public void ToStringFormated_keeps_two_decimals_at_most_and_writes_zero()
    {
        Assert.Equal("0", 0.ToStringFormated());
        Assert.Equal("0,5", 0.5f.ToStringFormated());
        Assert.Equal("3,14", 3.14159.ToStringFormated());
        Assert.Equal("12.34K", 12345.678m.ToStringFormated());
    }

    [Theory]
    [InlineData(1234567, " ", "1 234 567")]
    [InlineData(123456, " ", "123 456")]
    [InlineData(12, " ", "12")]
    [InlineData(1000, ",", "1,000")]
    [InlineData(123456, ",", "123,456")]
    [InlineData(123456, ".", ".123.456")]
    [InlineData(-1234, " ", "-1 234")]
    public void SeparateThousands_groups_digits_by_three(int value, string separator, string expected)
        => Assert.Equal(expected, StringX.SeparateThousands(value, separator));
}
