using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Loads each font file once for all font systems: the rasteriser keeps its own native copy of every file it is
/// given, and the CJK fallback (4 MB) follows every face. The systems get views that leave the shared source
/// alive when they are disposed; the loader frees the sources when it is disposed, after the systems. Once the
/// systems have their fonts, <see cref="ForgetFiles"/> lets the file bytes go: the sources hold their own copies.
/// </summary>
internal sealed class SharedFontLoader : IFontLoader, IDisposable
{
    private readonly StbTrueTypeSharpLoader m_Loader = new(new StbTrueTypeSharpSettings());
    private readonly Dictionary<byte[], IFontSource> m_Sources = new(ReferenceEqualityComparer.Instance);
    private readonly List<IFontSource> m_Owned = new();

    /// <summary>Font files loaded, each once.</summary>
    public int SourceCount => m_Owned.Count;

    public IFontSource Load(byte[] data)
    {
        if (!m_Sources.TryGetValue(data, out IFontSource? source))
        {
            source = m_Loader.Load(data);
            m_Sources.Add(data, source);
            m_Owned.Add(source);
        }
        return new SharedFontSource(source);
    }

    /// <summary>Drops the file bytes; a file loaded after this gets a source of its own.</summary>
    public void ForgetFiles() => m_Sources.Clear();

    public void Dispose()
    {
        foreach (IFontSource source in m_Owned) source.Dispose();
        m_Owned.Clear();
        m_Sources.Clear();
    }

    private sealed class SharedFontSource(IFontSource shared) : IFontSource
    {
        public int? GetGlyphId(int codepoint) => shared.GetGlyphId(codepoint);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
            => shared.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
            => shared.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
            => shared.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
            => shared.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        // The loader owns the shared source.
        public void Dispose()
        {
        }
    }
}
