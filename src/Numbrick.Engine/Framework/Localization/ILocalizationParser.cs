namespace Numbrick.Engine.Framework.Localization;

/// <summary>
/// Reads a dictionary text and adds its strings for the component's current language through
/// <see cref="LocalizationComponent.AddRawString"/>. The game plugs in the parser of its file format.
/// </summary>
public interface ILocalizationParser
{
    /// <summary>False with a message when the text is malformed or a key repeats; strings added before the fault stay.</summary>
    bool TryParse(LocalizationComponent localization, string dictionaryText, object? userData, out string errorMessage);
}
