/*
 * Checks that equal seeds replay the same integers, that an empty integer range falls back to its
 * minimum, and that floats stay within their bounds.
 */
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Time;

public class SeededRandomTests
{
    [Fact]
    public void SameSeedGivesSameSequence()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        for (int i = 0; i < 100; i++)
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }

    /// <summary>
    /// Equal and reversed bounds both count as empty, so Range(5, 2) answers 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void EmptyIntegerRangeAnswersItsMinimum(int min, int max)
        => Assert.Equal(min, new SeededRandom(1).Range(min, max));

    [Fact]
    public void FloatRangeStaysWithinBothBounds()
    {
        var random = new SeededRandom(3);
        for (int i = 0; i < 10_000; i++)
        {
            float v = random.Range(-1f, 1f);
            Assert.InRange(v, -1f, 1f);
        }
    }
}
