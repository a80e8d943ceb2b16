namespace Numbrick.Core;

/// <summary>
/// The one place asset paths are spelled. Every path lies under <see cref="Root"/> except the configuration
/// files under "Assets/GameMain/Configs/"; the resource layer maps the leading "Assets/" to the asset folder.
/// </summary>
public static class AssetUtility
{
    public const string Root = "Assets/GameMain/QResources/";
    public const string ConfigRoot = "Assets/GameMain/Configs/";

    /// <summary>The folder object templates lie in, under a root and module.</summary>
    public const string TemplateFolder = "Templates";

    public const string TemplateExtension = ".template";
    public const string SceneExtension = ".scene";
    public const string MaterialExtension = ".material";
    public const string AnimationExtension = ".clip";
    public const string DataAssetExtension = ".asset";
    public const string AtlasExtension = ".atlas";

    /// <summary>
    /// The name of the localisation component's current language ("English"); the boot points it at the
    /// localisation component. Dictionary paths are built from it.
    /// </summary>
    public static Func<string> CurrentLanguage { get; set; } = static () => "English";

    public static string GetConfigAsset(string assetName, QZLoadType loadType)
        => QZString.Format(ConfigRoot + "{0}.{1}", assetName, loadType == QZLoadType.Text ? "txt" : "bytes");

    public static string GetDataTableAsset(string assetName, QZLoadType loadType)
        => loadType == QZLoadType.Text
            ? QZString.Format(Root + "DataTables/Txt/{0}.txt", assetName)
            : QZString.Format(Root + "DataTables/Bytes/{0}.bytes", assetName);

    public static string GetDictionaryAsset(string assetName, QZLoadType loadType)
    {
        string extension = loadType switch
        {
            QZLoadType.Text => "xml",
            QZLoadType.Json => "json",
            _ => "bytes",
        };
        return QZString.Format(Root + "Localization/{0}/Dictionaries/{1}.{2}", CurrentLanguage(), assetName, extension);
    }

    public static string GetFontAsset(string assetName) => QZString.Format(Root + "Fonts/{0}.ttf", assetName);

    public static string GetSceneAsset(string assetName) => QZString.Format(Root + "Scenes/{0}" + SceneExtension, assetName);

    public static string GetSoundAsset(string assetName, string format)
        => QZString.Format(Root + "Sounds/{0}.{1}", assetName, format);

    public static string GetEntityAsset(string assetName, bool isCust)
        => QZString.Format(Root + (isCust ? "{0}" : "Entity/{0}") + TemplateExtension, assetName);

    /// <summary>With an empty module the form lies directly in the "UI" folder and the root plays no part.</summary>
    public static string GetUIFormAsset(string assetName, string? moduleName, string rootName)
        => string.IsNullOrEmpty(moduleName)
            ? QZString.Format(Root + "UI/{0}" + TemplateExtension, assetName)
            : QZString.Format(Root + "{0}/{1}/" + TemplateFolder + "/{2}" + TemplateExtension, rootName, moduleName, assetName);

    public static string GetUISpriteAsset(string assetName, string? moduleName, string rootName)
        => string.IsNullOrEmpty(moduleName)
            ? QZString.Format(Root + "{0}/{1}.png", rootName, assetName)
            : QZString.Format(Root + "{0}/{1}/Sprites/{2}.png", rootName, moduleName, assetName);

    public static string GetUIAsset(string assetName, string rootName) => QZString.Format(Root + "{0}/{1}.png", rootName, assetName);

    /// <summary>The name carries its own extension.</summary>
    public static string GetUIFullPathAsset(string assetName, string rootName) => QZString.Format(Root + "{0}/{1}", rootName, assetName);

    public static string GetModuleFullPathAsset(string assetName, string rootName) => GetUIFullPathAsset(assetName, rootName);

    public static string GetMaterialAsset(string assetName, bool isOther)
        => QZString.Format(Root + (isOther ? "{0}" : "Material/{0}") + MaterialExtension, assetName);

    public static string GetUIMaterialAsset(string assetName, string rootName)
        => QZString.Format(Root + "{0}/Material/{1}" + MaterialExtension, rootName, assetName);

    public static string GetTextureAsset(string assetName, string rootName) => QZString.Format(Root + "{0}/{1}.png", rootName, assetName);

    /// <summary>The atlas lies in the module named by the part of its name before the first '_' ("Skin_Icon" in "Skin").</summary>
    public static string GetAtlasAsset(string assetName, string rootName)
        => QZString.Format(Root + "{0}/{1}/Atlas/{2}" + AtlasExtension, rootName, AtlasModule(assetName), assetName);

    public static string GetModelAsset(string assetName, string rootName) => QZString.Format(Root + "{0}/{1}.FBX", rootName, assetName);

    public static string GetTemplateAsset(string assetName, string rootName)
        => QZString.Format(Root + "{0}/" + TemplateFolder + "/{1}" + TemplateExtension, rootName, assetName);

    public static string GetEffectTemplateAsset(string assetName)
        => QZString.Format(Root + "Effects/" + TemplateFolder + "/{0}" + TemplateExtension, assetName);

    public static string GetAnimationAsset(string assetName, string rootName)
        => QZString.Format(Root + "{0}/{1}" + AnimationExtension, rootName, assetName);

    public static string GetAssetFile(string assetName) => QZString.Format(Root + "{0}" + DataAssetExtension, assetName);

    public static string GetHotfixDLLAsset(string assetName) => QZString.Format(Root + "HotfixDLL/{0}.bytes", assetName);

    private static string AtlasModule(string assetName)
    {
        int underscore = assetName.IndexOf('_');
        return underscore >= 1 ? assetName[..underscore] : assetName;
    }
}
