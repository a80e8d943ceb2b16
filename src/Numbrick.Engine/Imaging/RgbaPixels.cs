/*
 * Holds four-byte pixels together with their dimensions, rejecting at construction a size that is
 * not positive or an array of another length.
 */
namespace Numbrick.Engine.Imaging;

/// <summary>A picture as 8-bit RGBA rows, top row first: <see cref="Width"/> × <see cref="Height"/> × 4 bytes.</summary>
public sealed class RgbaPixels
{
    public RgbaPixels(int width, int height, byte[] data)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"RgbaPixels: the size {width}×{height} must be positive.");
        ArgumentNullException.ThrowIfNull(data);
        // Rows are packed end to end: 2×2 takes exactly 16 bytes.
        if (data.Length != width * height * 4) throw new ArgumentException($"RgbaPixels: {data.Length} bytes do not make {width}×{height} RGBA pixels.", nameof(data));
        Width = width;
        Height = height;
        // The array is shared with the caller, not copied; changes on either side are seen by
        // both.
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Data { get; }
}
