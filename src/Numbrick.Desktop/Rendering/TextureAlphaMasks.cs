using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Alpha masks of the cache's textures, read back from the graphics device the first time a texture is asked for
/// and kept. Render targets change every frame and get none. The masks live as long as the cache's textures: a
/// decoded texture the cache frees takes its masks with it.
/// </summary>
internal sealed class TextureAlphaMasks : IAlphaMaskSource
{
    private readonly TextureCache m_Textures;
    private readonly Dictionary<(string Path, byte MinAlpha), AlphaMask?> m_Masks = new();

    public TextureAlphaMasks(TextureCache textures)
    {
        m_Textures = textures;
        textures.Removed += Forget;
    }

    /// <summary>Masks kept now.</summary>
    public int Count => m_Masks.Count;

    public AlphaMask? GetMask(TextureId texture, byte minAlpha)
    {
        if (texture.IsNone || texture.IsRenderTarget) return null;
        var key = (texture.AssetPath, minAlpha);
        if (m_Masks.TryGetValue(key, out var mask)) return mask;
        mask = Read(m_Textures.Get(texture), texture, minAlpha);
        m_Masks[key] = mask;
        return mask;
    }

    private void Forget(TextureId texture)
    {
        foreach ((string Path, byte MinAlpha) key in m_Masks.Keys)
            if (key.Path == texture.AssetPath) m_Masks.Remove(key);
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
        PictureGarbage.Note(rgba.Length);
        return AlphaMask.FromRgba(source.Width, source.Height, rgba, minAlpha);
    }
}
