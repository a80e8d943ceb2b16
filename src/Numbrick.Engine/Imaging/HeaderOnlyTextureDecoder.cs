using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// The headless stand-in decoder: accepts any bytes whose PNG or JPEG header names a size and hands out a fresh
/// texture id of that size. Nothing is drawn from it, so the pixels are never read; it counts what it made and
/// freed, so a run can check that no decoded texture outlives its use.
/// </summary>
public sealed class HeaderOnlyTextureDecoder : ITextureDecoder
{
    private readonly HashSet<string> m_Live = new(StringComparer.Ordinal);
    private int m_LastSerial;

    public int DecodedCount => m_LastSerial;

    public int ReleasedCount { get; private set; }

    /// <summary>Textures made and not yet freed.</summary>
    public int LiveCount => m_Live.Count;

    public bool IsLive(TextureId id) => !id.IsNone && m_Live.Contains(id.AssetPath);

    public bool TryDecode(ReadOnlySpan<byte> encoded, out DecodedTexture texture)
    {
        if (!ImageHeader.TryReadSize(encoded, out int width, out int height))
        {
            texture = default;
            return false;
        }
        texture = new DecodedTexture(DecodedTexture.IdFor(++m_LastSerial), width, height);
        m_Live.Add(texture.Id.AssetPath);
        return true;
    }

    public void Release(TextureId id)
    {
        if (!id.IsNone && m_Live.Remove(id.AssetPath)) ReleasedCount++;
    }
}
