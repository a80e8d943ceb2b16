using System.Xml;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Localization;

namespace Numbrick.Data;

/// <summary>
/// Reads the game's XML dictionaries: a root "Dictionaries" with "Dictionary" elements per "Language", each holding
/// "String" elements with "Key" and "Value". Only the dictionary of the component's current language is read. A key
/// that is already present keeps its first text and is skipped with a log line; the rest of the file is still read.
/// Document type declarations are refused, so a file cannot pull in entities or outside resources.
/// </summary>
public sealed class XmlLocalizationHelper : ILocalizationParser
{
    private static readonly XmlReaderSettings s_Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    public bool TryParse(LocalizationComponent localization, string dictionaryText, object? userData, out string errorMessage)
        => ParseData(localization, dictionaryText, userData, out errorMessage);

    /// <summary>
    /// Adds the current language's strings. False with the reason for malformed XML, a missing root or a "String"
    /// without "Key" or "Value" (strings added before the fault stay).
    /// </summary>
    public static bool ParseData(LocalizationComponent localizationManager, string dictionaryString, object? userData, out string errorMessage)
    {
        ArgumentNullException.ThrowIfNull(localizationManager);
        string language = localizationManager.Language.ToString();
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(dictionaryString ?? ""), s_Settings);
            document.Load(reader);
        }
        catch (XmlException exception)
        {
            errorMessage = $"The dictionary is not well-formed XML: {exception.Message}";
            return false;
        }

        XmlNode? root = document.SelectSingleNode("Dictionaries");
        if (root is null)
        {
            errorMessage = "The dictionary has no \"Dictionaries\" root.";
            return false;
        }

        foreach (XmlNode dictionary in root.ChildNodes)
        {
            if (dictionary.Name != "Dictionary" || dictionary.Attributes?["Language"]?.Value != language) continue;
            foreach (XmlNode entry in dictionary.ChildNodes)
            {
                if (entry.Name != "String") continue;
                string? key = entry.Attributes?["Key"]?.Value;
                string? value = entry.Attributes?["Value"]?.Value;
                if (key is null || value is null)
                {
                    errorMessage = $"A \"String\" element of the {language} dictionary lacks its \"Key\" or \"Value\".";
                    return false;
                }
                // A repeated key is logged by the component and skipped; the file goes on.
                localizationManager.AddRawString(key, value);
            }
        }

        errorMessage = "";
        return true;
    }

    /// <summary>
    /// The framework language of a system language name: the language of the same name, "Chinese" as simplified
    /// Chinese, "Portuguese" as the Portugal variant, "Unknown" as unspecified, and English for any other name.
    /// </summary>
    public static Language MapSystemLanguage(string systemLanguageName)
    {
        switch (systemLanguageName)
        {
            case "Chinese":
                return Language.ChineseSimplified;
            case "Portuguese":
                return Language.PortuguesePortugal;
            case "Unknown":
                return Language.Unspecified;
        }
        if (Enum.TryParse(systemLanguageName, ignoreCase: false, out Language language) && Enum.IsDefined(language) && !char.IsDigit(systemLanguageName[0]))
            return language;
        Log.Info($"System language '{systemLanguageName}' has no dictionary language; English is used.");
        return Language.English;
    }
}
