using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// Readies file textures before they are first drawn: the host decodes them away from the frame loop and hands
/// them back to it, so the frame that first draws one does not stop to decode it. Only a hint: a texture never
/// named here loads on its first draw, as any other does. Main thread only.
/// </summary>
public interface ITexturePreloader
{
    /// <summary>Starts readying the texture at <paramref name="texture"/>'s asset path; one already ready or on its way is left alone.</summary>
    void Preload(TextureId texture);
}
