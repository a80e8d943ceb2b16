namespace Numbrick.Engine.Imaging;

/// <summary>
/// The headless stand-in decoder: accepts any bytes whose PNG or JPEG header names a size and hands out a fresh
/// texture id of that size. Nothing is drawn from it, so the pixels are never read.
/// </summary>
public sealed class HeaderOnlyTextureDecoder : ITextureDecoder
{
    private int m_LastSerial;

    public int DecodedCount => m_LastSerial;

    public bool TryDecode(ReadOnlySpan<byte> encoded, out DecodedTexture texture)
    {
        if (!ImageHeader.TryReadSize(encoded, out int width, out int height))
        {
            texture = default;
            return false;
        }
        texture = new DecodedTexture(DecodedTexture.IdFor(++m_LastSerial), width, height);
        return true;
    }
}
