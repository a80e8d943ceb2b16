using System.Globalization;
using System.Numerics;
using System.Text;

namespace Numbrick.Core;

/// <summary>
/// Number texts with unit letters ("1M", "1,234K"), scientific-notation expansion, and forwards to
/// <see cref="QZMath"/>. Numbers are read with the invariant culture.
/// </summary>
public static class MathUtils
{
    private static readonly string[] s_ShowUnit = { "K", "M", "B", "T", "P", "E", "Z", "Y", "S" };
    private static readonly CultureInfo s_Invariant = CultureInfo.InvariantCulture;

    public static int GetRandNumber(int iMin, int iMax) => QZMath.RandomRange(iMin, iMax);

    public static float Distance(Vector3 p1, Vector3 p2) => QZMath.Distance(p1, p2);

    public static float Distance(IReadOnlyList<Vector3> points) => QZMath.Distance(points);

    public static string GetFormattedData(double value, int digit, char mark) => GetFormattedData(ScientificNotation(value), digit, mark);

    /// <summary>
    /// The whole-number text grouped by threes and shortened to its first group (digit 1) or first two groups,
    /// with the unit of the groups dropped: "1234567" gives "1M" for digit 1 and "1,234K" for digit 2.
    /// </summary>
    public static string GetFormattedData(string value, int digit, char mark)
    {
        if (value.Length < 4) return value;
        if (value.Contains("e+", StringComparison.OrdinalIgnoreCase))
            value = ScientificNotation(double.Parse(value, NumberStyles.Float, s_Invariant));

        string[] groups = GroupByThrees(value, mark).Split(mark);
        int i = groups.Length - 1 - digit;
        string unit = i < 0 ? "" : i < 9 ? s_ShowUnit[i] : LetterPair(i - 9);
        return digit == 1 || groups.Length == 1 ? groups[0] + unit : groups[0] + mark + groups[1] + unit;
    }

    /// <summary>The value's whole-number text, scientific notation written out (1.5E+03 gives 1500; the fraction is dropped).</summary>
    public static string ScientificNotation(double value) => ScientificNotationByString(value.ToString(s_Invariant));

    public static string ScientificNotationByString(string text)
    {
        int point = text.IndexOf('.');
        string retained = point >= 0 ? text[..point] : "";
        string examined = point >= 0 ? text[(point + 1)..] : text;
        int letter = examined.IndexOfAny(new[] { 'E', 'e' });
        if (letter >= 0 && text.Length >= 2 && int.TryParse(text[^2..], NumberStyles.None, s_Invariant, out int exponent))
        {
            string mantissa = examined[..letter];
            retained += mantissa + new string('0', Math.Max(0, exponent - mantissa.Length));
        }

        return retained.Length > 0 ? retained : examined;
    }

    /// <summary>A number text, or one ending in a unit letter ("2K" gives 2000); not-a-number when it is neither.</summary>
    public static double ScientificNotation(string value)
    {
        if (double.TryParse(value, NumberStyles.Float, s_Invariant, out double number)) return number;
        int unit = value.Length > 0 ? Array.IndexOf(s_ShowUnit, value[^1..]) : -1;
        if (unit >= 0 && double.TryParse(value[..^1], NumberStyles.Float, s_Invariant, out double head))
            return head * MathF.Pow(10f, 3 * unit + 3);
        return double.NaN;
    }

    /// <summary>As <see cref="ScientificNotation(string)"/>, but a text that is no number is an error.</summary>
    public static double UnitToDouble(string valueStr)
    {
        int unit = valueStr.Length > 0 ? Array.IndexOf(s_ShowUnit, valueStr[^1..]) : -1;
        if (unit < 0) return double.Parse(valueStr, NumberStyles.Float, s_Invariant);
        return double.Parse(valueStr[..^1], NumberStyles.Float, s_Invariant) * Math.Pow(10, 3 * unit + 3);
    }

    /// <summary>The value divided by its power of a thousand with the unit letter, with 1 to 3 decimals when it has a fraction.</summary>
    public static string DoubleToUnit(float value, int digit)
    {
        string text = value.ToString(s_Invariant);
        int exponent = text.Contains('E') ? int.Parse(text[^2..], NumberStyles.None, s_Invariant) : text.Length - 1;
        int k = exponent / 3;
        // Beyond the unit table there is no letter to give; the plain text stands.
        if (k - 1 >= s_ShowUnit.Length) return text;
        string unit = exponent < 3 ? "" : s_ShowUnit[k - 1];
        double quotient = value / Math.Pow(10, 3 * k);
        if (quotient == Math.Floor(quotient)) return quotient.ToString(CultureInfo.CurrentCulture) + unit;
        return digit switch
        {
            3 => quotient.ToString("F3", CultureInfo.CurrentCulture) + unit,
            2 => quotient.ToString("F2", CultureInfo.CurrentCulture) + unit,
            1 => quotient.ToString("F1", CultureInfo.CurrentCulture) + unit,
            _ => text,
        };
    }

    public static string StringToUnit(string value, int digit) => DoubleToUnit(float.Parse(value, NumberStyles.Float, s_Invariant), digit);

    public static int GetMaxValue(int[] array) => array.Max();

    public static int GetMaxValue(List<int> list) => list.Max();

    /// <summary>The smallest element; the second argument plays no part.</summary>
    public static int GetMinValue(int[] array, int defaultMinValue) => array.Min();

    public static double CentToDollar(long cent) => cent * 0.01;

    /// <summary>The amount rounded to cents, halves away from zero, in its shortest text: 199 gives 1.99, 150 gives 1.5.</summary>
    public static string CentToDollarString(long cent)
        => Math.Round(CentToDollar(cent), 2, MidpointRounding.AwayFromZero).ToString(s_Invariant);

    private static string GroupByThrees(string text, char mark)
    {
        var builder = new StringBuilder(text.Length + text.Length / 3);
        int head = text.Length % 3 == 0 ? 3 : text.Length % 3;
        builder.Append(text, 0, head);
        for (int i = head; i < text.Length; i += 3) builder.Append(mark).Append(text, i, 3);
        return builder.ToString();
    }

    private static string LetterPair(int index)
        => string.Concat((char)('a' + index / 26), (char)('a' + index % 26));
}
