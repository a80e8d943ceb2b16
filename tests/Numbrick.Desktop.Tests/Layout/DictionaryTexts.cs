using System.Globalization;
using System.Xml.Linq;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>The shipped dictionaries' texts by key: the built-in one and the game's "Default".</summary>
public sealed class DictionaryTexts
{
    private readonly Dictionary<string, string> m_Texts = new(StringComparer.Ordinal);

    public static DictionaryTexts Load(string assetsRoot)
    {
        var texts = new DictionaryTexts();
        texts.Read(Path.Combine(assetsRoot, "GameMain", "Configs", "BuiltinDictionary.xml"));
        texts.Read(Path.Combine(assetsRoot, "GameMain", "QResources", "Localization", "English", "Dictionaries", "Default.xml"));
        return texts;
    }

    /// <summary>The text of <paramref name="key"/> with its arguments put in; a key the dictionaries lack fails the test.</summary>
    public string Get(string key, params object[] args)
    {
        if (!m_Texts.TryGetValue(key, out string? text)) throw new KeyNotFoundException($"The dictionaries have no \"{key}\".");
        return args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
    }

    /// <summary>Every text whose key starts with <paramref name="prefix"/>, as a family of keys ("Prop.Desc" for "Prop.Desc1" …).</summary>
    public IEnumerable<string> WithPrefix(string prefix)
    {
        bool any = false;
        foreach ((string key, string text) in m_Texts)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            any = true;
            yield return text;
        }
        if (!any) throw new KeyNotFoundException($"The dictionaries have no key starting \"{prefix}\".");
    }

    private void Read(string file)
    {
        foreach (XElement entry in XDocument.Load(file).Descendants("String"))
            m_Texts[(string)entry.Attribute("Key")!] = (string)entry.Attribute("Value")!;
    }
}
