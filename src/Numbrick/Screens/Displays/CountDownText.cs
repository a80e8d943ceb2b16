using System.Globalization;

namespace Numbrick.Screens.Displays;

/// <summary>The classic obstacle countdown label's text.</summary>
public static class CountDownText
{
    /// <summary>The count while above 0, else empty.</summary>
    public static string Of(int count) => count > 0 ? count.ToString(CultureInfo.InvariantCulture) : string.Empty;
}
