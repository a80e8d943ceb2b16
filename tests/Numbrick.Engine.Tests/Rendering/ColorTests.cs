/*
 * Checks parsing of hex colours and replacing the alpha. Text may start with # and holds six
 * digits, or eight with alpha last.
 */
using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// Six digits give alpha 255; in the second row the last pair 40 is 64.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("ff800040", 255, 128, 0, 64)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void FromHexReadsSixAndEightDigits(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.FromHex(hex));
    }

    /// <summary>
    /// Covers wrong lengths, a letter outside the hex range, and a plus sign in text of the right
    /// length.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#+12345")]
    [InlineData("FF0000FF00")]
    public void FromHexRejectsMalformedTextNamingIt(string hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        var error = Assert.Throws<FormatException>(() => Color.FromHex(hex));
        Assert.Contains($"\"{hex}\"", error.Message);
    }

    /// <summary>
    /// 0.5 * 255 = 127.5 must become 128, so the result is rounded, not cut off.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 128)]
    [InlineData(1f, 255)]
    [InlineData(-2f, 0)]
    [InlineData(7f, 255)]
    public void WithAlphaKeepsTheChannelsAndClampsTheAlpha(float alpha, int expected)
    {
        var faded = Color.FromHex("#102030").WithAlpha(alpha);

        Assert.Equal(new Color(0x10, 0x20, 0x30, (byte)expected), faded);
    }
}
