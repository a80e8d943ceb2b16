using Numbrick.Engine.Framework.Localization;

namespace Numbrick.Screens.Displays;

/// <summary>The classic obstacle countdown label's text: what the turns count down to, and how many are left.</summary>
public static class CountDownText
{
    /// <summary>The dictionary text of the label, with one placeholder for the turns left.</summary>
    public const string Key = "GameForm.CountDown";

    /// <summary>The label with the count while above 0, else empty; the count alone without a dictionary.</summary>
    public static string Of(int count, LocalizationComponent? localization)
    {
        if (count <= 0) return string.Empty;
        return localization?.GetString(Key, count) ?? NumberTexts.Of(count);
    }
}
