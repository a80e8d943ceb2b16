/*
 * Checks how a light band, given as a centre and a width in fractions of a rect, becomes a left
 * and right edge inside that rect, or nothing at all.
 */
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public sealed class FlowLightBandTests
{
    /// <summary>
    /// On a 100 wide rect, centre 0 and width 0.2 give −10 to 10, cut to 0 to 10; centre 1 and
    /// width 0.4 give 80 to 120, cut to 80 to 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 40f, 60f)]
    [InlineData(0f, 0.2f, 0f, 10f)]
    [InlineData(1f, 0.4f, 80f, 100f)]
    public void TheBandIsCutToTheRect(float centre, float width, float left, float right)
    {
        var band = new FlowLightBand(centre, width, Color.White);

        Assert.True(band.TryGetSpan(new Rect(0, 0, 100, 50), out float l, out float r));
        Assert.Equal(left, l, 3);
        Assert.Equal(right, r, 3);
    }

    /// <summary>
    /// The first two bands end up at −60 to −40 and 140 to 160, wholly outside; the others have no
    /// width or no alpha.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.2f, 255)]
    [InlineData(1.5f, 0.2f, 255)]
    [InlineData(0.5f, 0f, 255)]
    [InlineData(0.5f, 0.2f, 0)]
    public void ABandOffTheRectEmptyOrTransparentDrawsNothing(float centre, float width, byte alpha)
    {
        var band = new FlowLightBand(centre, width, new Color(255, 255, 255, alpha));

        Assert.False(band.TryGetSpan(new Rect(0, 0, 100, 50), out _, out _));
    }
}
