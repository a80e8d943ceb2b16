using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Makes the gray look of a texture on the CPU: each texel's luminance in all three channels, alpha kept. Works on
/// premultiplied texels because luminance is linear in the channels.
/// </summary>
internal static class GrayTextureMaker
{
    public static Texture2D Make(GraphicsDevice device, Texture2D source)
    {
        var texels = new XnaColor[source.Width * source.Height];
        source.GetData(texels);
        for (var i = 0; i < texels.Length; i++)
        {
            var c = texels[i];
            var y = (byte)Math.Min(255, (c.R * 299 + c.G * 587 + c.B * 114 + 500) / 1000);
            texels[i] = new XnaColor(y, y, y, c.A);
        }
        var gray = new Texture2D(device, source.Width, source.Height);
        gray.SetData(texels);
        PictureGarbage.Note(4L * texels.Length);
        return gray;
    }
}
