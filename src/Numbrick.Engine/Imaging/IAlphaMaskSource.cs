using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// The host's reader of textures' alpha for hit tests. A mask is made the first time a texture is asked for and
/// kept, so only textures whose images test alpha pay for one. Main thread only.
/// </summary>
public interface IAlphaMaskSource
{
    /// <summary>The mask of <paramref name="texture"/> at <paramref name="minAlpha"/>; null when its pixels cannot be read.</summary>
    AlphaMask? GetMask(TextureId texture, byte minAlpha);
}
