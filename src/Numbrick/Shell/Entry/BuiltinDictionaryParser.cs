using System.Xml;
using Numbrick.Engine.Framework.Localization;

namespace Numbrick.Shell.Entry;

/// <summary>
/// Reads the dictionary files: &lt;Dictionaries&gt;&lt;Dictionary Language="English"&gt;&lt;String Key Value/&gt;…,
/// taking the strings of the component's current language.
/// </summary>
public sealed class BuiltinDictionaryParser : ILocalizationParser
{
    public bool TryParse(LocalizationComponent localization, string dictionaryText, object? userData, out string errorMessage)
    {
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(dictionaryText), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            document.Load(reader);
        }
        catch (XmlException exception)
        {
            errorMessage = $"The dictionary is not XML: {exception.Message}";
            return false;
        }

        string language = localization.Language.ToString();
        XmlNodeList? dictionaries = document.DocumentElement?.SelectNodes("Dictionary");
        if (dictionaries is null)
        {
            errorMessage = "The dictionary has no <Dictionaries> root.";
            return false;
        }

        foreach (XmlElement dictionary in dictionaries)
        {
            if (dictionary.GetAttribute("Language") != language) continue;
            foreach (XmlElement entry in dictionary.SelectNodes("String")!)
            {
                // A key the built-in dictionary already gave keeps its text (the component logs the repeat).
                localization.AddRawString(entry.GetAttribute("Key"), entry.GetAttribute("Value"));
            }
        }

        errorMessage = "";
        return true;
    }
}
