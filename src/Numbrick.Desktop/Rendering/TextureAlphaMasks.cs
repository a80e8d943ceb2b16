using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Alpha masks of the cache's textures, read back from the graphics device the first time a texture is asked for
/// and kept. Render targets change every frame and get none. The masks live as long as the cache's textures.
/// </summary>
internal sealed class TextureAlphaMasks(TextureCache textures) : IAlphaMaskSource
{
    private readonly Dictionary<(string Path, byte MinAlpha), AlphaMask?> m_Masks = new();

    public AlphaMask? GetMask(TextureId texture, byte minAlpha)
    {
        if (texture.IsNone || texture.IsRenderTarget) return null;
        var key = (texture.AssetPath, minAlpha);
        if (m_Masks.TryGetValue(key, out var mask)) return mask;
        mask = Read(textures.Get(texture), texture, minAlpha);
        m_Masks[key] = mask;
        return mask;
    }

    private static AlphaMask? Read(Texture2D? source, TextureId id, byte minAlpha)
    {
        if (source is null) return null;
        if (source.Format != SurfaceFormat.Color)
        {
            Log.Warning($"Texture \"{id.AssetPath}\" is stored as {source.Format}; its alpha is not read for hit tests.");
            return null;
        }
        // Premultiplying changed the colours only: the alpha bytes are the file's.
        var rgba = new byte[source.Width * source.Height * 4];
        source.GetData(rgba);
        return AlphaMask.FromRgba(source.Width, source.Height, rgba, minAlpha);
    }
}
