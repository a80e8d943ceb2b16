using Microsoft.Xna.Framework.Graphics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Files;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// Loads textures from the asset tree by asset path on first use and keeps them. A path that is missing, broken
/// or outside the tree is logged once and then draws nothing. A preloaded texture is decoded on the thread pool
/// and put on the device by the frame loop (<see cref="UploadPreloaded"/>), or by the first draw that needs it.
/// </summary>
internal sealed class TextureCache(GraphicsDevice device, AssetPathResolver paths) : ITexturePreloader, IDisposable
{
    private readonly Dictionary<string, Texture2D?> m_Textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> m_GrayTextures = new(StringComparer.Ordinal);
    /// <summary>
    /// The decoded pixels that may wait for their upload at once. The boot names every atlas while the first screen
    /// draws from some of them only; the rest then decode as uploads make room, so their pixels and those of the
    /// first screen's pictures are not all held at the start's busiest moment.
    /// </summary>
    public const long PreloadBytesLimit = 24L * 1024 * 1024;

    private readonly BackgroundPngDecoder m_Preloads = new(PreloadBytesLimit);

    public Texture2D? Get(TextureId id)
    {
        if (id.IsNone) return null;
        if (m_Textures.TryGetValue(id.AssetPath, out var texture)) return texture;
        // A decoded image that is gone draws nothing; it is never looked for on disk.
        if (id.AssetPath.StartsWith(DecodedTexture.IdPrefix, StringComparison.Ordinal)) return null;
        // Needed now: what is left of its background decode is shorter than decoding it here.
        texture = m_Preloads.TryTake(id.AssetPath, out var pixels, out _) && pixels is not null
            ? Upload(id.AssetPath, pixels)
            : Load(id.AssetPath);
        m_Textures[id.AssetPath] = texture;
        return texture;
    }

    /// <summary>True while a preloaded texture waits to be put on the device.</summary>
    public bool IsPreloading => m_Preloads.Count > 0;

    public void Preload(TextureId id)
    {
        if (id.IsNone || id.IsRenderTarget || m_Textures.ContainsKey(id.AssetPath) || m_Preloads.IsStarted(id.AssetPath)) return;
        if (id.AssetPath.StartsWith(DecodedTexture.IdPrefix, StringComparison.Ordinal)) return;
        // A path outside the tree is left to the first draw, which logs it.
        if (paths.Resolve(id.AssetPath) is { } path) m_Preloads.Start(id.AssetPath, path);
    }

    /// <summary>
    /// Puts at most one texture whose background decode finished on the device; called once a frame, so the
    /// uploads spread over the loading screen's frames. A file the background decoder could not read is loaded
    /// the ordinary way, which reports what is wrong with it.
    /// </summary>
    public void UploadPreloaded()
    {
        if (m_Preloads.Count == 0 || !m_Preloads.TryTakeFinished(out var assetPath, out var pixels, out _)) return;
        if (m_Textures.ContainsKey(assetPath)) return;
        m_Textures[assetPath] = pixels is null ? Load(assetPath) : Upload(assetPath, pixels);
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

    private Texture2D? Upload(string assetPath, RgbaPixels pixels)
    {
        try
        {
            var texture = new Texture2D(device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
            texture.SetData(pixels.Data);
            PictureGarbage.Note(pixels.Data.Length);
            return texture;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Log.Error($"Texture \"{assetPath}\" could not be put on the graphics device: {e.Message}");
            return null;
        }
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
            RegularFiles.ThrowUnlessReadable(path);
            var texture = Texture2D.FromFile(device, path, DefaultColorProcessors.PremultiplyAlpha);
            PictureGarbage.Note(4L * texture.Width * texture.Height);
            return texture;
        }
        catch (Exception e)
        {
            Log.Error($"Texture \"{assetPath}\" could not be loaded: {e.Message}");
            return null;
        }
    }
}
