using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Numbrick.Core;

/// <summary>Extensions of text.</summary>
public static class QZStringExt
{
    /// <summary>True for an absent or empty text.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? target) => string.IsNullOrEmpty(target);

    /// <summary>Every escape text "\n" (a backslash and an n) becomes a line break.</summary>
    public static string ToWrap(this string target) => target.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>Every escape text "\u3000" becomes the ideographic space; a real one is left alone.</summary>
    public static string ToBlank(this string target) => target.Replace("\\u3000", "\u3000", StringComparison.Ordinal);

    public static string RemoveWhitespace(this string target)
    {
        var builder = new StringBuilder(target.Length);
        foreach (char c in target)
            if (!char.IsWhiteSpace(c)) builder.Append(c);
        return builder.ToString();
    }

    /// <summary>The positions of every occurrence of the character, ascending.</summary>
    public static int[] AllIndexOf(this string target, char value)
    {
        var positions = new List<int>();
        for (int i = target.IndexOf(value); i >= 0; i = target.IndexOf(value, i + 1)) positions.Add(i);
        return positions.ToArray();
    }

    /// <summary>The parts (empty ones kept), each converted to T with the invariant text conversion.</summary>
    public static T[] ToArray<T>(this string target, char separator)
    {
        string[] parts = target.Split(separator);
        var values = new T[parts.Length];
        for (int i = 0; i < parts.Length; i++) values[i] = QZString.ConvertText<T>(parts[i]);
        return values;
    }

    /// <summary>Each part mapped to its 1-based position; a repeated part is an error.</summary>
    public static Dictionary<T, int> ToDictionary<T>(this string target, char separator) where T : notnull
    {
        string[] parts = target.Split(separator);
        var map = new Dictionary<T, int>(parts.Length);
        for (int i = 0; i < parts.Length; i++) map.Add(QZString.ConvertText<T>(parts[i]), i + 1);
        return map;
    }
}
