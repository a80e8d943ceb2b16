using System.Globalization;

namespace Numbrick.Core;

/// <summary>
/// The text forms of game-clock instants that are stored or exchanged. They are written and read with the
/// invariant culture and exact formats only, so a key written on one device reads back on any other.
/// </summary>
public static class DayKey
{
    /// <summary>The stored day-key form, to the second.</summary>
    public const string SecondsFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The stored form with milliseconds after a space.</summary>
    public const string MillisFormat = "yyyy-MM-dd HH:mm:ss fff";

    private static readonly string[] s_AcceptedFormats = { SecondsFormat, MillisFormat, "yyyy-MM-dd HH:mm:ss.fff" };

    public static string Format(DateTime time) => time.ToString(SecondsFormat, CultureInfo.InvariantCulture);

    public static string FormatWithMillis(DateTime time) => time.ToString(MillisFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a text written by <see cref="Format"/> or <see cref="FormatWithMillis"/>; nothing else.</summary>
    public static bool TryParse(string? text, out DateTime time)
    {
        if (string.IsNullOrEmpty(text))
        {
            time = default;
            return false;
        }

        return DateTime.TryParseExact(text, s_AcceptedFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }

    /// <summary>Reads exactly the millisecond form.</summary>
    public static bool TryParseMillis(string? text, out DateTime time)
    {
        time = default;
        return !string.IsNullOrEmpty(text)
            && DateTime.TryParseExact(text, MillisFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
    }
}
