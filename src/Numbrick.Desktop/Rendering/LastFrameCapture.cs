using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Reads the picture last drawn to the window by drawing the last frame's list again into an off-screen target of the
/// window's size. The back buffer itself is undefined once a frame has been presented, so it is never read. Other
/// lists (one camera's drawing) are read the same way.
/// </summary>
internal sealed class LastFrameCapture(GraphicsDevice device, Func<bool> hasFrame, DrawList lastFrame, Action<DrawList> draw) : IScreenCapture
{
    public (int Width, int Height) ScreenSize =>
        (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);

    public RgbPixels? Read(PixelRect area) => hasFrame() ? ReadDrawn(lastFrame, area) : null;

    public RgbPixels? ReadDrawn(DrawList frame, PixelRect area)
    {
        var (screenWidth, screenHeight) = ScreenSize;
        int x = Math.Max(0, area.X), y = Math.Max(0, area.Y);
        int right = Math.Min(screenWidth, area.X + area.Width), bottom = Math.Min(screenHeight, area.Y + area.Height);
        if (right <= x || bottom <= y) return null;
        int width = right - x, height = bottom - y;
        var colours = new XnaColor[width * height];
        using (var target = new RenderTarget2D(device, screenWidth, screenHeight))
        {
            device.SetRenderTarget(target);
            try
            {
                draw(frame);
            }
            finally
            {
                device.SetRenderTarget(null);
            }
            target.GetData(0, new XnaRectangle(x, y, width, height), colours, 0, colours.Length);
        }
        var rgb = new byte[colours.Length * 3];
        for (int i = 0; i < colours.Length; i++)
        {
            rgb[i * 3] = colours[i].R;
            rgb[i * 3 + 1] = colours[i].G;
            rgb[i * 3 + 2] = colours[i].B;
        }
        return new RgbPixels(width, height, rgb);
    }
}
