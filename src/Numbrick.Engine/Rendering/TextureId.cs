namespace Numbrick.Engine.Rendering;

/// <summary>
/// Names a texture by its asset path ("Assets/GameMain/..."). The host loads and caches the file on first use;
/// the default value names no texture.
/// </summary>
public readonly record struct TextureId(string AssetPath)
{
    public bool IsNone => string.IsNullOrEmpty(AssetPath);
}
