using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Tests.UI;

/// <summary>A window of a given size that has drawn nothing yet.</summary>
internal sealed class SizedWindow(int width, int height) : IScreenCapture
{
    public (int Width, int Height) ScreenSize => (width, height);

    public RgbPixels? Read(PixelRect area) => null;

    public RgbPixels? ReadDrawn(DrawList frame, PixelRect area) => null;
}
