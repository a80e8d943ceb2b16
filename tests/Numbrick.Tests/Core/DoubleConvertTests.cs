/*
 * Pins how large numbers shrink to a short figure with a letter code, from K up to two-letter
 * codes. Each test fixes the culture to en-US first, because plain output such as -5,000 carries a
 * group separator.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class DoubleConvertTests
{
    /// <summary>
    /// 999 has three digits and stays whole, while 1600 / 1000 = 1.6 rounds to 2K. The negative row
    /// shows that -5000 is grouped, not abbreviated.
    /// </summary>
    [Theory]
    [InlineData(999d, "999")]
    [InlineData(1000d, "1K")]
    [InlineData(1600d, "2K")]
    [InlineData(1_234_567d, "1M")]
    [InlineData(1e27, "1S")]
    [InlineData(1e30, "1AA")]
    [InlineData(1e33, "1AB")]
    [InlineData(-5000d, "-5,000")]
    [InlineData(0d, "0")]
    public void ToMStringAbbreviatesFromFourCharacters(double value, string expected)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, DoubleConvert.ToMString(value));
    }

    [Theory]
    [InlineData(true, "1M")]
    [InlineData(false, "2M")]
    public void FloorOrRound(bool isFloor, string expected)
    {
        using var culture = new CultureScope("en-US");
        // 1,999,999 / 1,000,000 is 1.999999, which floors to 1 and rounds to 2.
        Assert.Equal(expected, DoubleConvert.ToFormat(1_999_999, 4, isFloor, 0, true));
    }

    [Fact]
    public void ColumnCodesBeyondTwoLetters()
    {
        // AA starts at 1e30 and each further code is a factor of 1000, so d is (105 - 30) / 3 = 25
        // and (108 - 30) / 3 = 26.
        using var culture = new CultureScope("en-US");
        // d = 25 gives AZ, 26 gives BA.
        Assert.Equal("1AZ", DoubleConvert.ToMString(1e105));
        Assert.Equal("1BA", DoubleConvert.ToMString(1e108));
    }
}
