using System.Globalization;

namespace Numbrick.Core;

/// <summary>Large numbers abbreviated with unit letters for display: 1,600 as "2K", 10^30 as "1AA".</summary>
public static class DoubleConvert
{
    private static readonly string[] s_ShowUnit = { "K", "M", "B", "T", "P", "E", "Z", "Y", "S" };

    /// <summary>The usual display form: four characters or more are abbreviated, rounded, grouped.</summary>
    public static string ToMString(double value) => ToFormat(value, 4, false, 0, true);

    /// <summary>
    /// The value as text, abbreviated by a power of ten of a multiple of three (less <paramref name="cutLength"/>)
    /// once its text reaches <paramref name="curLength"/> characters. Beyond "S" (10^27) the unit is a
    /// two-or-more-letter column code: AA for 10^30, AB for 10^33.
    /// </summary>
    public static string ToFormat(double value, int curLength, bool isFloor, int cutLength, bool isN0)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        string text = isN0 ? value.ToString("N0", culture) : value.ToString(culture);
        if (text.Length < curLength) return text;
        if (!(value > 0) || double.IsInfinity(value)) return text;

        int exponent = (int)Math.Log10(value);
        if (exponent < 3) return text;

        int power = exponent / 3 * 3 - cutLength;
        // The unit table starts at thousands; a cut that leaves less than that keeps the plain text.
        if (power < 3) return text;

        string unit = power < 28 ? s_ShowUnit[power / 3 - 1] : ColumnCode((power - 28) / 3 + 27);
        double quotient = value / Math.Pow(10, power);
        if (isFloor) quotient = Math.Floor(quotient);
        return string.Format(culture, "{0}{1}", quotient.ToString("N0", culture), unit);
    }

    /// <summary>The spreadsheet-column name of a 1-based number: 1 A, 26 Z, 27 AA.</summary>
    private static string ColumnCode(int number)
    {
        Span<char> letters = stackalloc char[8];
        int start = letters.Length;
        while (number > 0)
        {
            number--;
            letters[--start] = (char)('A' + number % 26);
            number /= 26;
        }

        return new string(letters[start..]);
    }
}
