using FontStashSharp;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// FontStashSharp's stroke effect rasterises a white glyph inside a black ring, so its tint cannot colour the
/// ring. This renderer lets the stock one dilate the glyph, then whitens every stroked texel: tinting the result
/// gives a solid silhouette in the outline colour, and the plain glyph drawn on top supplies the fill.
/// </summary>
internal static class SilhouetteGlyphRenderer
{
    public static readonly GlyphRenderer Render = RenderGlyph;

    private static void RenderGlyph(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        GlyphRenderers.Default(input, output, options);
        if (options.Effect != FontSystemEffect.Stroked) return;
        var length = Math.Min(output.Length, options.Size.X * options.Size.Y * 4);
        for (var i = 0; i + 3 < length; i += 4)
        {
            var white = options.PremultiplyAlpha ? output[i + 3] : (byte)255;
            output[i] = white;
            output[i + 1] = white;
            output[i + 2] = white;
        }
    }
}
