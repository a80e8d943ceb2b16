/*
 * Loads the same font bytes twice and another font once through one loader, disposes the first
 * result, then checks that the second still gives glyph metrics and a drawn bitmap.
 */
using Numbrick.Desktop.Rendering;

namespace Numbrick.Desktop.Tests;

public sealed class SharedFontLoaderTests
{
    private static readonly string s_Fonts = Path.Combine(AppContext.BaseDirectory, "assets", FontLibrary.FontFolder);

    [Fact]
    public void AFileGivenToTwoSystemsIsLoadedOnceAndOutlivesTheFirstSystemsDisposal()
    {
        byte[] fallback = File.ReadAllBytes(Path.Combine(s_Fonts, "DroidSansFallback.ttf"));
        byte[] face = File.ReadAllBytes(Path.Combine(s_Fonts, "DejaVuSans.ttf"));
        using var loader = new SharedFontLoader();

        var first = loader.Load(fallback);
        var second = loader.Load(fallback);
        loader.Load(face);
        first.Dispose();

        // Three loads make two sources, because the repeated fallback bytes count once, even after
        // the first result is disposed.
        Assert.Equal(2, loader.SourceCount);
        int glyph = second.GetGlyphId('数') ?? throw new Xunit.Sdk.XunitException("the fallback has no glyph for 数");
        second.GetGlyphMetrics(glyph, 40f, out _, out int x0, out int y0, out int x1, out int y1);
        var bitmap = new byte[(x1 - x0) * (y1 - y0)];
        second.RasterizeGlyphBitmap(glyph, 40f, bitmap, 0, x1 - x0, y1 - y0, x1 - x0);
        // One nonzero byte shows the glyph was really drawn, since the array starts all zero.
        Assert.Contains(bitmap, b => b > 0);
    }
}
