namespace Numbrick.Engine.Rendering;

/// <summary>
/// Names a texture by its asset path ("Assets/GameMain/..."). The host loads and caches the file on first use;
/// the default value names no texture.
/// </summary>
public readonly record struct TextureId(string AssetPath)
{
    /// <summary>Prefix of the names of render targets, which no asset path starts with.</summary>
    public const string RenderTargetPrefix = "rendertarget:";

    public bool IsNone => string.IsNullOrEmpty(AssetPath);

    /// <summary>True when this names a render target a camera draws into rather than a file.</summary>
    public bool IsRenderTarget => AssetPath != null && AssetPath.StartsWith(RenderTargetPrefix, StringComparison.Ordinal);

    /// <summary>The id of the render target called <paramref name="name"/>.</summary>
    public static TextureId ForRenderTarget(string name) => new(RenderTargetPrefix + name);
}
