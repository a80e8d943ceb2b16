using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Materials by path and the textures of the effect materials. A material asset is loaded once and kept; a load
/// that fails is logged and calls nothing. An image given a material draws with it: the gray material's shader draws
/// the image's desaturated look, any other the toolkit's own.
/// </summary>
public static partial class UIUtils
{
    public const string MainTexProperty = "_MainTex";
    public const string EmissionMapProperty = "_EmissionMap";
    public const string GrayMaterialName = "GrayImage";
    public const string GrayShader = "UI/Gray";

    private static readonly LoadAssetCallbacks s_MaterialCallbacks = new(OnMaterialLoaded, OnMaterialFailed);

    /// <summary>The material every greyed image shares; none until its first load arrived.</summary>
    public static Material? GrayMaterial => s_Caches.GrayMaterial;

    /// <summary>The material the image was given, or none.</summary>
    public static Material? GetImageMaterial(Image image) => s_Caches.ImageMaterials.TryGetValue(image, out Material? material) ? material : null;

    /// <summary>
    /// Greys the image with the shared gray material of <paramref name="rootName"/>'s material folder (an image that
    /// already has it is left as it is), or takes any material off it.
    /// </summary>
    public static void SetGray(Image image, bool gray, string rootName = QZConstant.Standard.PATH_UI)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (!gray) ClearImageMaterial(image);
        else if (GetImageMaterial(image)?.Name != GrayMaterialName) ReplaceImageMaterial(image, GrayMaterialName, rootName);
    }

    /// <summary>As the image form for every image under <paramref name="root"/>, inactive ones included.</summary>
    public static void SetGray(SceneObject root, bool gray, string rootName = QZConstant.Standard.PATH_UI)
    {
        ArgumentNullException.ThrowIfNull(root);
        var images = new List<Image>();
        root.GetComponentsInChildren(images, includeInactive: true);
        for (int i = 0; i < images.Count; i++)
        {
            if (gray) ReplaceImageMaterial(images[i], GrayMaterialName, rootName);
            else ClearImageMaterial(images[i]);
        }
    }

    /// <summary>Gives the image the material at <paramref name="materialPath"/> in the material folder of <paramref name="rootName"/>: at once when loaded before, else when it arrives.</summary>
    public static void ReplaceImageMaterial(Image image, string materialPath, string rootName)
    {
        ArgumentNullException.ThrowIfNull(image);
        string asset = AssetUtility.GetUIMaterialAsset(materialPath, rootName);
        if (materialPath == GrayMaterialName && GrayMaterial is { } gray) ApplyMaterial(image, gray);
        else LoadMaterial(asset, material => { if (!image.IsDestroyed) ApplyMaterial(image, material); });
    }

    /// <summary>Puts the material at <paramref name="materialPath"/> (the "Material" folder) in place <paramref name="idx"/> of the renderer's materials.</summary>
    public static void ReplaceMaterial(MeshRenderer renderer, int idx, string materialPath)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        LoadMaterial(AssetUtility.GetMaterialAsset(materialPath, false), material =>
        {
            if (renderer.IsDestroyed || (uint)idx >= (uint)renderer.SharedMaterials.Count) return;
            renderer.SharedMaterials[idx] = material;
        });
    }

    /// <summary>Calls <paramref name="onSucceed"/> with the material at <paramref name="materialPath"/> in the "Material" folder.</summary>
    public static void ReplaceMaterial(string materialPath, Action<Material>? onSucceed) => OutputMaterial(materialPath, onSucceed, false);

    /// <summary>Calls <paramref name="callBack"/> with the material at <paramref name="materialPath"/>: in the "Material" folder, or right under the asset root when <paramref name="isOther"/>.</summary>
    public static void OutputMaterial(string materialPath, Action<Material>? callBack, bool isOther)
        => LoadMaterial(AssetUtility.GetMaterialAsset(materialPath, isOther), material => callBack?.Invoke(material));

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

    private static void ClearImageMaterial(Image image)
    {
        s_Caches.ImageMaterials.Remove(image);
        image.Gray = false;
    }

    private static void ApplyMaterial(Image image, Material material)
    {
        s_Caches.ImageMaterials.AddOrUpdate(image, material);
        image.Gray = material.ShaderName == GrayShader;
    }

    private static void LoadMaterial(string asset, Action<Material> onLoaded)
    {
        if (s_Caches.Materials.TryGetValue(asset, out Material? cached))
        {
            onLoaded(cached);
            return;
        }
        ResourceComponent? resources = GameEntryBase.Context.Resource;
        if (resources is null)
        {
            QZDebug.Error($"Material '{asset}' cannot be loaded: the resource component is not registered yet.");
            return;
        }
        if (!resources.HasLoader(typeof(Material))) resources.RegisterLoader(typeof(Material), new MaterialLoader());
        resources.LoadAsset(asset, typeof(Material), 0, s_MaterialCallbacks, onLoaded);
    }

    private static void OnMaterialLoaded(string assetName, object asset, object? userData)
    {
        var loaded = (Material)asset;
        // A second load of the same asset, asked before the first arrived, shares the first one's material.
        if (!s_Caches.Materials.TryAdd(assetName, loaded)) loaded = s_Caches.Materials[assetName];
        if (loaded.Name == GrayMaterialName) s_Caches.GrayMaterial ??= loaded;
        try
        {
            ((Action<Material>)userData!)(loaded);
        }
        catch (Exception exception)
        {
            QZDebug.Error($"Material '{assetName}': a waiting callback failed: {exception}");
        }
    }

    private static void OnMaterialFailed(string assetName, string path, string errorMessage, object? userData)
        => QZDebug.Error($"Material '{assetName}' could not be loaded from '{path}': {errorMessage}");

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
