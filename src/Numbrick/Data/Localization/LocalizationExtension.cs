using Numbrick.Core;
using Numbrick.Engine.Framework.Localization;

namespace Numbrick.Data;

/// <summary>Loading a dictionary by its name.</summary>
public static class LocalizationExtension
{
    /// <summary>Reads the dictionary of that name in the current language; the result comes as the component's load events. An empty name reads nothing, with an error line.</summary>
    public static void LoadDictionary(this LocalizationComponent localizationComponent, string dictionaryName, QZLoadType loadType, object? userData)
    {
        if (string.IsNullOrEmpty(dictionaryName))
        {
            QZDebug.Error("Dictionary name is invalid.");
            return;
        }
        localizationComponent.ReadData(AssetUtility.GetDictionaryAsset(dictionaryName, loadType), userData);
    }
}
