using System.Globalization;

namespace Numbrick.Screens.Displays;

/// <summary>
/// Cached decimal texts of small numbers, so labels rewritten on every hit and floaters shown on every broken brick
/// build no new strings in steady play.
/// </summary>
public static class NumberTexts
{
    public const int CachedCount = 4096;

    private static readonly string?[] s_Plain = new string?[CachedCount];
    private static readonly string?[] s_Plus = new string?[CachedCount];

    /// <summary>The number as a decimal text.</summary>
    public static string Of(int value)
    {
        if ((uint)value >= CachedCount) return value.ToString(CultureInfo.InvariantCulture);
        return s_Plain[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+{0}" with the number.</summary>
    public static string Plus(int value)
    {
        if ((uint)value >= CachedCount) return "+" + value.ToString(CultureInfo.InvariantCulture);
        return s_Plus[value] ??= "+" + value.ToString(CultureInfo.InvariantCulture);
    }
}
