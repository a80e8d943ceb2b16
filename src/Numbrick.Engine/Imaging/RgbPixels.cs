/*
 * Binds a byte array to its dimensions and checks at construction that they agree, which lets
 * PngEncoder find each row by arithmetic alone.
 */
namespace Numbrick.Engine.Imaging;

/// <summary>A picture as 8-bit RGB rows, top row first: <see cref="Width"/> × <see cref="Height"/> × 3 bytes.</summary>
public sealed class RgbPixels
{
    public RgbPixels(int width, int height, byte[] data)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"RgbPixels: the size {width}×{height} must be positive.");
        ArgumentNullException.ThrowIfNull(data);
        // Rows carry no padding: 2×2 takes exactly 12 bytes.
        if (data.Length != width * height * 3) throw new ArgumentException($"RgbPixels: {data.Length} bytes do not make {width}×{height} RGB pixels.", nameof(data));
        Width = width;
        Height = height;
        // Keeps the caller's array without copying, so later writes to it show here.
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Data { get; }
}
