using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Imaging;

/// <summary>The host's reader of the picture last drawn to the window, in window pixels (origin top left).</summary>
public interface IScreenCapture
{
    /// <summary>Width and height of the window's picture in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>
    /// The pixels of <paramref name="area"/> (clipped to the picture) as 8-bit RGB rows, top row first; null when
    /// nothing has been drawn yet or the area lies outside.
    /// </summary>
    RgbPixels? Read(PixelRect area);

    /// <summary>
    /// Draws <paramref name="frame"/> off screen as the window would show it, at the window's size, and reads
    /// <paramref name="area"/> of that picture like <see cref="Read"/>; the window itself is left as it is.
    /// </summary>
    RgbPixels? ReadDrawn(DrawList frame, PixelRect area);
}
