using System.Globalization;

namespace Numbrick.Core;

public static partial class QZTimeUtils
{
    /// <summary>The current game-clock time as a stored text, with or without milliseconds.</summary>
    public static string CurrentTime(bool showMillis) => FormatTime(CurrentNetTime, showMillis);

    public static string CurrentTime(long milliseconds, bool showMillis) => FormatTime(GetDateTimeM(milliseconds), showMillis);

    /// <summary>Type 1 gives "year.month.day" without padding; any other type gives "".</summary>
    public static string GetShowTime(long seconds, int type)
    {
        if (type != 1) return "";
        DateTime time = GetDateTime(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", time.Year, time.Month, time.Day);
    }

    public static string GetShowTime(string seconds, int type)
        => GetShowTime(long.Parse(seconds, NumberStyles.Integer, CultureInfo.InvariantCulture), type);

    /// <summary>The time from a stored millisecond text to now, as a standard time-span text.</summary>
    public static string GetDataTimeSpan(string millisText)
        => (CurrentNetTime - ParseMillisText(millisText)).ToString("c", CultureInfo.InvariantCulture);

    /// <summary>The milliseconds from a stored millisecond text to now.</summary>
    public static double GetTimeSpan(string millisText) => (CurrentNetTime - ParseMillisText(millisText)).TotalMilliseconds;

    /// <summary>The milliseconds from a Unix-millisecond instant to now.</summary>
    public static long GetTimeSpan(long milliseconds) => CurrentTimeMillis() - milliseconds;

    private static string FormatTime(DateTime time, bool showMillis)
        => showMillis ? DayKey.FormatWithMillis(time) : DayKey.Format(time);

    private static DateTime ParseMillisText(string text)
        => DayKey.TryParseMillis(text, out DateTime time)
            ? time
            : throw new FormatException($"'{text}' is not a time of the form {DayKey.MillisFormat}.");
}
