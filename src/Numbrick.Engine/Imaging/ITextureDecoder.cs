namespace Numbrick.Engine.Imaging;

/// <summary>
/// The host's image decoder: turns encoded PNG or JPEG bytes into a texture the draw list can name. The desktop
/// decodes on the graphics device; headless runs use a stand-in. Main thread only.
/// </summary>
public interface ITextureDecoder
{
    /// <summary>
    /// Decodes <paramref name="encoded"/> into a new texture; false (and no texture) when the bytes are not an
    /// image the host can read. Callers check the size first (<see cref="ImageSizeLimit"/>).
    /// </summary>
    bool TryDecode(ReadOnlySpan<byte> encoded, out DecodedTexture texture);
}
