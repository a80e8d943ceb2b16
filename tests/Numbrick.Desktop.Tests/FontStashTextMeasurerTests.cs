/*
 * Measures text with the fonts from the assets folder beside the test binaries, checking the
 * fallback face and how size, line breaks and weight change the box. xUnit builds a new instance
 * for each test, so each loads its own fonts and disposes them afterwards.
 */
using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Tests;

public sealed class FontStashTextMeasurerTests : IDisposable
{
    private readonly FontLibrary m_Fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets"));

    public void Dispose() => m_Fonts.Dispose();

    [Fact]
    public void CjkTextMeasuresThroughTheFallbackFont()
    {
        var measurer = new FontStashTextMeasurer(m_Fonts);

        // Four ideographs are about four ems wide; a missing fallback would measure nothing or tofu.
        var cjk = measurer.MeasureText(FontId.Main, 50f, "数字砖块");
        // Four ems at size 50 are 200 wide; the range allows a quarter either way.
        Assert.InRange(cjk.X, 150f, 250f);
        Assert.True(measurer.MeasureText(FontId.Main, 50f, "Numbrick — 数字砖块").X > cjk.X);
    }

    [Fact]
    public void SizeAndLinesScaleTheBox()
    {
        var measurer = new FontStashTextMeasurer(m_Fonts);

        var small = measurer.MeasureText(FontId.Main, 20f, "Numbrick");
        var large = measurer.MeasureText(FontId.Main, 40f, "Numbrick");
        var twoLines = measurer.MeasureText(FontId.Main, 20f, "Numbrick\nNumbrick");

        Assert.InRange(large.X / small.X, 1.8f, 2.2f);
        // Widths are compared to one decimal; a second equal line adds height only.
        Assert.Equal(small.X, twoLines.X, 1);
        Assert.Equal(2 * measurer.GetLineHeight(FontId.Main, 20f), twoLines.Y, 1);
        Assert.True(measurer.MeasureText(FontId.Bold, 20f, "Numbrick").X > small.X);
        Assert.Equal(System.Numerics.Vector2.Zero, measurer.MeasureText(FontId.Main, 20f, ""));
    }
}
