using Numbrick.Engine.Framework.Localization;

namespace Numbrick.Data;

/// <summary>The languages the game offers in its settings.</summary>
public sealed class SettingManager
{
    /// <summary>The languages offered: English only.</summary>
    public List<Language> LanguageFitter { get; } = new() { Language.English };

    /// <summary>Display name of each offered language.</summary>
    public Dictionary<Language, string> lanauages { get; } = new() { [Language.English] = "English" };

    /// <summary>True when the language is not offered.</summary>
    public bool IsFilter(Language language) => !LanguageFitter.Contains(language);
}
