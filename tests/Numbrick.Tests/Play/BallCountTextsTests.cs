/*
 * Checks the text of a ball count and that counts from 0 to 4095 return one shared string
 * instance.
 */
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public sealed class BallCountTextsTests
{
    [Theory]
    [InlineData(0, "x0")]
    [InlineData(37, "x37")]
    [InlineData(BallCountTexts.CachedCount - 1, "x4095")]
    [InlineData(BallCountTexts.CachedCount, "x4096")]
    [InlineData(-3, "x-3")]
    public void CountsReadAsXAndTheNumberAndCachedOnesAreBuiltOnce(int count, string expected)
    {
        string first = BallCountTexts.Of(count);
        Assert.Equal(expected, first);
        // As a uint, -3 becomes 4294967293, so one comparison puts negative counts outside the
        // cache too.
        bool cached = (uint)count < BallCountTexts.CachedCount;
        Assert.Equal(cached, ReferenceEquals(first, BallCountTexts.Of(count)));
    }
}
