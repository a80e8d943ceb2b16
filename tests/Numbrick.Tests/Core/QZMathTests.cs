/*
 * Tests weighted choice, random ranges and polyline measurements. A test first installs a random
 * source with QZMath.Use: ScriptedRandom where the exact draw matters, SeededRandom where many
 * draws or merely repeatable ones are enough. The constructor gives every test case a new context,
 * so a source installed by one does not carry over to the next.
 */
using Numbrick.Core;
using Numbrick.Engine.Time;

namespace Numbrick.Tests.Core;

/// <remarks>Each test draws from its own game context's source, so the class runs beside others.</remarks>
public class QZMathTests
{
    public QZMathTests() => GameEntryBase.Context = new GameContext();

    /// <summary>Answers queued draws so a test can pick the exact point the walk starts from.</summary>
    private sealed class ScriptedRandom : IRandomSource
    {
        private readonly Queue<double> m_Draws;

        public ScriptedRandom(params double[] draws) => m_Draws = new Queue<double>(draws);

        /// <summary>
        /// The scripted number is an offset from the minimum. The upper bound is not checked, and
        /// drawing more often than scripted throws from the empty queue.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => minInclusive + (int)m_Draws.Dequeue();

        public float Range(float minInclusive, float maxInclusive) => (float)m_Draws.Dequeue();

        public double NextDouble() => m_Draws.Dequeue();
    }

    /// <summary>
    /// The weights 1, 0, 3 total 4, so draws run from 0 to 3. Draw 0 falls in the first weight;
    /// draws 1 to 3 pass over the zero weight and land on index 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void IntegerWeightsSkipZeroWeights(int draw, int expected)
    {
        QZMath.Use(new ScriptedRandom(draw));
        Assert.Equal(expected, QZMath.WeightRandom(new List<int> { 1, 0, 3 }));
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.4999, 0)]
    [InlineData(0.5, 1)]
    [InlineData(0.9999999999, 1)]
    public void FloatWeightsDrawBelowTheTotal(double unit, int expected)
    {
        QZMath.Use(new ScriptedRandom(unit));
        Assert.Equal(expected, QZMath.WeightRandom(new List<float> { 0.5f, 0.5f }));
    }

    [Fact]
    public void NoChoiceOnlyWithoutAPositiveWeight()
    {
        QZMath.Use(new SeededRandom(1));
        Assert.Equal(-1, QZMath.WeightRandom(new List<int>()));
        Assert.Equal(-1, QZMath.WeightRandom(new List<float>()));
        Assert.Equal(-1, QZMath.WeightRandom(new List<int> { 0, 0 }));
        // Zero and negative weights give nothing to choose from, which is reported as -1, just
        // like an empty list.
        Assert.Equal(-1, QZMath.WeightRandom(new List<float> { 0f, -1f }));
    }

    [Fact]
    public void SeededChoicesFollowTheWeights()
    {
        QZMath.Use(new SeededRandom(42));
        var counts = new int[3];
        var items = new[] { "a", "b", "c" };
        for (int i = 0; i < 20000; i++)
            counts[QZMath.WeightRandom(items, s => s == "a" ? 1f : s == "b" ? 0f : 3f)]++;
        Assert.Equal(0, counts[1]);
        // Weights 1 and 3 should give about 5000 and 15000 hits, a ratio of 3; the margin allows
        // for random spread.
        Assert.InRange(counts[2] / (double)counts[0], 2.7, 3.3);
    }

    [Fact]
    public void EmptyRangesAnswerTheirMinimum()
    {
        QZMath.Use(new SeededRandom(5));
        // When both ends are equal the minimum comes back, even for the integer range whose upper
        // end is normally excluded.
        Assert.Equal(3, QZMath.RandomRange(3, 3));
        Assert.Equal(1f, QZMath.RandomFloatRange(1f, 1f));
    }

    [Fact]
    public void PolylineDistanceAndDirection()
    {
        var points = new List<System.Numerics.Vector3> { new(0, 0, 0), new(3, 4, 0), new(3, 4, 2) };
        // The legs are 5 (a 3-4-5 triangle) and 2, in total 7. A single point has no leg and gives
        // 0.
        Assert.Equal(7f, QZMath.Distance(points), 4);
        Assert.Equal(0f, QZMath.Distance(points.Take(1).ToList()));
        // From (1,1) to (1,5) is straight up, so the answer is in degrees from the x axis.
        Assert.Equal(90f, QZMath.Atan2(new(1, 1, 0), new(1, 5, 0)), 3);
    }
}
