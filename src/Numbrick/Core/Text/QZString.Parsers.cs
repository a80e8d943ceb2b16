using System.Globalization;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

public static partial class QZString
{
    /// <summary>The parts converted to T, or nothing for an empty text.</summary>
    public static T[]? ToArray<T>(string? str, char separator)
        => string.IsNullOrEmpty(str) ? null : str.ToArray<T>(separator);

    /// <summary>Each part mapped to its 1-based position; a repeated part is an error.</summary>
    public static Dictionary<T, int> ToDictionary<T>(string? str, char separator) where T : notnull
        => string.IsNullOrEmpty(str) ? new Dictionary<T, int>() : str.ToDictionary<T>(separator);

    /// <summary>A "key|value" text as a pair; any other shape gives the pair of "0", an error line and false.</summary>
    public static bool TryGetKeyVal<TKey, TValue>(string str, out KeyValuePair<TKey, TValue> keyValue)
        => TryGetKeyVal(str, out keyValue, "QZString.TryGetKeyVal.keyValue.count is error");

    /// <summary>A "k|v&amp;k|v" text as the pairs that read, in order.</summary>
    public static List<KeyValuePair<TKey, TValue>> ToKeyValArray<TKey, TValue>(string str)
    {
        string[] parts = str.Split('&');
        var pairs = new List<KeyValuePair<TKey, TValue>>(parts.Length);
        foreach (string part in parts)
            if (TryGetKeyVal(part, out KeyValuePair<TKey, TValue> pair)) pairs.Add(pair);
        return pairs;
    }

    internal static bool TryGetKeyVal<TKey, TValue>(string str, out KeyValuePair<TKey, TValue> keyValue, string errorLine)
    {
        string[] parts = str.Split('|');
        if (parts.Length == 2)
        {
            keyValue = new KeyValuePair<TKey, TValue>(ConvertText<TKey>(parts[0]), ConvertText<TValue>(parts[1]));
            return true;
        }

        keyValue = new KeyValuePair<TKey, TValue>(ConvertText<TKey>("0"), ConvertText<TValue>("0"));
        Log.Error(errorLine);
        return false;
    }

    /// <summary>The standard text conversion, invariant, so stored texts read the same on every device.</summary>
    internal static T ConvertText<T>(string text)
    {
        Type target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (target.IsEnum) return (T)Enum.Parse(target, text);
        return (T)Convert.ChangeType(text, target, CultureInfo.InvariantCulture);
    }
}
