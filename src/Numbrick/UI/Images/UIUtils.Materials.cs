using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;

namespace Numbrick.UI;

/// <summary>Textures by path for the effect materials; a path whose file is missing calls nothing.</summary>
public static partial class UIUtils
{
    public const string MainTexProperty = "_MainTex";
    public const string EmissionMapProperty = "_EmissionMap";

    /// <summary>Calls <paramref name="callBack"/> with the texture "Texture/{texPath}.png" when its file exists.</summary>
    public static void OutputTexture(string texPath, Action<TextureId>? callBack)
    {
        if (callBack is not null && TryFindTexture(texPath, out TextureId texture)) callBack(texture);
    }

    /// <summary>Sets the texture at <paramref name="texPath"/> as the material's main texture.</summary>
    public static void ReplaceMaterialTexture(Material? material, string texPath) =>
        OutputTexture(texPath, texture => material?.SetTexture(MainTexProperty, texture));

    /// <summary>
    /// Sets the texture at <paramref name="texPath"/> as the main texture of the renderer's material number
    /// <paramref name="idx"/>; a renderer that is gone or has no such material is left as it is.
    /// </summary>
    public static void ReplaceMaterialTexture(MeshRenderer? renderer, int idx, string texPath) =>
        OutputTexture(texPath, texture =>
        {
            if (renderer is null || renderer.IsDestroyed || (uint)idx >= (uint)renderer.SharedMaterials.Count) return;
            renderer.SharedMaterials[idx].SetTexture(MainTexProperty, texture);
        });

    /// <summary>Sets the texture at <paramref name="emissionFile"/> as the material's emission map.</summary>
    public static void ReplaceMaterialEmissionTexture(Material? material, string emissionFile) =>
        OutputTexture(emissionFile, texture => material?.SetTexture(EmissionMapProperty, texture));

    /// <summary>Sets the main texture at once, and the emission map when one is given.</summary>
    public static void ReplaceMaterialEmissionTexture(Material material, TextureId mainTex, TextureId? emission)
    {
        ArgumentNullException.ThrowIfNull(material);
        material.SetTexture(MainTexProperty, mainTex);
        if (emission is { IsNone: false } map) material.SetTexture(EmissionMapProperty, map);
    }

    private static bool TryFindTexture(string texPath, out TextureId texture)
    {
        texture = default;
        if (string.IsNullOrEmpty(texPath)) return false;
        string asset = AssetUtility.GetTextureAsset(texPath, "Texture");
        ResourceComponent? resources = GameEntryBase.Resource;
        if (resources is null || !resources.TryGetAssetPath(asset, out string file, out _) || !File.Exists(file)) return false;
        texture = new TextureId(asset);
        return true;
    }
}
