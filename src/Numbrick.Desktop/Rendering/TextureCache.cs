using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Loads textures from the asset tree by asset path on first use and keeps them. A path that is missing, broken
/// or outside the tree is logged once and then draws nothing.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, AssetPathResolver paths) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> m_Textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> m_GrayTextures = new(StringComparer.Ordinal);

    public Texture2D? Get(TextureId id)
    {
        if (id.IsNone) return null;
        if (m_Textures.TryGetValue(id.AssetPath, out var texture)) return texture;
        // A decoded image that is gone draws nothing; it is never looked for on disk.
        if (id.AssetPath.StartsWith(DecodedTexture.IdPrefix, StringComparison.Ordinal)) return null;
        texture = Load(id.AssetPath);
        m_Textures[id.AssetPath] = texture;
        return texture;
    }

    /// <summary>Keeps a texture made at run time (a decoded image) under its id; the cache owns and disposes it.</summary>
    public void Add(TextureId id, Texture2D texture)
    {
        if (m_Textures.TryGetValue(id.AssetPath, out var old)) old?.Dispose();
        m_Textures[id.AssetPath] = texture;
    }

    /// <summary>Raised when <see cref="Remove"/> has freed a texture, for what was made from it.</summary>
    public event Action<TextureId>? Removed;

    /// <summary>
    /// Disposes and forgets a texture made at run time, and its gray copy. Only decoded ids are removed: file
    /// textures stay for the whole run, loaded once.
    /// </summary>
    /// <returns>True when the id named a texture the cache still held.</returns>
    public bool Remove(TextureId id)
    {
        if (id.IsNone || !id.AssetPath.StartsWith(DecodedTexture.IdPrefix, StringComparison.Ordinal)) return false;
        if (m_GrayTextures.Remove(id.AssetPath, out var gray)) gray?.Dispose();
        if (!m_Textures.Remove(id.AssetPath, out var texture)) return false;
        texture?.Dispose();
        Removed?.Invoke(id);
        return true;
    }

    /// <summary>The desaturated copy of a file texture, made on first use and kept.</summary>
    public Texture2D? GetGray(TextureId id)
    {
        if (id.IsNone) return null;
        if (m_GrayTextures.TryGetValue(id.AssetPath, out var gray)) return gray;
        var source = Get(id);
        // A freed decoded image leaves no entry behind.
        if (source is null && id.AssetPath.StartsWith(DecodedTexture.IdPrefix, StringComparison.Ordinal)) return null;
        gray = source is null ? null : GrayTextureMaker.Make(device, source);
        m_GrayTextures[id.AssetPath] = gray;
        return gray;
    }

    public void Dispose()
    {
        foreach (var texture in m_Textures.Values) texture?.Dispose();
        foreach (var texture in m_GrayTextures.Values) texture?.Dispose();
        m_Textures.Clear();
        m_GrayTextures.Clear();
    }

    private Texture2D? Load(string assetPath)
    {
        var path = paths.Resolve(assetPath);
        if (path is null)
        {
            Log.Error($"Texture path \"{assetPath}\" is outside the asset tree; not loaded.");
            return null;
        }
        try
        {
            return Texture2D.FromFile(device, path, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e)
        {
            Log.Error($"Texture \"{assetPath}\" could not be loaded: {e.Message}");
            return null;
        }
    }
}
