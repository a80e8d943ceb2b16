using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Decodes PNG and JPEG bytes on the graphics device and keeps the texture in the cache under a fresh id until it
/// is released; the cache disposes what is left when the window closes.
/// </summary>
internal sealed class DesktopTextureDecoder(GraphicsDevice device, TextureCache cache) : ITextureDecoder
{
    private int m_LastSerial;

    /// <summary>Decoded textures on the device now.</summary>
    public int LiveCount { get; private set; }

    public int DecodedCount => m_LastSerial;

    public bool TryDecode(ReadOnlySpan<byte> encoded, out DecodedTexture texture)
    {
        texture = default;
        try
        {
            using var stream = new MemoryStream(encoded.ToArray(), writable: false);
            var decoded = Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
            texture = new DecodedTexture(DecodedTexture.IdFor(++m_LastSerial), decoded.Width, decoded.Height);
            cache.Add(texture.Id, decoded);
            LiveCount++;
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException or NotSupportedException)
        {
            Log.Warning($"An image could not be decoded: {e.Message}");
            return false;
        }
    }

    public void Release(TextureId id)
    {
        if (cache.Remove(id)) LiveCount--;
    }
}
