namespace Numbrick.Engine.Imaging;

/// <summary>
/// Where a texture is solid enough to be hit: one bit a pixel, set where the pixel's alpha reaches
/// <see cref="MinAlpha"/>. Made once from the texture's pixels, so a hit test reads a bit instead of the picture.
/// Rows run top-down, as in the texture.
/// </summary>
public sealed class AlphaMask
{
    private readonly ulong[] m_Bits;

    private AlphaMask(int width, int height, byte minAlpha)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"AlphaMask: the size {width}×{height} must be positive.");
        Width = width;
        Height = height;
        MinAlpha = minAlpha;
        m_Bits = new ulong[((long)width * height + 63) / 64];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The least alpha (0..255) a pixel needs for its bit to be set.</summary>
    public byte MinAlpha { get; }

    /// <summary>The mask of 8-bit RGBA pixels (four bytes a pixel, rows top-down).</summary>
    public static AlphaMask FromRgba(int width, int height, ReadOnlySpan<byte> rgba, byte minAlpha)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"AlphaMask: {rgba.Length} bytes do not make {width}×{height} RGBA pixels.", nameof(rgba));
        var mask = new AlphaMask(width, height, minAlpha);
        int pixels = width * height;
        for (int i = 0; i < pixels; i++)
            if (rgba[i * 4 + 3] >= minAlpha) mask.m_Bits[i >> 6] |= 1UL << (i & 63);
        return mask;
    }

    /// <summary>The least 8-bit alpha that reaches <paramref name="threshold"/> (a fraction of full alpha).</summary>
    public static byte MinAlphaFor(float threshold) =>
        (byte)Math.Clamp(MathF.Ceiling(threshold * 255f - 1e-3f), 0f, 255f);

    /// <summary>True when the pixel at (<paramref name="x"/>, <paramref name="y"/>) is solid enough; false outside the texture.</summary>
    public bool IsSolid(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return false;
        int i = y * Width + x;
        return (m_Bits[i >> 6] & (1UL << (i & 63))) != 0;
    }
}
