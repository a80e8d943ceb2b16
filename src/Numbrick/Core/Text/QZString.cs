using System.Globalization;

namespace Numbrick.Core;

/// <summary>
/// Composite formatting, JSON text, countdown and duration texts, small delimited-text parsers and the parsers
/// that split error messages and stack traces for the crash reporter. Formatting follows the current culture,
/// as displayed numbers should; the parsers read with the invariant culture, as stored texts need.
/// </summary>
public static partial class QZString
{
    public static string Format(string format, object? arg0) => string.Format(CultureInfo.CurrentCulture, format, arg0);

    public static string Format(string format, object? arg0, object? arg1)
        => string.Format(CultureInfo.CurrentCulture, format, arg0, arg1);

    public static string Format(string format, object? arg0, object? arg1, object? arg2)
        => string.Format(CultureInfo.CurrentCulture, format, arg0, arg1, arg2);

    public static string Format(string format, params object?[] args) => string.Format(CultureInfo.CurrentCulture, format, args);

    /// <summary>The object as JSON through the member mapper.</summary>
    public static string ToJson(object? obj) => JsonMapper.ToJson(obj);

    public static T ToObject<T>(string json) => JsonMapper.ToObject<T>(json);

    /// <summary>"hh:mm:ss"; hours are not wrapped at 24. Zero or negative seconds give all zeros.</summary>
    public static string GetHourAndMinAndSec(long second)
    {
        if (second < 0) second = 0;
        // Interpolated with the culture rather than Format: the parts are not boxed (countdowns run every second).
        return string.Create(CultureInfo.CurrentCulture, $"{second / 3600:D2}:{second / 60 % 60:D2}:{second % 60:D2}");
    }

    /// <summary>"mm:ss" with whole hours dropped: the countdown text.</summary>
    public static string GetMinAndSec(long second)
    {
        if (second < 0) second = 0;
        return string.Create(CultureInfo.CurrentCulture, $"{second % 3600 / 60:D2}:{second % 60:D2}");
    }

    public static string GetDayAndHourAndMinAndSec(long second) => GetDayAndHourAndMinAndSec(second, "天");

    /// <summary>Days, the unit text, a space, then "hh:mm:ss" of the rest of the day.</summary>
    public static string GetDayAndHourAndMinAndSec(long second, string dayUnit)
    {
        if (second < 0) second = 0;
        return string.Create(CultureInfo.CurrentCulture, $"{second / 86400:D}{dayUnit} {second % 86400 / 3600:D2}:{second % 3600 / 60:D2}:{second % 60:D2}");
    }

    public static string GetDay(long second, string dayUnit)
    {
        if (second < 0) second = 0;
        return Format("{0:D}{1} ", second / 86400, dayUnit);
    }
}
