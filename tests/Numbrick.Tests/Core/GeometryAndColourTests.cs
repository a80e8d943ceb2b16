/*
 * Checks geometry helpers, colour conversions, small collection helpers and a growing-chance
 * expectation against values worked out by hand. The constructor runs before each test case and
 * makes sure a game context exists, because the calculator borrows pooled lists from it. The
 * geometry tests pass results through ref arguments, so a later assert on the same variable sees
 * what the latest call left there.
 */
using System.Numerics;
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class GeometryAndColourTests
{
    // The expectation calculator borrows lists from the game context's pools: this test's own.
    public GeometryAndColourTests() => OwnContext.Ensure();

    [Fact]
    public void PointToSegmentCountsWhichEndIsNearest()
    {
        // The segment runs from the origin to the second argument, and offset leads from the point
        // to its nearest spot. A zero-length segment answers 0 with the offset to the origin.
        var offset = Vector3.Zero;
        Assert.Equal(0, VectorUtils.PointToSegment(new Vector3(1, 1, 0), Vector3.Zero, ref offset));
        Assert.Equal(new Vector3(-1, -1, 0), offset);
        Assert.Equal(-1, VectorUtils.PointToSegment(new Vector3(-1, 1, 0), new Vector3(2, 0, 0), ref offset));
        // Past the far end gives 1: (2,0,0) - (3,1,0) = (-1,-1,0).
        Assert.Equal(1, VectorUtils.PointToSegment(new Vector3(3, 1, 0), new Vector3(2, 0, 0), ref offset));
        Assert.Equal(new Vector3(-1, -1, 0), offset);
        Assert.Equal(new Vector3(0, -1, 0), VectorUtils.PointToSegment(new Vector3(1, 1, 0), Vector3.Zero, new Vector3(2, 0, 0)));
    }

    /// <summary>
    /// The rectangle is centred on the origin with half sizes 1 and 0.5. At (1.3, 0.8) the gaps are
    /// 0.3 and 0.3, a distance of about 0.42, inside 0.5; at (1.5, 1.0) it is about 0.71, outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f, true)]
    [InlineData(1.4f, 0f, 0.5f, true)]
    [InlineData(1.6f, 0f, 0.5f, false)]
    [InlineData(1.3f, 0.8f, 0.5f, true)]
    [InlineData(1.5f, 1.0f, 0.5f, false)]
    public void CircleAgainstATwoByOneRect(float x, float y, float radius, bool expected)
        => Assert.Equal(expected, VectorUtils.CircleAndRectOverlap(new Vector2(2, 1), new Vector2(x, y), radius));

    [Fact]
    public void RectOverlapIsStrict()
    {
        Assert.True(VectorUtils.RectOverlap(new Vector2(2, 2), new Vector2(1.9f, 0), new Vector2(2, 2)));
        // Half sizes 1 + 1 equal the centre distance 2, so the edges touch, which does not count
        // as overlap.
        Assert.False(VectorUtils.RectOverlap(new Vector2(2, 2), new Vector2(2f, 0), new Vector2(2, 2)));
    }

    [Fact]
    public void InterceptMeetsAMovingTarget()
    {
        Vector3 close = default, far = default;
        // Target from the origin along +x at 1; interceptor at (2, 2) at speed 2: meets once ahead of the target.
        int count = VectorUtils.PredictionIntercept(Vector3.Zero, new Vector3(2, 2, 0), Vector3.UnitX, 2f, ref close, ref far);
        Assert.Equal(1, count);
        // The target moves at 1 along +x, so its x is the elapsed time. Solving (t-2)² + 4 = 4t²
        // gives t of about 1.1; the other root is negative, hence a count of one.
        float t = close.X;
        Assert.Equal(2f * t, Vector3.Distance(close, new Vector3(2, 2, 0)), 3);

        Assert.Equal(0, VectorUtils.PredictionIntercept(Vector3.Zero, new Vector3(5, 0, 0), new Vector3(-3, 0, 0), 0f, ref close, ref far));
        Assert.Equal(1, VectorUtils.PredictionIntercept(new Vector3(1, 1, 1), Vector3.Zero, Vector3.Zero, 1f, ref close, ref far));
        Assert.Equal(new Vector3(1, 1, 1), close);
    }

    [Fact]
    public void TangentsFromAPointOutsideTheCircle()
    {
        Vector2 left = default, right = default;
        Assert.True(VectorUtils.TangencyPoint(1f, new Vector2(2, 0), ref left, ref right));
        Assert.Equal(1f, left.Length(), 4);
        // A tangent is perpendicular to the radius at the touching point, here (0.5, ±0.87).
        Assert.Equal(0f, Vector2.Dot(left, new Vector2(2, 0) - left), 4);
        Assert.Equal(-left.Y, right.Y, 4);
    }

    [Fact]
    public void ColourNumbersAndTexts()
    {
        Assert.Equal(Vector4.One, ColorUtils.FromString("FFFFFFFF"));
        Assert.Equal("FFFFFFFF", ColorUtils.ToString(Vector4.One));
        // Six digits leave alpha at 0 here, while TryParseHtmlString below gives alpha 1.
        Assert.Equal(0f, ColorUtils.FromString("FF0000").W);
        // 0.5 × 255 = 127.5 is cut down to 127, and blue sits in the lowest byte.
        Assert.Equal(127, ColorUtils.ToInt(new Vector4(0, 0, 0.5f, 0)));
        Assert.Throws<FormatException>(() => ColorUtils.FromString("red"));
        Assert.Equal(new Vector4(1, 0, 0, 1), ColorUtils.TryParseHtmlString("#FF0000"));
        Assert.Equal("<color=#FF0000>hi</color>", WrapColorUtility.WrapColor("hi", "FF0000"));
    }

    [Fact]
    public void SmallHelpers()
    {
        var tally = new Dictionary<int, int>();
        tally.AddExt(3, 2);
        tally.AddExt(3, 5);
        Assert.Equal(7, tally[3]);
        Assert.Equal(new[] { "a", "b" }, ControlUtils.GetStrList("a,,b,"));
        Assert.Empty(ControlUtils.GetStrList(null));
    }

    [Theory]
    [InlineData("0.1", "1", 100u, "3.66021568")] // rates 0.1 .. 1.0, stops at the tenth try
    [InlineData("0.1", "0.5", 3u, "1.108")]      // a partial sum: 0.1 + 2 × 0.18 + 3 × 0.216
    public void GrowingChanceExpectation(string grow, string max, uint tries, string expected)
    {
        // The third term is 3 × 0.9 × 0.8 × 0.3 = 0.648: two failures, then a success at the grown
        // rate.
        var calculator = new GrowChanceExpectationCalculater { SGrowRate = grow, SMinRate = "0.1", SMaxRate = max, MaxCaculateTimes = tries };
        calculator.CalculateExpectation();
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), calculator.Expectation);
    }
}
