/*
 * Checks how large numbers are shortened to unit texts, expanded from scientific notation and read
 * back, and how cents become dollar texts. Tests that depend on a decimal separator set a culture
 * first, so they give the same result on any machine.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class MathUtilsTests
{
    /// <summary>
    /// The digit argument is the number of three-digit groups kept: 1234567 with one group is 1M,
    /// with two it is 1,234K. Ten groups dropped give the unit aa.
    /// </summary>
    [Theory]
    [InlineData("1234567", 1, "1M")]
    [InlineData("1234567", 2, "1,234K")]
    [InlineData("999", 1, "999")]
    [InlineData("1000000000000000000000000000000", 1, "1aa")]
    public void FormattedData(string value, int digit, string expected)
        => Assert.Equal(expected, MathUtils.GetFormattedData(value, digit, ','));

    [Theory]
    [InlineData("1.5E+03", "1500")]
    [InlineData("123.45", "123")]
    [InlineData("42", "42")]
    public void ScientificNotationIsWrittenOut(string text, string expected)
        => Assert.Equal(expected, MathUtils.ScientificNotationByString(text));

    [Fact]
    public void UnitTextsReadBackUnderACommaCulture()
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal(2500d, MathUtils.UnitToDouble("2.5K"));
        Assert.Equal(3e6, MathUtils.ScientificNotation("3M"), 3);
        // Unreadable text gives NaN from ScientificNotation but an exception from UnitToDouble, so
        // callers must handle the two differently.
        Assert.True(double.IsNaN(MathUtils.ScientificNotation("abc")));
        Assert.Throws<FormatException>(() => MathUtils.UnitToDouble("xK"));
    }

    /// <summary>
    /// Trailing zeros are dropped: 150 cents is 1.5, and 100 loses the point too.
    /// </summary>
    [Theory]
    [InlineData(199L, "1.99")]
    [InlineData(150L, "1.5")]
    [InlineData(100L, "1")]
    public void CentsToDollars(long cents, string expected) => Assert.Equal(expected, MathUtils.CentToDollarString(cents));

    [Fact]
    public void DoubleToUnitKeepsUpToTheAskedDecimals()
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal("1.23M", MathUtils.DoubleToUnit(1_234_567f, 2));
        // Two decimals are an upper limit, so 2.00 is shortened to 2.
        Assert.Equal("2K", MathUtils.DoubleToUnit(2000f, 2));
        Assert.Equal("12", MathUtils.DoubleToUnit(12f, 1));
    }
}
