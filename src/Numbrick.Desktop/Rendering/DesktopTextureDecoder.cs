using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;

namespace Numbrick.Desktop.Rendering;

/// <summary>Decodes PNG and JPEG bytes on the graphics device and keeps the texture in the cache under a fresh id.</summary>
internal sealed class DesktopTextureDecoder(GraphicsDevice device, TextureCache cache) : ITextureDecoder
{
    private int m_LastSerial;

    public bool TryDecode(ReadOnlySpan<byte> encoded, out DecodedTexture texture)
    {
        texture = default;
        try
        {
            using var stream = new MemoryStream(encoded.ToArray(), writable: false);
            var decoded = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            texture = new DecodedTexture(DecodedTexture.IdFor(++m_LastSerial), decoded.Width, decoded.Height);
            cache.Add(texture.Id, decoded);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or NotSupportedException)
        {
            Log.Warning($"An image could not be decoded: {e.Message}");
            return false;
        }
    }
}
