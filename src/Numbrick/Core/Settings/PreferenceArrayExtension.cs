using System.Globalization;

namespace Numbrick.Core;

/// <summary>Int and text arrays kept as one text entry of the preference store.</summary>
public static class PreferenceArrayExtension
{
    private const char IntSeparator = '|';
    private const char DefaultTextSeparator = '\n';

    /// <summary>Stores the numbers joined by "|"; an empty array stores "" and answers false.</summary>
    public static bool SetIntArray(this IPreferenceStore store, string key, int[] intArray)
    {
        if (intArray.Length == 0)
        {
            store.SetString(key, "");
            return false;
        }

        store.SetString(key, string.Join(IntSeparator, Array.ConvertAll(intArray, static n => n.ToString(CultureInfo.InvariantCulture))));
        return true;
    }

    /// <exception cref="FormatException">A stored part is not a whole number.</exception>
    public static int[] GetIntArray(this IPreferenceStore store, string key)
    {
        string text = store.HasKey(key) ? store.GetString(key, "") : "";
        if (text.Length == 0) return Array.Empty<int>();
        return Array.ConvertAll(text.Split(IntSeparator), static part => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    public static int[] GetIntArray(this IPreferenceStore store, string key, int defaultValue, int defaultSize)
    {
        if (store.HasKey(key)) return store.GetIntArray(key);
        var result = new int[defaultSize];
        Array.Fill(result, defaultValue);
        return result;
    }

    public static int[] GetIntArrayDefaultInts(this IPreferenceStore store, string key, int[] defaultValue, int defaultSize)
        => store.HasKey(key) ? store.GetIntArray(key) : defaultValue[..Math.Min(defaultSize, defaultValue.Length)];

    public static bool SetStringArray(this IPreferenceStore store, string key, string[] stringArray)
        => store.SetStringArray(key, DefaultTextSeparator, stringArray);

    /// <summary>Stores the texts joined by the separator; an empty array stores nothing and answers false.</summary>
    public static bool SetStringArray(this IPreferenceStore store, string key, char separator, string[] stringArray)
    {
        if (stringArray.Length == 0) return false;
        store.SetString(key, string.Join(separator, stringArray));
        return true;
    }

    public static string[] GetStringArray(this IPreferenceStore store, string key) => store.GetStringArray(key, DefaultTextSeparator);

    /// <summary>The stored texts split at the separator, empty parts kept; an absent or empty entry gives none.</summary>
    public static string[] GetStringArray(this IPreferenceStore store, string key, char separator)
    {
        string text = store.HasKey(key) ? store.GetString(key, "") : "";
        return text.Length == 0 ? Array.Empty<string>() : text.Split(separator);
    }

    public static string[] GetStringArray(this IPreferenceStore store, string key, char separator, string defaultValue, int defaultSize)
    {
        if (store.HasKey(key)) return store.GetStringArray(key, separator);
        var result = new string[defaultSize];
        Array.Fill(result, defaultValue);
        return result;
    }
}
