using Numbrick.Data;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.App.Procedures;

/// <summary>The language of the game at start and the stored language setting's correction.</summary>
public static class LanguageSettings
{
    public const string SettingName = "Setting.Language";

    /// <summary>
    /// Replaces a stored language the game has no dictionaries for (a name or number of another language, or a
    /// number that names no language at all) by "English" and saves; a text that is no language name nor number is
    /// left alone. The game starts in English whatever is stored.
    /// </summary>
    public static void Init(SettingComponent settings, LocalizationComponent localization)
    {
        string? stored = settings.GetString(SettingName);
        if (!string.IsNullOrEmpty(stored) && Enum.TryParse(stored, ignoreCase: false, out Language language) && !IsSupported(language))
        {
            settings.SetString(SettingName, nameof(Language.English));
            settings.Save();
        }

        localization.Language = Language.English;
    }

    /// <summary>The four languages with dictionaries; a number outside the enumeration is none of them.</summary>
    public static bool IsSupported(Language language) =>
        language is Language.ChineseSimplified or Language.ChineseTraditional or Language.English or Language.Korean;

    /// <summary>The resource variant of a language; languages without one use "zh-cn".</summary>
    public static string GetVariant(Language language) => language switch
    {
        Language.ChineseSimplified => "zh-cn",
        Language.ChineseTraditional => "zh-tw",
        Language.English => "en-us",
        Language.Korean => "ko-kr",
        _ => "zh-cn",
    };
}
