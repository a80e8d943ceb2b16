using System.Globalization;

namespace Numbrick.Data.DataTables;

/// <summary>A list column: integers separated by "," or "|", stored as one text in both file forms.</summary>
internal static class IntListCell
{
    private static readonly char[] s_Separators = [',', '|'];

    /// <summary>Answers null with the values, or the reason the text is not a list of exactly <paramref name="count"/> integers.</summary>
    public static string? TryParse(string text, int count, out int[] values)
    {
        string[] parts = text.Split(s_Separators);
        values = new int[parts.Length];
        for (int index = 0; index < parts.Length; index++)
        {
            if (!int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[index]))
            {
                return $"'{text}' is not a list of integers (part {index + 1} is '{parts[index]}').";
            }
        }

        if (values.Length != count)
        {
            return $"'{text}' holds {values.Length} values, {count} are needed.";
        }

        return null;
    }

    public static string Format(int[] values)
    {
        var parts = new string[values.Length];
        for (int index = 0; index < values.Length; index++)
        {
            parts[index] = values[index].ToString(CultureInfo.InvariantCulture);
        }

        return string.Join(',', parts);
    }
}
