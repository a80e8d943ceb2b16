using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// The host's image decoder: turns encoded PNG or JPEG bytes into a texture the draw list can name, and frees it
/// again. The desktop decodes on the graphics device; headless runs use a stand-in. Main thread only.
/// </summary>
public interface ITextureDecoder
{
    /// <summary>
    /// Decodes <paramref name="encoded"/> into a new texture; false (and no texture) when the bytes are not an
    /// image the host can read. Callers check the size first (<see cref="ImageSizeLimit"/>).
    /// </summary>
    bool TryDecode(ReadOnlySpan<byte> encoded, out DecodedTexture texture);

    /// <summary>
    /// Frees the texture <see cref="TryDecode"/> made under <paramref name="id"/>; from then on the id draws
    /// nothing. An id this decoder did not make, or freed already, is ignored. Callers go through
    /// <see cref="SharedTexture"/>, which frees a texture only once nothing shows it.
    /// </summary>
    void Release(TextureId id);
}
