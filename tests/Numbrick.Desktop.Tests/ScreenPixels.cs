/*
 * Compares one screenshot pixel with an expected colour, channel by channel, and fails the test
 * with both colours in the message; alpha is ignored.
 */
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Pixel checks on a window's screenshot, within the software renderer's rounding.</summary>
internal static class ScreenPixels
{
    public const int Tolerance = 14;

    public static void AssertNear(ImageResult image, int x, int y, Engine.Rendering.Color expected, string what) =>
        AssertNear(image, x, y, (expected.R, expected.G, expected.B), what);

    public static void AssertNear(ImageResult image, int x, int y, (int R, int G, int B) expected, string what)
    {
        // Four bytes per pixel, so the image must be loaded as RGBA: at width 540, pixel (10, 2)
        // starts at byte 4360.
        var i = (y * image.Width + x) * 4;
        var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        var near = Math.Abs(r - expected.R) <= Tolerance && Math.Abs(g - expected.G) <= Tolerance && Math.Abs(b - expected.B) <= Tolerance;
        Assert.True(near, $"{what} at ({x}, {y}): expected {expected}, got ({r}, {g}, {b})");
    }
}
